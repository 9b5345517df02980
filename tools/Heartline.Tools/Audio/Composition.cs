namespace Heartline.Tools.Audio;

/// <summary>One piece of music under "Sounds/BGM/": its file name, its character, the class that composes
/// it (whose code change regenerates it) and how to render it.</summary>
public sealed record Composition(string Name, string Description, bool IsLoop, Type Theme, Func<PcmBuffer> Render);
