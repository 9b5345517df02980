/*
 * Turns the catalogue's music pieces into Ogg files and remakes only those whose hash no longer
 * matches. Each hash joins the shared synthesis fingerprint with the piece's own theme, name and
 * loop flag. Pieces that fail the check are rendered, encoded and recorded in the manifest in
 * parallel.
 */
using Heartline.Tools.Build;

namespace Heartline.Tools.Audio;

/// <summary>Content step "music": synthesises the pieces into "Sounds/BGM/NAME.ogg", each regenerated when
/// its own composition or the shared synthesis changes.</summary>
public sealed class MusicStep : IContentStep
{
    private static readonly string s_shared = GeneratorFingerprint.Of(
        typeof(PcmBuffer), typeof(NoiseSource), typeof(Biquad), typeof(Reverb), typeof(Track), typeof(Synth), typeof(StereoMix),
        typeof(Loudness), typeof(MusicLevel), typeof(PianoChord), typeof(Composition), typeof(WaveFile), typeof(OggEncoder));

    public string Name => "music";

    public IReadOnlyList<string> RequiredPackages { get; } = ["vorbis-tools"];

    public void Run(ContentContext context)
    {
        var pieces = MusicCatalog.All();
        var pending = pieces
            .Select(p => (Piece: p, Output: $"Sounds/BGM/{p.Name}.ogg", Hash: ContentManifest.Hash(s_shared, GeneratorFingerprint.Of(p.Theme), p.Name, p.IsLoop.ToString())))
            .Where(p => !context.IsUpToDate(p.Output, p.Hash))
            .ToList();
        context.Progress.Begin(Name, pending.Count);
        // Bodies run on several threads at once, so the manifest and progress calls inside them
        // overlap.
        Parallel.ForEach(pending, p =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            OggEncoder.Encode(p.Piece.Render(), context.PathOf(p.Output));
            context.Progress.Info($"{p.Piece.Name}: {clock.Elapsed.TotalSeconds:F1} s");
            // Recorded after encoding: if rendering or encoding throws, the old hash stays and the
            // next run tries the piece again.
            context.Manifest.Set(p.Output, p.Hash);
            context.Progress.Advance(Name);
        });
        context.Progress.Info($"{Name}: {pieces.Count} pieces, {pending.Count} rebuilt");
    }
}
