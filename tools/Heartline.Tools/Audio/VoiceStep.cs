using Heartline.Tools.Build;

namespace Heartline.Tools.Audio;

/// <summary>Content step "voices": speaks every voice line of the script, every launch voice, groan and tap
/// reaction into "Sounds/Voice/FILE.ogg", each with the delivery the voice tables give it. A clip is remade
/// only when its words (as spoken), its delivery or the voice pipeline change.</summary>
public sealed class VoiceStep : IContentStep
{
    private static readonly string s_generator = GeneratorFingerprint.Of(
        typeof(VoiceRenderer), typeof(SpeechText), typeof(VoiceDelivery), typeof(Loudness), typeof(Biquad), typeof(NoiseSource), typeof(PcmBuffer),
        typeof(WaveFile), typeof(OggEncoder));

    public string Name => "voices";

    public IReadOnlyList<string> RequiredPackages { get; } = ["festival", "festvox-us-slt-hts", "htsengine", "sox", "vorbis-tools"];

    public void Run(ContentContext context)
    {
        var lines = VoicePlan.Build(context.PathOf, out var problems);
        var deliveries = VoiceDeliveryTable.Load(context.PathOf, problems);
        var pending = lines
            .Select(line => (Line: line, Speech: SpeechText.ForSpeech(line.Text), Delivery: deliveries.For(line.FileName)))
            .Select(p => (p.Line, p.Speech, p.Delivery, Output: $"Sounds/Voice/{p.Line.FileName}.ogg", Hash: ContentManifest.Hash(s_generator, p.Line.Style.ToString(), p.Speech, p.Delivery.Fingerprint)))
            .Where(p => !context.IsUpToDate(p.Output, p.Hash))
            .ToList();
        context.Progress.Begin(Name, pending.Count);
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Parallel.ForEach(pending, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, p =>
        {
            try
            {
                OggEncoder.Encode(VoiceRenderer.Render(p.Line, p.Speech, p.Delivery), context.PathOf(p.Output));
                context.Manifest.Set(p.Output, p.Hash);
            }
            catch (Exception error) when (error is InvalidOperationException or IOException or InvalidDataException)
            {
                failures.Enqueue($"{p.Line.Origin}: {p.Line.FileName}: {error.Message}");
            }
            context.Progress.Advance(Name);
        });
        foreach (var problem in problems.Concat(failures))
        {
            context.Progress.Info($"{Name}: {problem}");
        }
        ReportStaleClips(context, lines);
        context.Progress.Info($"{Name}: {lines.Count} clips, {pending.Count - failures.Count} rebuilt");
        if (!failures.IsEmpty)
        {
            throw new InvalidOperationException($"{Name}: {failures.Count} clips could not be made");
        }
    }

    /// <summary>Names clips in the voice folder that no line uses any more (left in place for the author to remove).</summary>
    private static void ReportStaleClips(ContentContext context, List<VoiceLine> lines)
    {
        var folder = context.PathOf("Sounds/Voice");
        if (!Directory.Exists(folder))
        {
            return;
        }
        // Built from all planned lines, not just the pending ones, or clips that are up to date
        // would be listed as unused.
        var used = lines.Select(l => l.FileName + ".ogg").ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(folder, "*.ogg").Select(Path.GetFileName).Order(StringComparer.Ordinal))
        {
            if (!used.Contains(file!))
            {
                context.Progress.Info($"voices: {file} is not used by any line");
            }
        }
    }
}
