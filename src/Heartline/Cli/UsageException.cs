namespace Heartline.Cli;

/// <summary>The command line asks for something that cannot run; the message is the one line the user sees.</summary>
public sealed class UsageException(string message) : Exception(message);
