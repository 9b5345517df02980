using System.Globalization;
using System.Text;
using Heartline.Tools.Build;
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>Step "pictures": draws every sprite of the game as an antialiased PNG under "Textures/", at the size it is
/// shown on the 1080 x 1920 canvas, with a border sidecar for nine-slice pictures and a README that lists them all.</summary>
public sealed class PicturesStep : IContentStep
{
    /// <summary>Bump it whenever a painter changes, so the pictures are redrawn (or run the step with --force). Not
    /// tied to the build's identity: every change to the tools would then rewrite the manifest for all pictures.</summary>
    private const string GENERATOR_VERSION = "pictures-6";

    private const string FOLDER = "Textures";

    public string Name => "pictures";

    public IReadOnlyList<string> RequiredPackages { get; } = ["fonts-noto-cjk"];

    /// <summary>Every picture, in the order the README lists them.</summary>
    public static IReadOnlyList<Picture> Pictures() =>
    [
        .. FooterIcons.All(),
        .. MenuIcons.All(),
        .. Logos.All(),
        .. FlagIcons.All(),
        .. ShareCards.All(),
        .. CrackPicture.All(),
        .. GameSprites.All(),
        .. Panels.All(),
        .. Backgrounds.All(),
    ];

    public void Run(ContentContext context)
    {
        var pictures = Pictures();
        context.Progress.Begin(Name, pictures.Count);
        Parallel.ForEach(pictures, picture =>
        {
            var output = $"{FOLDER}/{picture.Name}.png";
            var hash = ContentManifest.Hash(GENERATOR_VERSION, picture.Name, picture.Width.ToString(CultureInfo.InvariantCulture),
                picture.Height.ToString(CultureInfo.InvariantCulture), string.Join(',', picture.Border ?? []));
            if (!context.IsUpToDate(output, hash))
            {
                using var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(SKColors.Transparent);
                    picture.Draw(canvas);
                }
                PngFile.Write(bitmap, context.PathOf(output));
                context.Manifest.Set(output, hash);
            }
            var sidecar = context.PathOf($"{FOLDER}/{picture.Name}.json");
            if (picture.Border is { } border)
            {
                File.WriteAllText(sidecar, $"{{\"border\":[{string.Join(',', border)}]}}\n");
            }
            context.Progress.Advance(Name);
        });
        File.WriteAllText(context.PathOf($"{FOLDER}/README.md"), Readme(pictures));
    }

    private static string Readme(IReadOnlyList<Picture> pictures)
    {
        var text = new StringBuilder();
        text.Append("# Textures\n\n");
        text.Append("Drawn by the content builder (`build-content --only pictures`); do not edit the PNGs by hand, change the painters in ");
        text.Append("`tools/Heartline.Tools/Pictures/` and rebuild. Load them by resource path \"Textures/\" + name. Sizes are in pixels of ");
        text.Append("the 1080 x 1920 canvas. Nine-slice pictures carry `NAME.json` with `{\"border\":[left,bottom,right,top]}`.\n\n");
        text.Append("White line icons and `Texture_White`, `Texture_Ring` and `Texture_Glow` are meant to be tinted by the image colour.\n\n");
        text.Append("| name | size | nine-slice border | used for |\n|---|---|---|---|\n");
        foreach (var picture in pictures)
        {
            var border = picture.Border is { } b ? string.Join(", ", b) : "";
            text.Append(CultureInfo.InvariantCulture, $"| `{picture.Name}` | {picture.Width} x {picture.Height} | {border} | {picture.Use} |\n");
        }
        return text.ToString();
    }
}
