namespace Heartline.Engine.Platform;

/// <summary>Names a log level as a type, so that one interpolated-string handler serves each level's method.</summary>
public interface ILogLevelTag
{
    static abstract LogLevel Level { get; }
}
