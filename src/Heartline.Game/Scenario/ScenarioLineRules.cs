using System.Globalization;
using Heartline.Game.Framework;

namespace Heartline.Game.Scenario;

/// <summary>The line rules of the scenario script, shared by every reader of it (the scenario loader, the default
/// bookmarks of the save data, the bookmark text loader, and the content tools), so that all of them count the
/// same command indices and read the same texts.</summary>
public static class ScenarioLineRules
{
    public const string VARIABLE_PREFIX = "variable::";
    public const string LABEL_PREFIX = "::";
    public const string COMMAND_PREFIX = ">>";
    public const string COMMENT = "//";
    public const string ROUTE_LABEL = "::ROUTE_";
    public const string PLAY_VOICE = ">>PlayVoice(";
    public const string PLAY_ACTION_YES_NO = ">>PlayActionYesNo(";

    /// <summary>Arguments before the texts: FILE, WAIT, SPEED for a voice line.</summary>
    public const int PLAY_VOICE_FIXED_ARGUMENTS = 3;

    /// <summary>Arguments before the texts: FILE, WAIT, SPEED, FLAG, YESVALUE, NOVALUE for a yes/no line.</summary>
    public const int PLAY_ACTION_YES_NO_FIXED_ARGUMENTS = 6;

    /// <summary>The languages that have a text in a voice line, in the order the texts stand.</summary>
    public static readonly LanguageType[] TEXT_LANGUAGES =
        [LanguageType.Japanese, LanguageType.English, LanguageType.Traditional, LanguageType.Simplification];

    private static readonly string[] s_quotedTextSeparators = ["\",\"", "\""];
    private static readonly string[] s_commandNameSeparators = [COMMAND_PREFIX, "("];
    private static readonly string[] s_declarationSeparators = [VARIABLE_PREFIX, "="];

