/*
 * Drives a ScrollRect through simulated touches and frame steps, and reads the result from the
 * content's AnchoredPosition.Y, where 0 is the top and larger values are further down. Each test
 * builds its own UiFixture and a scroll view from ScrollViewFixture, whose view starts at the
 * screen's lower-left corner so that the touch points land on it. Touch y grows upwards: moving
 * the finger up scrolls down the content, and moving it down at the start pulls past the top.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using UIText = Heartline.Engine.UI.Text;

namespace Heartline.Engine.Tests.UI;

/// <summary>A 500-tall view over 2000-tall content: 1500 units can be hidden above or below.</summary>
public sealed class ScrollRectTests
{
    /// <summary>
    /// The offset is (1 - position) x 1500, the hidden height; 0.5 gives 750.
    /// </summary>
    public static TheoryData<float, float> PositionCases => new()
    {
        // normalised position -> content offset (units scrolled down from the top)
        { 1f, 0f },
        { 0.5f, 750f },
        { 0f, 1500f },
    };

    [Theory]
    [MemberData(nameof(PositionCases))]
    public void NormalisedPositionOneIsTheTop(float normalized, float offset)
    {
        using var ui = new UiFixture();
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 2000f);

        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(offset, scroll.Content!.AnchoredPosition.Y, 3);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// With 200 units of content in a 500 view nothing is hidden, so there is no range to divide
    /// by; the position must still read exactly 1, even after an upward swipe.
    /// </summary>
    [Fact]
    public void ContentShorterThanTheViewStaysAtTheTop()
    {
        using var ui = new UiFixture();
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 200f);

        ui.Host.Input.Swipe(new Vector2(100f, 200f), new Vector2(100f, 400f), 4);
        ui.Host.StepFrames(120);

        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void ASwipeKeepsCoastingAfterReleaseAndSlowsDown()
    {
        using var ui = new UiFixture();
        // 4000 units of content leave 3500 to scroll, so the 300-unit swipe has room to coast
        // before the end is reached.
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 4000f);

        ui.Host.Input.Swipe(new Vector2(100f, 100f), new Vector2(100f, 400f), 6);
        ui.Host.StepFrames(8);
        // Position and speed are sampled here, before the next frames run, as the baseline for
        // both the further travel and the slowing down.
        var atRelease = scroll.Content!.AnchoredPosition.Y;
        var speedAtRelease = scroll.Velocity;
        ui.Host.StepFrames(30);

        Assert.True(speedAtRelease > 0f);
        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease + 20f);
        Assert.True(scroll.Velocity < speedAtRelease);
        ui.Host.StepFrames(600);
        // Compared without tolerance: the speed has to land on exactly zero in the end, not merely
        // shrink towards it.
        Assert.Equal(0f, scroll.Velocity);
    }

    [Fact]
    public void ContentPulledPastTheTopSpringsBack()
    {
        using var ui = new UiFixture();
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 2000f);

        ui.Host.Input.Down(new Vector2(100f, 400f));
        // Fifteen moves of 20 take the finger from 400 down to 100, 300 units in all, while the
        // content is already at its top.
        for (var y = 380f; y >= 100f; y -= 20f)
        {
            ui.Host.Input.Move(new Vector2(100f, y));
        }
        ui.Host.StepFrames(16);
        // Read while the finger is still down, since release lets the content spring back and the
        // pull would be lost.
        var pulled = scroll.Content!.AnchoredPosition.Y;
        ui.Host.Input.Up();
        ui.Host.StepFrames(120);

        // Over-pulling is resisted: the content moves less than the finger did.
        Assert.InRange(pulled, -280f, -20f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// The same downward drag that stretches elastic content past the top; here the content ends at
    /// offset 0.
    /// </summary>
    [Fact]
    public void ClampedContentStopsAtTheEnds()
    {
        using var ui = new UiFixture();
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 2000f);
        scroll.MovementType = ScrollRect.MovementKind.Clamped;

        ui.Host.Input.Swipe(new Vector2(100f, 400f), new Vector2(100f, 100f), 4);
        ui.Host.StepFrames(60);

        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TheViewportClipsItsContent()
    {
        // The 540 x 960 screen halves canvas units into pixels, so the 500 x 500 view is 250 x
        // 250. Clip rectangles count y from the top of the screen, which puts its upper edge at
        // 960 - 250 = 710.
        using var ui = new UiFixture(540, 960);
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 2000f);
        UiFixture.AddImage(UiFixture.Place("Row", scroll.Content!, 0f, 0f, 500f, 100f));

        ui.Host.Step();

        var batches = ui.Host.Frame.Batches;
        Assert.Single(batches);
        Assert.Equal(new Heartline.Engine.Rendering.RectInt(0, 710, 250, 250), batches[0].Clip);
        // Two quads of six vertices, the view's background and the row. The row sits at the bottom
        // of the content, 1500 units below the view's lower edge, yet still adds its vertices: the
        // clip rectangle hides it, not culling.
        Assert.Equal(12, batches[0].VertexCount);
    }

    [Fact]
    public void ContentSizedByItsTextsScrollsToTheirEnd()
    {
        using var ui = new UiFixture();
        // The content starts with no height; the fitter must supply it from the preferred heights
        // of the two texts.
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 0f);
        var content = scroll.Content!;
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 20f;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        foreach (var lines in new[] { 30, 20 })
        {
            var text = new GameObject("Page", typeof(RectTransform), content).AddComponent<UIText>();
            text.FontSize = 10;
            text.text = string.Join("\n", Enumerable.Repeat("line", lines));
        }

        // No frame has been stepped since the texts were added, so setting the position must
        // itself bring the layout up to date; with the old height of 0 there would be nothing to
        // scroll.
        scroll.VerticalNormalizedPosition = 0f;

        // 50 lines of 12 and one gap of 20: 620 tall, 120 of it hidden below the view at first.
        Assert.Equal(620f, content.Size.Y, 3);
        Assert.Equal(120f, content.AnchoredPosition.Y, 3);
    }
}
