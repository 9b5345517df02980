/*
 * Turns the command line into one checked AppOptions value. Checking runs in two stages: while
 * Root parses, custom parsers and validators judge single values and record errors on the result;
 * ToOptions then stops at the first recorded error and goes on to checks that need the disk or a
 * second flag. A caller parses with Root and hands that ParseResult to ToOptions of the same
 * instance, since values are looked up by the option objects held here. Input script errors are
 * converted too, so they surface as UsageException like the other bad flags.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Heartline.Engine.Platform;
using Heartline.Replay;

namespace Heartline.Cli;

/// <summary>The app's flags: parsing, checking and the help text.</summary>
public sealed class AppCommandLine
{
    public const string DEFAULT_SCENE = "Title";
    /// <summary>
    /// Shared by the help text, the parser and the error message of --clock, so the three cannot
    /// disagree.
    /// </summary>
    public const string CLOCK_FORMAT = "yyyy-MM-dd HH:mm";

    /// <summary>
    /// Only fills the error message of --language. Which names pass is decided by IsLanguage
    /// through SystemLanguageResolver, so adding a name here advertises it without making it
    /// accepted.
    /// </summary>
    private static readonly string[] s_languageNames = ["Japanese", "English", "Traditional", "Simplification"];

    private readonly Option<string?> m_dataDir = new("--data-dir") { Description = "Folder for save data and the player's log (default: the OS user data folder)", HelpName = "DIR" };
    private readonly Option<string?> m_content = new("--content") { Description = "Resource root (default: the content folder next to the program or above the current folder)", HelpName = "DIR" };
    private readonly Option<bool> m_headless = new("--headless") { Description = "Run without window, GPU or sound device, at a fixed frame time" };
    private readonly Option<int?> m_frames = new("--frames") { Description = "Quit after N frames", HelpName = "N" };
    private readonly Option<float?> m_fixedDt = new("--fixed-dt") { Description = "Fixed frame time in seconds (default: measured in a window, 1/60 headless)", HelpName = "SECONDS" };
    private readonly Option<string?> m_screenshot = new("--screenshot") { Description = "Save the last frame (the whole window) as PNG", HelpName = "FILE" };
    private readonly Option<string?> m_input = new("--input") { Description = "Replay scripted touches, swipes and keys (see the README)", HelpName = "FILE" };
    private readonly Option<string?> m_language = new("--language") { Description = "System language: Japanese, English, Traditional, Simplification or a culture name", HelpName = "NAME" };
    private readonly Option<int?> m_seed = new("--seed") { Description = "Seed of the random source", HelpName = "N" };
    private readonly Option<DateTime?> m_clock = new("--clock") { Description = $"Local time the game sees at start (\"{CLOCK_FORMAT}\"), then advancing with frame time", HelpName = "TIME" };
    private readonly Option<string> m_scene = new("--scene") { Description = "First scene", HelpName = "NAME", DefaultValueFactory = _ => DEFAULT_SCENE };
    private readonly Option<(int Width, int Height)?> m_windowSize = new("--window-size") { Description = "Window size in pixels at start (default 540x960)", HelpName = "WxH" };

    public AppCommandLine()
    {
        // These parsers replace the library's own conversion, so a bad value gets a message that
        // names the flag, what it accepts and the text typed.
        m_frames.CustomParser = ParseFrames;
        m_fixedDt.CustomParser = ParseFixedDeltaTime;
        m_clock.CustomParser = ParseClock;
        m_windowSize.CustomParser = ParseWindowSize;
        m_seed.CustomParser = ParseSeed;
        m_language.Validators.Add(r => Check(r, IsLanguage(r.GetValueOrDefault<string?>()),
            $"--language must be {string.Join(", ", s_languageNames)} or a culture name such as ja-JP, not \"{r.GetValueOrDefault<string?>()}\""));
        // Refuses only the empty string; null passes. Whether the folder can be created and
        // written to is tested by DataFolder.Prepare.
        m_dataDir.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>() is not "", "--data-dir must name a folder, not \"\""));
        // An option must be listed here to be recognised; declaring its field alone leaves the
        // flag unknown to the parser.
        Root = new RootCommand("Heartline: a narrative game for the desktop")
        {
            m_dataDir, m_content, m_headless, m_frames, m_fixedDt, m_screenshot, m_input, m_language, m_seed, m_clock, m_scene, m_windowSize,
        };
    }

    public RootCommand Root { get; }

    /// <summary>Parses the flags. Throws <see cref="UsageException"/> with one line for the user on any bad value.</summary>
    public AppOptions ToOptions(ParseResult result, string programFolder, string currentFolder)
    {
        // Must come before the values are read, since a value whose parser reported an error has
        // no usable result. Later errors are dropped to keep the message to one line.
        if (result.Errors.Count > 0)
        {
            throw new UsageException(result.Errors[0].Message);
        }
        var headless = result.GetValue(m_headless);
        var screenshot = result.GetValue(m_screenshot);
        if (screenshot is not null)
        {
            // Checked up front because the picture comes from the last frame: a bad path would
            // otherwise show only after the whole run.
            CheckScreenshotPath(screenshot);
        }
        if (headless && screenshot is not null)
        {
            throw new UsageException("--screenshot needs a window; drop --headless");
        }
        var content = result.GetValue(m_content);
        string root;
        // Only a missing --content starts a search. A given folder that does not exist fails
        // instead of falling back to another one, so a mistyped path cannot start different
        // content.
        if (content is null)
        {
            root = ContentLocator.Find(programFolder, currentFolder)
                ?? throw new UsageException("no content folder found next to the program or above the current folder; pass --content DIR");
        }
        else if (!Directory.Exists(content))
        {
            throw new UsageException($"content folder not found: {content}");
        }
        else
        {
            root = Path.GetFullPath(content);
        }
        // Applies to a found root as well as a given one, because Find goes by the folder's name
        // alone and does not look inside.
        if (ContentLocator.Missing(root) is { Count: > 0 } missing)
        {
            throw new UsageException($"{root} is not a game content folder: it has no {string.Join(" and no ", missing)}; pass --content DIR");
        }
        InputScript? input = null;
        if (result.GetValue(m_input) is { } inputPath)
        {
            // The script's message already holds the file name and, for a bad line, its number, so
            // it is passed on unchanged.
            try
            {
                input = InputScript.Load(inputPath);
            }
            catch (InputScriptException e)
            {
                throw new UsageException(e.Message);
            }
        }
        // The same default stands in the help text and in AppOptions; change all three together.
        // WindowSizeGiven below asks the option again instead of this value, so a typed 540x960
        // counts as given although it equals the default.
        var size = result.GetValue(m_windowSize) ?? (540, 960);
        return new AppOptions
        {
            DataDir = result.GetValue(m_dataDir),
            ContentRoot = root,
            Headless = headless,
            Frames = result.GetValue(m_frames),
            FixedDeltaTime = result.GetValue(m_fixedDt),
            ScreenshotPath = screenshot,
            Input = input,
            Language = result.GetValue(m_language),
            Seed = result.GetValue(m_seed) ?? 0,
            Clock = result.GetValue(m_clock),
            Scene = result.GetValue(m_scene) ?? DEFAULT_SCENE,
            WindowWidth = size.Width,
            WindowHeight = size.Height,
            WindowSizeGiven = result.GetValue(m_windowSize) is not null,
        };
    }

    /// <summary>
    /// Records the error on the option's result instead of throwing, so that ToOptions is the one
    /// place that reports it.
    /// </summary>
    private static void Check(OptionResult result, bool ok, string message)
    {
        if (!ok)
        {
            result.AddError(message);
        }
    }

    private static void CheckScreenshotPath(string path)
    {
        if (path.Trim().Length == 0)
        {
            throw new UsageException("--screenshot must name a .png file, not \"\"");
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new UsageException($"--screenshot writes PNG only: the name must end in .png, not \"{path}\"");
        }
        // A bare name such as shot.png resolves against the process's current folder. For
        // shots/a.png the folder shots must already exist, as it is not created here.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder))
        {
            throw new UsageException($"--screenshot folder not found: {folder}");
        }
    }

    /// <summary>
    /// Passes a name the resolver maps to something other than Other, or else one the platform
    /// knows as a culture. Null means the flag was left out, which is valid.
    /// </summary>
    private static bool IsLanguage(string? name)
    {
        if (name is null)
        {
            return true;
        }
        if (name.Trim().Length == 0)
        {
            return false;
        }
        if ( SystemLanguageResolver.FromName(name) != SystemLanguage.Other)
        {
            return true;
        }
        try
        {
            // Underscores become hyphens, so ja_JP is looked up as ja-JP. With predefinedOnly a
            // well-formed but invented name throws instead of yielding a constructed culture; the
            // result is discarded because only its existence matters.
            _ = CultureInfo.GetCultureInfo(name.Replace('_', '-'), predefinedOnly: true);
            return true;
        }
        catch (CultureNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Parses as long although the result is an int, to tell a number that is too large from text
    /// that is no number: 3000000000 fits a long and reaches the range test at the end.
    /// </summary>
    private static int? ParseFrames(ArgumentResult result)
    {
        var text = TokenOf(result);
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var frames))
        {
            // A number of twenty nines overflows even a long, yet is all digits and so gets the
            // "too large" message, while "12a" gets the other. The length test is needed because
            // All is true for empty text.
            result.AddError(text.Length > 0 && text.TrimStart('-', '+').All(char.IsAsciiDigit)
                ? $"--frames is too large: \"{text}\" (at most {int.MaxValue})"
                : $"--frames must be a whole number of frames, not \"{text}\"");
            return null;
        }
        if (frames < 1)
        {
            result.AddError($"--frames must be at least 1, not \"{text}\"");
            return null;
        }
        if (frames > int.MaxValue)
        {
            result.AddError($"--frames is too large: \"{text}\" (at most {int.MaxValue})");
            return null;
        }
        // The cast cannot overflow: the value is between 1 and int.MaxValue here.
        return (int)frames;
    }

    private static float? ParseFixedDeltaTime(ArgumentResult result)
    {
        var text = TokenOf(result);
        // NaN fails the first comparison and infinity the second, so neither needs its own test.
        // Exactly 1 is accepted, 0 is not.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0f && seconds <= 1f)
        {
            return seconds;
        }
        result.AddError($"--fixed-dt must be more than 0 and at most 1 second, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Negative seeds are valid. Without the flag ToOptions uses 0, so such runs share one seed.
    /// </summary>
    private static int? ParseSeed(ArgumentResult result)
    {
        var text = TokenOf(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }
        result.AddError($"--seed must be a whole number from {int.MinValue} to {int.MaxValue}, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Yields empty text when there is no token, so the parsers reach their own error message
    /// instead of indexing an empty list.
    /// </summary>
    private static string TokenOf(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    private static DateTime? ParseClock(ArgumentResult result)
    {
        var text = TokenOf(result);
        // Exact and culture-independent: added seconds or a one-digit month fail, whatever the
        // system's regional settings.
        if (DateTime.TryParseExact(text, CLOCK_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            return time;
        }
        result.AddError($"--clock must look like \"{CLOCK_FORMAT}\", not \"{text}\"");
        return null;
    }

    private static (int, int)? ParseWindowSize(ArgumentResult result)
    {
        var text = TokenOf(result);
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits only, so "-540x960" and "540 x 960" fail, and
        // "540x960x2" fails by splitting into three. The bounds sit in the same condition so that
        // bad form and bad size share one message.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 90 and <= 16384 && height is >= 160 and <= 16384)
        {
            return (width, height);
        }
        result.AddError($"--window-size must look like 540x960, from 90x160 to 16384x16384, not \"{text}\"");
        return null;
    }
}
