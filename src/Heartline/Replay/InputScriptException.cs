namespace Heartline.Replay;

/// <summary>An input file that cannot be replayed; the message names the file and line.</summary>
public sealed class InputScriptException(string message) : Exception(message);
