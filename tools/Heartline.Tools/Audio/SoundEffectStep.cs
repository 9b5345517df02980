/*
 * Renders the catalog's effects to Ogg files, skipping those whose output already matches its
 * hash. Run picks the pending effects, encodes them in parallel and records each hash, then
 * compares the script's sound names with the full catalog. Names that no recipe makes are only
 * reported and do not fail the step.
 */
using Heartline.Tools.Build;

namespace Heartline.Tools.Audio;

/// <summary>Content step "sound-effects": synthesises every effect into "Sounds/SE/NAME.ogg".</summary>
public sealed class SoundEffectStep : IContentStep
{
    /// <summary>
    /// Part of every effect's hash, so a changed fingerprint makes all effects pending. A new type
    /// that shapes the sound belongs in this list, or changes to it alone would not trigger a
    /// rebuild.
    /// </summary>
    private static readonly string s_generator = GeneratorFingerprint.Of(
        typeof(PcmBuffer), typeof(NoiseSource), typeof(Biquad), typeof(Reverb), typeof(Track), typeof(Synth), typeof(LoopSeam),
        typeof(HeartbeatSynth), typeof(HeartbeatShape), typeof(InterfaceSounds), typeof(GameSounds), typeof(ScriptSounds),
        typeof(SoundEffectCatalog), typeof(SoundEffect), typeof(WaveFile), typeof(OggEncoder));

    public string Name => "sound-effects";

    public IReadOnlyList<string> RequiredPackages { get; } = ["vorbis-tools"];

    public void Run(ContentContext context)
    {
        var effects = SoundEffectCatalog.All();
        // A render delegate has no content to hash, so the generator fingerprint, name and
        // description stand for it.
        var pending = effects
            .Select(e => (Effect: e, Output: $"Sounds/SE/{e.Name}.ogg", Hash: ContentManifest.Hash(s_generator, e.Name, e.Description)))
            .Where(p => !context.IsUpToDate(p.Output, p.Hash))
            .ToList();
        context.Progress.Begin(Name, pending.Count);
        // Recipes run at the same time, so they must not share mutable state such as one noise
        // source.
        Parallel.ForEach(pending, p =>
        {
            OggEncoder.Encode(p.Effect.Render(), context.PathOf(p.Output));
            // Recorded only after encoding returns, so an effect that throws does not get its new
            // hash.
            context.Manifest.Set(p.Output, p.Hash);
            context.Progress.Advance(Name);
        });
        ReportMissing(context, effects);
        context.Progress.Info($"{Name}: {effects.Count} effects, {pending.Count} rebuilt");
    }

    /// <summary>Names the effects the script asks for that no recipe makes (they would play as silence).</summary>
    private void ReportMissing(ContentContext context, IReadOnlyList<SoundEffect> effects)
    {
        var script = context.PathOf(VoiceSources.SCRIPT);
        if (!File.Exists(script))
        {
            return;
        }
        var made = effects.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var name in ScriptReferences.Read(File.ReadAllText(script)).SoundEffects.Where(n => !made.Contains(n)).Order(StringComparer.Ordinal))
        {
            context.Progress.Info($"{Name}: the script plays {name}, which no recipe makes");
        }
    }
}
