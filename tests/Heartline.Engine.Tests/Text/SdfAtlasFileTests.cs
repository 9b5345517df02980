/*
 * Checks that SDF atlas files survive a write and a read, that damaged ones raise
 * InvalidDataException, and that Font.FromFiles combines such a file with its JSON description.
 * The tests write into a temporary folder made for each test instance and deleted in Dispose. The
 * font tests derive the atlas path from the JSON path, since the two files differ only in
 * extension.
 */
using Heartline.Engine.Text;

namespace Heartline.Engine.Tests.Text;

public sealed class SdfAtlasFileTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("heartline-atlas-").FullName;

    public void Dispose() => Directory.Delete(m_folder, true);

    [Fact]
    public void DistancesComeBackAsWritten()
    {
        var path = Path.Combine(m_folder, "a.atlas");
        // The 21 values run from 0 to 240 in steps of 12, so they fit a byte and no two are equal;
        // a shifted or swapped cell would show.
        var distances = Enumerable.Range(0, 7 * 3).Select(i => (byte)(i * 12)).ToArray();

        SdfAtlasFile.Write(path, 7, 3, distances);
        var (width, height, read) = SdfAtlasFile.Read(path);

        Assert.Equal((7, 3), (width, height));
        Assert.Equal(distances, read);
    }

    [Theory]
    [InlineData("data cut short")]
    [InlineData("header cut short")]
    [InlineData("not an atlas")]
    public void DamagedFilesAreRefused(string damage)
    {
        var path = Path.Combine(m_folder, "a.atlas");
        var distances = new byte[64 * 64];
        new Random(3).NextBytes(distances);
        SdfAtlasFile.Write(path, 64, 64, distances);
        var bytes = File.ReadAllBytes(path);
        // The last case keeps the length and overwrites only the first four bytes, so the refusal
        // must come from the content and not the size.
        bytes = damage switch
        {
            "data cut short" => bytes[..^10],
            "header cut short" => bytes[..6],
            _ => [.. "PNG!"u8, .. bytes[4..]],
        };
        File.WriteAllBytes(path, bytes);

        Assert.Throws<InvalidDataException>(() => SdfAtlasFile.Read(path));
    }

    [Fact]
    public void AFontWhoseAtlasDoesNotMatchItsDescriptionIsRefused()
    {
        var json = Path.Combine(m_folder, "SDF_XX.json");
        File.WriteAllText(json, """{"face":"X","size":10,"padding":1,"lineHeight":12,"ascent":9,"descent":3,"width":8,"height":8,"glyphs":[]}""");
        // The atlas is valid in itself, with 8 x 4 = 32 bytes, but the description says 8 x 8.
        SdfAtlasFile.Write(Path.ChangeExtension(json, SdfAtlasFile.EXTENSION), 8, 4, new byte[32]);

        Assert.Throws<InvalidDataException>(() => Font.FromFiles(json, "Fonts/SDF_XX"));
    }

    [Fact]
    public void AFontAtlasIsSingleChannelAndGoesOnceUploaded()
    {
        var json = Path.Combine(m_folder, "SDF_XX.json");
        File.WriteAllText(json, """{"face":"X","size":10,"padding":1,"lineHeight":12,"ascent":9,"descent":3,"width":4,"height":2,"glyphs":[{"c":65,"x":0,"y":0,"w":4,"h":2,"ox":0,"oy":1,"adv":5}]}""");
        SdfAtlasFile.Write(Path.ChangeExtension(json, SdfAtlasFile.EXTENSION), 4, 2, [0, 32, 64, 96, 128, 160, 192, 255]);

        var atlas = Font.FromFiles(json, "Fonts/SDF_XX").Atlas;

        Assert.Equal(Heartline.Engine.Rendering.Texture2D.PixelFormat.Alpha8, atlas.Format);
        // Row 1, column 1 of a 4-wide atlas is index 5, which holds 160.
        Assert.Equal(160, atlas.GetPixel(1, 1).A);
        atlas.Uploaded();
        Assert.False(atlas.IsReadable);
        Assert.Empty(atlas.Pixels);
        Assert.Throws<InvalidOperationException>(() => atlas.GetPixel(1, 1));
    }
}
