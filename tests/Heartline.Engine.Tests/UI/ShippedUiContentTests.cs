/*
 * Loads the real content folder through a headless host and checks that each script's font has
 * basic glyphs and that nine-slice borders fit their pictures. The folder is found once by walking
 * up from the test binaries, while host and data directory are made anew for each test. The
 * constructor makes the host's world current before a test calls the static loaders.
 */
using Heartline.Engine.Tests.Support;
using System.Numerics;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Engine.Text;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

/// <summary>The font atlases and nine-slice pictures shipped in content/ load as the canvas reads them.</summary>
public sealed class ShippedUiContentTests : IDisposable
{
    /// <summary>
    /// If the search throws, the type initializer fails, and with it each test in this class.
    /// </summary>
    private static readonly string s_contentRoot = FindContentRoot();
    private readonly string m_data = TestTemp.Create("ui-shipped-");
    private readonly HeadlessHost m_host;

    public ShippedUiContentTests()
    {
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = s_contentRoot,
            DataDir = m_data,
            Prefs = new MemoryPreferenceStore(),
            ConsoleLogLevel = LogLevel.Error,
        });
        m_host.World.MakeCurrent();
    }

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the data directory when that is deleted.
        m_host.Dispose();
        Directory.Delete(m_data, recursive: true);
    }

    [Theory]
    [InlineData(Font.Script.Japanese)]
    [InlineData(Font.Script.TraditionalChinese)]
    [InlineData(Font.Script.SimplifiedChinese)]
    public void EveryFaceLoadsWithItsLatinAndPunctuation(Font.Script script)
    {
        var font = Font.Load(script);

        Assert.NotNull(font);
        Assert.True(font.Size > 0f && font.Padding > 0f && font.Ascent > 0f && font.LineHeight >= font.Ascent);
        // The same Latin letters, digit and punctuation marks are required of all three scripts,
        // including the full-width marks.
        foreach (var c in "Aa0,.!?、。「」")
        {
            Assert.True(font.HasGlyph(c), $"{font.Name} lacks '{c}'");
        }
    }

    [Fact]
    public void NineSlicePicturesCarryBordersThatFitThem()
    {
        // A JSON file beside a picture carries its border, so the sidecars decide which pictures
        // are tested; a new one is picked up without a change here.
        var sidecars = Directory.GetFiles(Path.Combine(s_contentRoot, "Textures"), "*.json");

        Assert.NotEmpty(sidecars);
        foreach (var sidecar in sidecars)
        {
            var sprite = Resources.Load<Sprite>("Textures/" + Path.GetFileNameWithoutExtension(sidecar));
            Assert.NotNull(sprite);
            var border = sprite.Border;
            Assert.NotEqual(Vector4.Zero, border);
            // X and Z are the left and right borders, Y and W the other two. Each pair may use up
            // the whole side but not exceed it, or the slices would overlap.
            Assert.True(border.X + border.Z <= sprite.Width && border.Y + border.W <= sprite.Height, sprite.Name);
        }
    }

    private static string FindContentRoot()
    {
        // Parent is null at the file system root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Heartline.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("no Heartline.slnx above the test binaries");
    }
}
