/*
 * Measures whether the black text of a selected row stands out from what is drawn behind it. Each
 * test selects a row in the playlist view or the bookmark list, then passes its text and the row
 * to ContrastBehind. That method finds the picture under the text's centre, works out its colour
 * and compares the luminance of both. A ratio of 4.5 or more passes, the usual accessibility
 * minimum for normal text.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Menu;

/// <summary>A selected playlist row or bookmark row shows its text in black: whatever lies under that text must let
/// a player read it.</summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class MenuSelectedRowTests
{
    private static readonly List<int> s_lines = MenuRun.VoiceLines(2);

    [Fact]
    public void ASelectedPlaylistRowKeepsItsBlackTextReadable()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0], s_lines[1]], [s_lines[0]]));
        menu.OpenPlaylists();
        menu.TapPlaylist(0);
        var item = menu.Playlists.m_listPlaylistItem[0];

        Assert.Equal(ColorF.Black, item.m_serifText.Color);
        Assert.True(ContrastBehind(item.m_serifText, item.GameObject) >= 4.5f);
    }

    [Fact]
    public void ASelectedBookmarkRowKeepsItsBlackTextReadable()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0], s_lines[1]]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        var cell = menu.Cell(s_lines[1]);

        menu.Run.Tap(cell.m_textSerif);
        // The cell is looked up again after the tap, so the checks use the one that shows this
        // line now.
        cell = menu.Cell(s_lines[1]);

        Assert.Equal(ColorF.Black, cell.m_textSerif.Color);
        Assert.True(ContrastBehind(cell.m_textSerif, cell.GameObject) >= 4.5f);
    }

    /// <summary>Contrast ratio (1 to 21) between the text's colour and the colour of the last shown picture of the
    /// row drawn before the text under the text's centre (its tint times its sprite's middle pixel).</summary>
    private static float ContrastBehind(Text text, GameObject row)
    {
        var centre = Centre(text.RectTransform);
        var images = new List<Image>();
        row.GetComponentsInChildren(images);
        Image? behind = null;
        // The last match wins, so the result depends on the images being listed in drawing order,
        // with later ones on top. Disabled and fully transparent images are passed over.
        foreach (var image in images)
        {
            if (image.IsActiveAndEnabled && image.Color.A > 0f && Contains(image.RectTransform, centre))
            {
                behind = image;
            }
        }
        Assert.NotNull(behind);
        var color = behind!.Color;
        // An image without a sprite is a plain area, so its tint alone is the colour.
        if (behind.Sprite is { } sprite)
        {
            var pixel = sprite.Texture.GetPixel(sprite.Rect.X + sprite.Rect.Width / 2, sprite.Rect.Y + sprite.Rect.Height / 2);
            color = new ColorF(color.R * pixel.R / 255f, color.G * pixel.G / 255f, color.B * pixel.B / 255f, 1f);
        }
        // The 0.05 keeps the divisor above zero: black on white gives 1.05 / 0.05 = 21, and equal
        // colours give 1. Larger over smaller makes the order of the two irrelevant.
        float a = Luminance(text.Color) + 0.05f, b = Luminance(color) + 0.05f;
        return MathF.Max(a, b) / MathF.Min(a, b);
    }

    private static float Luminance(ColorF c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve, because luminance must be summed from linear values; very dark values
    /// use the straight part of the curve.
    /// </summary>
    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Corners 0 and 2 are opposite each other, so their mean is the middle wherever the pivot
    /// lies.
    /// </summary>
    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }

    /// <summary>
    /// Compares against two opposite corners only, which is exact for a rect that is not rotated;
    /// points on the edge count as inside.
    /// </summary>
    private static bool Contains(RectTransform rect, Vector2 point)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return point.X >= corners[0].X && point.X <= corners[2].X && point.Y >= corners[0].Y && point.Y <= corners[2].Y;
    }
}
