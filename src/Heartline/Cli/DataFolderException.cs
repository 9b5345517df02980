namespace Heartline.Cli;

/// <summary>The OS user data folder cannot hold the game's data; the message is the one line the user sees.</summary>
public sealed class DataFolderException(string message) : Exception(message);
