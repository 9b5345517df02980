namespace Heartline.Tools.Fonts;

/// <summary>One text face of the game: the language code used in its file names and the family in the Noto CJK
/// collection whose Han forms suit that language.</summary>
public sealed record FontFace(string Code, string FamilyName)
{
    public static readonly FontFace Japanese = new("JP", "Noto Sans CJK JP");
    public static readonly FontFace Traditional = new("TC", "Noto Sans CJK TC");
    public static readonly FontFace Simplified = new("SC", "Noto Sans CJK SC");

    /// <summary>Every face, in build order. English texts use the Japanese face.</summary>
    public static IReadOnlyList<FontFace> All { get; } = [Japanese, Traditional, Simplified];

    public string SubsetPath => $"Fonts/NotoSansCJK-{Code}-Subset.otf";

    public string AtlasPath => $"Fonts/SDF_{Code}{Heartline.Engine.Text.SdfAtlasFile.EXTENSION}";

    public string AtlasJsonPath => $"Fonts/SDF_{Code}.json";
}
