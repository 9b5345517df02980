namespace Heartline.Game.Scenario;

/// <summary>One kept line of the scenario script after clean-up: its text, its 1-based line number in the file
/// and whether it declares a flag (declarations take no command index).</summary>
public readonly record struct ScenarioLine(string Text, int FileLineNumber, bool IsDeclaration);
