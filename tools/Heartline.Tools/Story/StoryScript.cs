using Heartline.Game.Scenario;

namespace Heartline.Tools.Story;

/// <summary>
/// The scenario script read with the game's own line rules, with what the content tools need to know about
/// it: commands by index, labels with their value (the index after the label line), declared flags.
/// </summary>
public sealed class StoryScript
{
    public const string RELATIVE_PATH = "Texts/ScenarioScript.txt";

    public static readonly string[] ROUTE_IDS = ["A", "B", "C", "D", "E1", "F"];

    private StoryScript(List<StoryCommand> commands, Dictionary<string, int> labels,
        Dictionary<string, List<int>> duplicateLabels, Dictionary<string, (int Line, int Value, bool Valid)> flags)
    {
        Commands = commands;
        Labels = labels;
        DuplicateLabels = duplicateLabels;
        Flags = flags;
    }

    public IReadOnlyList<StoryCommand> Commands { get; }

    /// <summary>Label name → label value (command index of the line after the label), first definition wins.</summary>
    public IReadOnlyDictionary<string, int> Labels { get; }

    /// <summary>Label name → file lines of the repeated definitions.</summary>
    public IReadOnlyDictionary<string, List<int>> DuplicateLabels { get; }

    /// <summary>Declared flag → (file line, declared value, whether the value is a valid integer).</summary>
    public IReadOnlyDictionary<string, (int Line, int Value, bool Valid)> Flags { get; }

    public static StoryScript Parse(string text)
    {
        var commands = new List<StoryCommand>();
        var labels = new Dictionary<string, int>(StringComparer.Ordinal);
        var duplicates = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        var flags = new Dictionary<string, (int, int, bool)>(StringComparer.Ordinal);
        foreach (var line in ScenarioLineRules.ReadLines(text))
        {
            if (line.IsDeclaration)
            {
                var valid = ScenarioLineRules.TryParseDeclaration(line.Text, out var name, out var value);
                flags.TryAdd(name, (line.FileLineNumber, value, valid));
                continue;
            }
            var index = commands.Count;
            if (ScenarioLineRules.IsLabel(line.Text))
            {
                var name = ScenarioLineRules.GetLabelName(line.Text);
                if (!labels.TryAdd(name, index + 1))
                {
                    (duplicates.TryGetValue(name, out var list) ? list : duplicates[name] = new List<int>()).Add(line.FileLineNumber);
                }
                commands.Add(new StoryCommand(index, line.FileLineNumber, line.Text, null));
                continue;
            }
            commands.Add(new StoryCommand(index, line.FileLineNumber, line.Text,
                line.Text.Contains(">>", StringComparison.Ordinal) ? ScenarioLineRules.GetCommandName(line.Text) : null));
        }
        return new StoryScript(commands, labels, duplicates, flags);
    }

    /// <summary>The index of the first line of a route (after its label), or null when the route has no label.</summary>
    public int? RouteStart(string routeId)
    {
        foreach (var command in Commands)
        {
            if (command.IsLabel && ScenarioLineRules.IsRouteLabel(command.Text) && ScenarioLineRules.GetRouteId(command.Text) == routeId)
            {
                return command.Index + 1;
            }
        }
        return null;
    }

    /// <summary>The command name with the optional "()" of argument-less commands taken off.</summary>
    public static string? BareName(StoryCommand command) =>
        command.Name?.TrimEnd(';').Replace(")", string.Empty, StringComparison.Ordinal).Trim();
}