    /// <summary>Splits the script at line feeds and applies <see cref="CleanLine"/> to each line; returns the lines
    /// that are kept (declarations included, flagged), in file order.</summary>
    public static List<ScenarioLine> ReadLines(string text)
    {
        var lines = new List<ScenarioLine>();
        var lineNumber = 0;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            lineNumber++;
            var line = CleanLine(text.AsSpan()[range]);
            if (line.Length > 0)
            {
                lines.Add(new ScenarioLine(line, lineNumber, IsDeclaration(line)));
            }
        }
        return lines;
    }

    /// <summary>The command lines of the script (kept lines that are not declarations): position = command index.</summary>
    public static List<string> ReadCommandLines(string text)
    {
        var commands = new List<string>();
        foreach (var line in ReadLines(text))
        {
            if (!line.IsDeclaration)
            {
                commands.Add(line.Text);
            }
        }
        return commands;
    }

    /// <summary>Cuts a raw line at its first comment mark and deletes every tab, carriage return and platform
    /// newline. Spaces stay. An empty result means the line is dropped.</summary>
    public static string CleanLine(ReadOnlySpan<char> raw)
    {
        var comment = raw.IndexOf(COMMENT, StringComparison.Ordinal);
        if (comment >= 0)
        {
            raw = raw[..comment];
        }
        if (raw.IndexOfAny('\t', '\r') < 0 && (Environment.NewLine == "\n" || raw.IndexOf(Environment.NewLine) < 0))
        {
            return raw.ToString();
        }
        var cleaned = raw.ToString().Replace(Environment.NewLine, string.Empty, StringComparison.Ordinal);
        return cleaned.Replace("\t", string.Empty, StringComparison.Ordinal)
            .Replace("\r", string.Empty, StringComparison.Ordinal);
    }

    public static bool IsDeclaration(string line) => line.StartsWith(VARIABLE_PREFIX, StringComparison.Ordinal);

    public static bool IsLabel(string line) => line.StartsWith(LABEL_PREFIX, StringComparison.Ordinal);

    /// <summary>Reads a declaration "variable::NAME=VALUE". False when VALUE is not a 32-bit integer.</summary>
    public static bool TryParseDeclaration(string line, out string name, out int value)
    {
        var pieces = line.Split(s_declarationSeparators, StringSplitOptions.None);
        name = pieces.Length > 1 ? pieces[1] : string.Empty;
        value = 0;
        return pieces.Length > 2 && TryParseInt(pieces[2], out value);
    }

    /// <summary>The name of a label line: the text after the leading "::" up to the next "::".</summary>
    public static string GetLabelName(string labelLine)
    {
        var name = labelLine.AsSpan(LABEL_PREFIX.Length);
        var end = name.IndexOf(LABEL_PREFIX, StringComparison.Ordinal);
        return (end >= 0 ? name[..end] : name).ToString();
    }

    public static bool IsRouteLabel(string line) => line.Contains(ROUTE_LABEL, StringComparison.Ordinal);

    /// <summary>The route id of a route label line: the line with every "ROUTE_" and every "::" removed.</summary>
    public static string GetRouteId(string line) =>
        line.Replace("ROUTE_", string.Empty, StringComparison.Ordinal)
            .Replace(LABEL_PREFIX, string.Empty, StringComparison.Ordinal);

    /// <summary>The command name: the second piece of the line cut at every ">>" and every "(", or null when the
    /// line has no second piece.</summary>
    public static string? GetCommandName(string line)
    {
        var pieces = line.Split(s_commandNameSeparators, 3, StringSplitOptions.None);
        return pieces.Length > 1 ? pieces[1] : null;
    }

    /// <summary>Cuts a line at every occurrence of any of the separators (earlier separators win where several
    /// match at one place), keeping empty pieces. Commands take their arguments by position from the pieces.</summary>
    public static string[] Cut(string line, params string[] separators) => line.Split(separators, StringSplitOptions.None);

    /// <summary>The arguments of a command cut at its opening (">>SetFlag(" ...), "," and ")": piece 1 is the
    /// first argument.</summary>
    public static string[] CutArguments(string line, string opening) => Cut(line, opening, ",", ")");

    public static string RemoveSpaces(string line) => line.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>A decimal 32-bit signed integer, optionally signed, the same on every locale.</summary>
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>A decimal number with "." as the decimal point, the same on every locale.</summary>
    public static bool TryParseReal(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>The quoted pieces of a voice or yes/no line as written: the line cut at every quote-comma-quote and
    /// every other quote. Piece 0 is everything before the first quote; pieces 1 to 4 are the four texts with
    /// their commas and parentheses kept. A line without quotes gives one piece.</summary>
    public static string[] CutQuotedTexts(string line) => line.Split(s_quotedTextSeparators, StringSplitOptions.None);

    /// <summary>The four texts of a voice or yes/no line as written (commas and parentheses inside kept), by
    /// language; a text the line lacks is empty. Null when the line has no quoted text at all.</summary>
    public static Dictionary<LanguageType, string>? GetWrittenTexts(string line)
    {
        var pieces = CutQuotedTexts(line);
        if (pieces.Length < 2)
        {
            return null;
        }
        var texts = new Dictionary<LanguageType, string>(TEXT_LANGUAGES.Length);
        for (var i = 0; i < TEXT_LANGUAGES.Length; i++)
        {
            texts[TEXT_LANGUAGES[i]] = i + 1 < pieces.Length ? pieces[i + 1] : string.Empty;
        }
        return texts;
    }

    /// <summary>The voice file name of a voice or yes/no line: the text between the command's opening and the first
    /// comma (empty if there is none).</summary>
    public static string GetVoiceFilename(string line, string opening)
    {
        var head = CutQuotedTexts(line)[0];
        var pieces = Cut(head, opening, ",");
        return pieces.Length > 1 ? pieces[1] : string.Empty;
    }

    /// <summary>The four texts of a voice or yes/no line as the story shows them: the arguments after the fixed ones
    /// are joined without their separators (which drops every "," and ")" inside the texts too), the result is cut
    /// at quotes, and each language takes the piece at its <see cref="LanguageType"/> value. A missing text is
    /// empty.</summary>
    public static Dictionary<LanguageType, string> GetDisplayTexts(string line, string opening, int fixedArguments)
    {
        var pieces = CutArguments(line, opening);
        var joined = pieces.Length > fixedArguments + 2
            ? string.Concat(pieces.AsSpan(fixedArguments + 1, pieces.Length - fixedArguments - 2))
            : string.Empty;
        var quoted = joined.Split('"');
        var texts = new Dictionary<LanguageType, string>(TEXT_LANGUAGES.Length);
        foreach (var language in TEXT_LANGUAGES)
        {
            var position = (int)language;
            texts[language] = position < quoted.Length ? quoted[position] : string.Empty;
        }
        return texts;
    }
}
