namespace Heartline.Tools.Build;

/// <summary>One stage of the content build (sound effects, music, voices, pictures, fonts).
/// A step plans its outputs from its inputs and regenerates only those whose input hash changed.</summary>
public interface IContentStep
{
    /// <summary>Short name shown in the progress display, e.g. "voices".</summary>
    string Name { get; }

    /// <summary>Debian packages whose programs this step runs; the builder names them when one is missing.</summary>
    IReadOnlyList<string> RequiredPackages { get; }

    /// <summary>Builds what is out of date. Reports progress through <paramref name="context"/>.</summary>
    void Run(ContentContext context);
}
