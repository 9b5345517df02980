using Heartline.Tools.Build;

namespace Heartline.Tools.Audio;

/// <summary>Content step "voices": speaks every voice line of the script, every launch voice, groan and tap
/// reaction into "Sounds/Voice/FILE.ogg". A clip is remade only when its words (as spoken) or the voice
/// pipeline change.</summary>
public sealed class VoiceStep : IContentStep
{
    private static readonly string s_generator = GeneratorFingerprint.Of(
        typeof(VoiceRenderer), typeof(SpeechText), typeof(Loudness), typeof(Biquad), typeof(NoiseSource), typeof(PcmBuffer),
        typeof(WaveFile), typeof(OggEncoder));

    public string Name => "voices";

    public IReadOnlyList<string> RequiredPackages { get; } = ["festival", "festvox-us-slt-hts", "sox", "vorbis-tools"];

    public void Run(ContentContext context)
    {
        var lines = Plan(context, out var problems);
        var pending = lines
            .Select(line => (Line: line, Speech: SpeechText.ForSpeech(line.Text)))
            .Select(p => (p.Line, p.Speech, Output: $"Sounds/Voice/{p.Line.FileName}.ogg", Hash: ContentManifest.Hash(s_generator, p.Line.Style.ToString(), p.Speech)))
            .Where(p => !context.IsUpToDate(p.Output, p.Hash))
            .ToList();
        context.Progress.Begin(Name, pending.Count);
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Parallel.ForEach(pending, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, p =>
        {
            try
            {
                OggEncoder.Encode(VoiceRenderer.Render(p.Line, p.Speech), context.PathOf(p.Output));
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

    /// <summary>Every clip to make, each file name once; lines that cannot become a clip are reported.</summary>
    private static List<VoiceLine> Plan(ContentContext context, out List<string> problems)
    {
        problems = [];
        var candidates = new List<VoiceLine>();
        var script = context.PathOf(VoiceSources.SCRIPT);
        ScriptReferences? references = null;
        if (File.Exists(script))
        {
            var text = File.ReadAllText(script);
            candidates.AddRange(VoiceSources.FromScript(text));
            references = ScriptReferences.Read(text);
        }
        else
        {
            problems.Add($"no {VoiceSources.SCRIPT}: no story lines");
        }
        foreach (var (table, style) in new[]
        {
            (VoiceSources.LAUNCH_VOICES, VoiceLine.VoiceStyle.Speech),
            (VoiceSources.GROANS, VoiceLine.VoiceStyle.Groan),
            (VoiceSources.TAP_REACTIONS, VoiceLine.VoiceStyle.Speech),
        })
        {
            var path = context.PathOf(table);
            if (File.Exists(path))
            {
                candidates.AddRange(VoiceSources.FromTable(File.ReadAllText(path), table, style));
            }
            else
            {
                problems.Add($"no {table}");
            }
        }

        var lines = new List<VoiceLine>();
        var byName = new Dictionary<string, VoiceLine>(StringComparer.Ordinal);
        foreach (var line in candidates)
        {
            if (!SpeechText.IsValidFileName(line.FileName))
            {
                problems.Add($"{line.Origin}: voice file name \"{line.FileName}\" is not a plain name; skipped");
            }
            else if (SpeechText.ForSpeech(line.Text).Length == 0)
            {
                problems.Add($"{line.Origin}: {line.FileName} has no English words to speak; skipped");
            }
            else if (byName.TryGetValue(line.FileName, out var first))
            {
                if (first.Text != line.Text)
                {
                    problems.Add($"{line.Origin}: {line.FileName} is already spoken with other words at {first.Origin}; the first is kept");
                }
            }
            else
            {
                byName[line.FileName] = line;
                lines.Add(line);
            }
        }
        foreach (var name in (references?.Voices ?? []).Where(n => !byName.ContainsKey(n)).Order(StringComparer.Ordinal))
        {
            problems.Add($"the script's tap wait plays the voice {name}, which no line or table speaks");
        }
        return lines;
    }

    /// <summary>Names clips in the voice folder that no line uses any more (left in place for the author to remove).</summary>
    private static void ReportStaleClips(ContentContext context, List<VoiceLine> lines)
    {
        var folder = context.PathOf("Sounds/Voice");
        if (!Directory.Exists(folder))
        {
            return;
        }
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
