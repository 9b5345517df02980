/*
 * Pairs each output name with a theme's type and its Render method; MusicStep fingerprints the
 * type, so both must name the same class for edits to trigger a rebuild.
 */
namespace Heartline.Tools.Audio;

/// <summary>The game's music: the ending and the three selectable loops.</summary>
public static class MusicCatalog
{
    public static IReadOnlyList<Composition> All() =>
    [
        new("BGM_001", "ending, played once", false, typeof(EndingTheme), EndingTheme.Render),
        new("BGM_003", "calm dark ambient loop", true, typeof(AmbientPadTheme), AmbientPadTheme.Render),
        new("BGM_004", "tense pulse loop", true, typeof(PulseTheme), PulseTheme.Render),
        new("BGM_005", "tender piano loop", true, typeof(PianoTheme), PianoTheme.Render),
    ];
}
