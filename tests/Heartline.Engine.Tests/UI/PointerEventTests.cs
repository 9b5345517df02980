/*
 * Checks which object receives a tap, press, release or drag. Each test lays out buttons or
 * handlers on a canvas, scripts pointer input on the host, and then steps several frames so the
 * gesture is played out before the recorded clicks are compared. Coordinates equal canvas units
 * with y up. Order matters in the setup, because a later sibling lies above an earlier one and is
 * hit first.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// Collects the names of clicked buttons in one list, so a test can check both which buttons
    /// were clicked and in what order.
    /// </summary>
    private sealed class Clicks
    {
        public List<string> Log { get; } = new();

        public Button Add(Transform parent, string name, float x, float y, float w, float h)
        {
            var rect = UiFixture.Place(name, parent, x, y, w, h);
            // The image gives the button something to be hit on, so it is added along with it.
            UiFixture.AddImage(rect);
            var button = rect.GameObject.AddComponent<Button>();
            button.onClick.AddListener(() => Log.Add(name));
            return button;
        }
    }

    [Fact]
    public void OnlyTheTopmostTargetIsClicked()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var clicks = new Clicks();
        clicks.Add(canvas.Transform, "Below", 0f, 0f, 400f, 400f);
        clicks.Add(canvas.Transform, "Above", 100f, 100f, 400f, 400f);

        // Both buttons cover (200, 200), so only the upper may report; (50, 50) lies outside Above
        // and reaches Below.
        ui.Host.Tap(200f, 200f);
        ui.Host.StepFrames(3);
        ui.Host.Tap(50f, 50f);
        ui.Host.StepFrames(3);

        Assert.Equal(["Above", "Below"], clicks.Log);
    }

    /// <summary>
    /// A group that does not block raycasts lets the tap fall through to Below. One that is merely
    /// not interactable still catches it, so neither button clicks.
    /// </summary>
    public static TheoryData<bool, bool, bool, string[]> GroupCases => new()
    {
        // group on the upper button: blocks raycasts, interactable, a non-target label on top -> clicks
        { true, true, false, ["Above"] },
        { false, true, false, ["Below"] },
        { true, false, false, [] },
        { true, true, true, ["Above"] },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void CanvasGroupsLetClicksThroughOrSwitchButtonsOff(bool blocksRaycasts, bool interactable, bool labelOnTop, string[] expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var clicks = new Clicks();
        clicks.Add(canvas.Transform, "Below", 0f, 0f, 400f, 400f);
        var panel = UiFixture.Place("Panel", canvas.Transform, 0f, 0f, 1080f, 1920f);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        var above = clicks.Add(panel, "Above", 0f, 0f, 400f, 400f);
        if (labelOnTop)
        {
            // The label covers the whole button and has no click handler, so the tap has to count
            // for the button above it in the hierarchy.
            var label = UiFixture.Place("Label", above.Transform, 0f, 0f, 400f, 400f).GameObject.AddComponent<Heartline.Engine.UI.Text>();
            label.text = "OK";
        }

        ui.Host.Tap(100f, 100f);
        ui.Host.StepFrames(3);

        Assert.Equal(expected, clicks.Log);
    }

    [Fact]
    public void AHigherSortingOrderCanvasIsHitFirstWhateverTheHierarchy()
    {
        using var ui = new UiFixture();
        // Top is created first, so creation order alone would favour Bottom; only the sorting
        // order of 5 can put it in front.
        var top = ui.NewCanvas("Top", sortingOrder: 5);
        var bottom = ui.NewCanvas("Bottom", sortingOrder: 0);
        var clicks = new Clicks();
        clicks.Add(top.Transform, "Top", 0f, 0f, 400f, 400f);
        clicks.Add(bottom.Transform, "Bottom", 0f, 0f, 400f, 400f);

        ui.Host.Tap(100f, 100f);
        ui.Host.StepFrames(3);

        Assert.Equal(["Top"], clicks.Log);
    }

    /// <summary>
    /// Left spans x 0..250 and Right 260..510, so the release points lie on the pressed button, on
    /// the other button and on neither. Releasing over Right must not click Right either.
    /// </summary>
    public static TheoryData<float, float, bool> ReleaseCases => new()
    {
        // release point (after pressing at 100, 100) -> clicked
        { 105f, 100f, true },
        { 300f, 100f, false },
        { 600f, 100f, false },
    };

    [Theory]
    [MemberData(nameof(ReleaseCases))]
    public void AClickNeedsTheReleaseOverTheSameButton(float releaseX, float releaseY, bool clicked)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var clicks = new Clicks();
        clicks.Add(canvas.Transform, "Left", 0f, 0f, 250f, 250f);
        clicks.Add(canvas.Transform, "Right", 260f, 0f, 250f, 250f);

        // The whole gesture is scripted before any frame runs, and the frames stepped afterwards
        // work through it.
        ui.Host.Input.Down(new Vector2(100f, 100f));
        ui.Host.Input.Move(new Vector2(releaseX, releaseY));
        ui.Host.Input.Up();
        ui.Host.StepFrames(4);

        Assert.Equal(clicked ? ["Left"] : [], clicks.Log);
    }

    [Fact]
    public void DraggingAButtonInsideAScrollViewScrollsInsteadOfClicking()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var scroll = ScrollViewFixture.Create(canvas.Transform, viewHeight: 500f, contentHeight: 2000f);
        var clicks = new Clicks();
        // The content's top meets the view's top at 500, so the row's 1800..2000 within the
        // content shows at canvas y 300..500, under both the swipe and the tap.
        clicks.Add(scroll.Content!, "Row", 0f, 1800f, 500f, 200f);
        var before = scroll.Content!.AnchoredPosition.Y;

        ui.Host.Input.Swipe(new Vector2(100f, 400f), new Vector2(100f, 480f), 4);
        ui.Host.StepFrames(6);
        // After a scroll of about 80 the row still covers y 400, so this tap should click it. A
        // swipe that also clicked would leave two entries.
        ui.Host.Tap(100f, 400f);
        ui.Host.StepFrames(3);

        // The swipe covers 80 units; asking for more than 40 leaves room for movement lost before
        // the drag is recognised.
        Assert.True(scroll.Content.AnchoredPosition.Y > before + 40f);
        Assert.Equal(["Row"], clicks.Log);
    }

    [Fact]
    public void AButtonClippedAwayByAMaskCannotBeClicked()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var clicks = new Clicks();
        // Behind covers y 500..800 and is created before the scroll view, so it lies below the row
        // wherever the two overlap.
        clicks.Add(canvas.Transform, "Behind", 0f, 500f, 500f, 300f);
        var scroll = ScrollViewFixture.Create(canvas.Transform, viewHeight: 500f, contentHeight: 2000f);
        // The row spans canvas y 300..500; scrolled 100 up it spans 400..600, and its upper half leaves the view.
        clicks.Add(scroll.Content!, "Row", 0f, 1800f, 500f, 200f);
        scroll.Content!.AnchoredPosition = new Vector2(0f, 100f);

        ui.Host.Tap(100f, 450f);
        ui.Host.StepFrames(3);
        // Here the row's rectangle covers the point, but outside the view, which ends at 500. The
        // tap must pass on to Behind.
        ui.Host.Tap(100f, 550f);
        ui.Host.StepFrames(3);

        Assert.Equal(["Row", "Behind"], clicks.Log);
    }

    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = new();

        /// <summary>
        /// Press position is logged on the way down and current position on the way up, so the text
        /// shows whether the release point was passed on.
        /// </summary>
        public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.PressPosition.X}");

        public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {eventData.Position.X}");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }

    /// <summary>
    /// The panel ends at x 200. A release at 900 still sends the up event to the object that was
    /// pressed, but no click.
    /// </summary>
    public static TheoryData<float, string[]> HandlerCases => new()
    {
        // release x (pressed at 50) -> events of the panel, which handles them for its child image
        { 60f, ["down 50", "up 60", "click"] },
        { 900f, ["down 50", "up 900"] },
    };

    [Theory]
    [MemberData(nameof(HandlerCases))]
    public void TheNearestHandlerAboveTheHitGetsDownUpAndClick(float releaseX, string[] expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var panel = UiFixture.Place("Panel", canvas.Transform, 0f, 0f, 200f, 200f);
        var log = panel.GameObject.AddComponent<PointerLog>();
        // The panel has no graphic of its own, so the picture is what gets hit, and the events
        // have to climb to the parent with the handlers.
        UiFixture.AddImage(UiFixture.Place("Picture", panel, 0f, 0f, 200f, 200f));

        ui.Host.Input.Down(new Vector2(50f, 50f));
        ui.Host.Input.Move(new Vector2(releaseX, 50f));
        ui.Host.Input.Up();
        ui.Host.StepFrames(4);

        Assert.Equal(expected, log.Events);
    }

    [Fact]
    public void ListenersRunInOrderAndCanBeRemoved()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var order = new List<int>();
        var rect = UiFixture.Place("Button", canvas.Transform, 0f, 0f, 100f, 100f);
        UiFixture.AddImage(rect);
        var button = rect.GameObject.AddComponent<Button>();
        // The delegate is kept in a variable because RemoveListener must be given the same one
        // that was added.
        Action second = () => order.Add(2);
        button.onClick.AddListener(() => order.Add(1));
        button.onClick.AddListener(second);
        button.onClick.AddListener(() => order.Add(3));

        ui.Host.Tap(50f, 50f);
        ui.Host.StepFrames(3);
        button.onClick.RemoveListener(second);
        ui.Host.Tap(50f, 50f);
        ui.Host.StepFrames(3);
        button.onClick.RemoveAllListeners();
        ui.Host.Tap(50f, 50f);
        ui.Host.StepFrames(3);

        // The first tap gives 1, 2, 3, the second 1, 3, and the third nothing once the list is
        // empty.
        Assert.Equal([1, 2, 3, 1, 3], order);
    }

    /// <summary>
    /// Switching off the button or its group tints the image. Switching off the component stops the
    /// clicks but leaves the full colour, which is why the last case expects 255.
    /// </summary>
    public static TheoryData<bool, bool, bool, byte, byte> TintCases => new()
    {
        // interactable, component enabled, group interactable -> red and alpha of the button's image
        { true, true, true, 255, 255 },
        { false, true, true, 199, 128 },
        { true, true, false, 199, 128 },
        { true, false, true, 255, 255 },
    };

    [Theory]
    [MemberData(nameof(TintCases))]
    public void OnlyANonInteractableButtonShowsTheDisabledTint(bool interactable, bool enabled, bool groupInteractable, byte red, byte alpha)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        // The group is on the canvas object itself, so its setting has to reach the button through
        // the hierarchy.
        canvas.GameObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var rect = UiFixture.Place("Button", canvas.Transform, 0f, 0f, 100f, 100f);
        UiFixture.AddImage(rect);
        var button = rect.GameObject.AddComponent<Button>();
        button.Interactable = interactable;
        button.Enabled = enabled;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        ui.Host.Tap(50f, 50f);
        ui.Host.StepFrames(3);

        // The button's image is the only graphic on the canvas, so vertex 0 belongs to it.
        var color = ui.Host.Frame.Vertices[0].Color;
        Assert.Equal((red, alpha), (color.R, color.A));
        Assert.Equal(interactable && enabled && groupInteractable ? 1 : 0, clicks);
    }
}
