using System.Globalization;
using Heartline.Engine.Raylib.Fonts;
using Heartline.Engine.Text;
using Heartline.Tools.Build;

namespace Heartline.Tools.Fonts;

/// <summary>Step "fonts": subsets of Noto Sans CJK JP, TC and SC cut to the characters of the content's texts,
/// and from each subset a distance-field atlas (distance bytes and JSON metrics) that the text layout draws from.</summary>
public sealed class FontsStep : IContentStep
{
    /// <summary>Pixels per em of the baked atlases.</summary>
    public const int SIZE = 48;

    /// <summary>Pixels of distance outside the outline.</summary>
    public const int PADDING = 8;

    /// <summary>Bumped whenever the output format or the baking changes, so old outputs are rebuilt.</summary>
    private const string GENERATOR_VERSION = "fonts-2";

    private const string OFL_PATH = "Fonts/OFL.txt";
    private const string COPYRIGHT_PATH = "/usr/share/doc/fonts-noto-cjk/copyright";

    public string Name => "fonts";

    public IReadOnlyList<string> RequiredPackages { get; } = ["fonttools", "fonts-noto-cjk"];

    public void Run(ContentContext context)
    {
        var characters = ContentCharacters.FromContent(context.ContentRoot);
        var source = SdfGlyphFallback.NOTO_CJK_PATH;
        var sourceLength = new FileInfo(source).Length.ToString(CultureInfo.InvariantCulture);
        var collection = new Lazy<byte[]>(() => File.ReadAllBytes(source));
        context.Progress.Begin(Name, FontFace.All.Count);
        Parallel.ForEach(FontFace.All, face =>
        {
            var codepoints = characters.Of(face);
            var hash = ContentManifest.Hash(GENERATOR_VERSION, face.Code, face.FamilyName, SIZE.ToString(CultureInfo.InvariantCulture),
                PADDING.ToString(CultureInfo.InvariantCulture), sourceLength, string.Join(',', codepoints));
            string[] outputs = [face.SubsetPath, face.AtlasPath, face.AtlasJsonPath];
            if (outputs.All(o => context.IsUpToDate(o, hash)))
            {
                context.Progress.Advance(Name);
                return;
            }
            var index = FontCollectionFace.IndexOf(collection.Value, face.FamilyName);
            if (index < 0)
            {
                throw new InvalidOperationException($"{source} holds no face {face.FamilyName}");
            }
            var subset = context.PathOf(face.SubsetPath);
            FontSubsetter.Subset(source, index, codepoints, subset);

            var missing = new List<int>();
            var (info, distances) = new SdfAtlasBaker(SIZE, PADDING).Bake(subset, face.FamilyName, codepoints, missing);
            SdfAtlasFile.Write(context.PathOf(face.AtlasPath), info.Width, info.Height, distances);
            File.WriteAllText(context.PathOf(face.AtlasJsonPath), info.ToJson());
            foreach (var output in outputs)
            {
                context.Manifest.Set(output, hash);
            }
            if (missing.Count > 0)
            {
                context.Progress.Info($"fonts: {face.Code}: not in the font: {string.Join(' ', missing.Select(c => $"U+{c:X4}"))}");
            }
            context.Progress.Info($"fonts: {face.Code}: {info.Glyphs.Count} glyphs, atlas {info.Width} x {info.Height}");
            context.Progress.Advance(Name);
        });
        WriteLicenceIfAbsent(context);
    }

    /// <summary>The fonts ship under the SIL Open Font License; its text comes from the installed package's
    /// copyright file when the content does not carry it yet.</summary>
    private static void WriteLicenceIfAbsent(ContentContext context)
    {
        var path = context.PathOf(OFL_PATH);
        if (File.Exists(path) || !File.Exists(COPYRIGHT_PATH))
        {
            return;
        }
        var lines = File.ReadAllLines(COPYRIGHT_PATH);
        var start = Array.FindLastIndex(lines, l => l.StartsWith("License: SIL-1.1", StringComparison.Ordinal));
        if (start < 0)
        {
            return;
        }
        var body = lines.Skip(start + 1).TakeWhile(l => l.StartsWith(' ')).Select(l => l.Trim() == "." ? "" : l[1..]);
        var text = "Noto Sans CJK\nCopyright © 2014-2021 Adobe (http://www.adobe.com/).\n\n"
            + "This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n" + string.Join('\n', body) + "\n";
        File.WriteAllText(path, text);
    }
}
