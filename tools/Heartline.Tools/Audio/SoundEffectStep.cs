using Heartline.Tools.Build;

namespace Heartline.Tools.Audio;

/// <summary>Content step "sound-effects": synthesises every effect into "Sounds/SE/NAME.ogg".</summary>
public sealed class SoundEffectStep : IContentStep
{
    /// <summary>Bumped when the shared synthesis or encoding changes, so every effect is remade.</summary>
    private const string GENERATOR = "se-1";

    public string Name => "sound-effects";

    public IReadOnlyList<string> RequiredPackages { get; } = ["vorbis-tools"];

    public void Run(ContentContext context)
    {
        var effects = SoundEffectCatalog.All();
        var pending = effects
            .Select(e => (Effect: e, Output: $"Sounds/SE/{e.Name}.ogg", Hash: ContentManifest.Hash(GENERATOR, OggEncoder.QUALITY, e.Name, e.Description, e.Version.ToString(System.Globalization.CultureInfo.InvariantCulture))))
            .Where(p => !context.IsUpToDate(p.Output, p.Hash))
            .ToList();
        context.Progress.Begin(Name, pending.Count);
        Parallel.ForEach(pending, p =>
        {
            OggEncoder.Encode(p.Effect.Render(), context.PathOf(p.Output));
            context.Manifest.Set(p.Output, p.Hash);
            context.Progress.Advance(Name);
        });
        context.Progress.Info($"{Name}: {effects.Count} effects, {pending.Count} rebuilt");
    }
}
