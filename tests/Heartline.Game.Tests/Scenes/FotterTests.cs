/*
 * Checks the four-slot footer bar: its callbacks, the back key, the look of unused slots, and its
 * icons and labels. Each test starts a scene in a SceneHost, takes the footer from Fotter.Instance
 * or creates one, sets callbacks with SetEvent and then steps frames so that input and drawing
 * happen. Slot 0 is the back slot, and the back key runs its callback without going through the
 * button. Tap and IconAlpha do the screen work, one turning a slot into a touch and the other
 * reading a slot's alpha from the drawn frame.
 */
using System.Numerics;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenes;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class FotterTests
{
    [Fact]
    public void NoCallbacksLeaveTheBarInertAndTheBackKeyDoesNothing()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var footer = Fotter.Instance!;

        footer.SetEvent(null, null, null, null);

        Assert.All(footer.m_listButton, b => Assert.False(b.Interactable));
        scenes.Host.Input.Back();
        scenes.Host.StepFrames(2);
        Assert.Null(footer.m_backButtonEvent);
    }

    /// <summary>
    /// The button collects the callbacks of its slot in the order they were added, while the back
    /// key keeps a single one that AddEvent on slot 0 replaces.
    /// </summary>
    [Fact]
    public void ATapRunsThePopThenEveryCallbackAndTheBackKeyOnlyTheLastAdded()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var footer = Fotter.Instance!;
        var calls = new List<string>();
        footer.SetEvent(() => calls.Add("first"), null, null, null);
        footer.AddEvent(0, () => calls.Add("second"));

        Tap(scenes, footer, 0);
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        scenes.Host.Input.Back();
        scenes.Host.StepFrames(2);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void TheBackKeyIsIgnoredDuringATransitionAndStillWorksWhenTheButtonsAreDisabled()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var footer = Fotter.Instance!;
        var backs = 0;
        var taps = 0;
        footer.SetEvent(() => backs++, () => taps++, null, null, false);

        // The back key is pressed while the transition runs, so the press must be dropped, not
        // kept for later.
        SceneManager.Instance!.StartNoiceTransition(false);
        scenes.Host.Input.Back();
        scenes.Host.StepFrames(2);
        Assert.Equal(0, backs);
        // The rest of the test needs the transition over, or its taps and back key could be
        // ignored for the wrong reason.
        scenes.Host.StepUntil(() => !SceneManager.Instance.m_isNowTransition, 120);

        footer.SetEnable(false);
        Tap(scenes, footer, 1);
        Assert.Equal(0, taps);
        // Setting callbacks again while the bar is disabled must not enable the buttons; only
        // SetEnable(true) does.
        footer.SetEvent(() => backs++, () => taps++, null, null, false);
        Tap(scenes, footer, 1);
        Assert.Equal(0, taps);
        scenes.Host.Input.Back();
        scenes.Host.StepFrames(2);
        Assert.Equal(1, backs);

        footer.SetEnable(true);
        Tap(scenes, footer, 1);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void ASlotWithoutACallbackIsDrawnDimmedIconAndLabel()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var footer = Fotter.Instance!;

        footer.SetEvent(() => { }, null, null, null, false);
        // Alpha is read from the drawn frame, so one has to be drawn after the callbacks change.
        scenes.Host.StepFrames(1);

        Assert.Equal(255, IconAlpha(scenes, footer, 0));
        Assert.Equal(1f, footer.m_listText[0].Color.A);
        for (var slot = 1; slot < Fotter.SLOT_COUNT; slot++)
        {
            // Roughly 40 to 60 percent of 255. The label's alpha is compared exactly, as it is
            // read from the component.
            Assert.InRange(IconAlpha(scenes, footer, slot), 100, 150);
            Assert.Equal(Fotter.DISABLED_LABEL_ALPHA, footer.m_listText[slot].Color.A);
        }

        // A slot that gains a callback later must go back to full alpha.
        footer.SetEvent(() => { }, () => { }, null, null, false);
        scenes.Host.StepFrames(1);
        Assert.Equal(255, IconAlpha(scenes, footer, 1));
        Assert.Equal(1f, footer.m_listText[1].Color.A);
    }

    /// <summary>The alpha the icon of <paramref name="slot"/> is drawn with in the last frame.</summary>
    private static byte IconAlpha(SceneHost scenes, Fotter footer, int slot)
    {
        var texture = footer.m_listImage[slot].Sprite!.Texture;
        var frame = scenes.Host.Frame;
        // The icon is found by its texture, and the first vertex of the first non-empty batch
        // stands for the whole icon. This works only while no other image drawn earlier uses the
        // same texture.
        foreach (var batch in frame.Batches)
        {
            if (ReferenceEquals(batch.Texture, texture) && batch.VertexCount > 0)
            {
                return frame.Vertices[batch.FirstVertex].Color.A;
            }
        }
        throw new InvalidOperationException($"the icon of slot {slot} was not drawn");
    }

    [Fact]
    public void ImagesAndLabelsFollowTheSlotKindAndTheLanguage()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var footer = Fotter.Instance!;
        var label = footer.m_listText[3].text;
        var callback = () => { };
        footer.SetEvent(null, null, null, callback);

        // Only the picture changes: the label and the button's state, set before, must survive.
        footer.SetImage(3, Fotter.EnumUIType.BookmarkOff);

        Assert.EndsWith("Texture_UI023", footer.m_listImage[3].Sprite?.Name);
        Assert.Equal(label, footer.m_listText[3].text);
        Assert.True(footer.m_listButton[3].Interactable);

        // Labels and sprites are kept as they were, so the language change can be seen to alter
        // each label and no icon.
        var japanese = footer.m_listText.Select(t => t.text).ToList();
        var icons = footer.m_listImage.Select(i => i.Sprite).ToList();
        footer.UpdateFotterTextLocalize(LanguageType.English);
        Assert.Equal(["Back", "Rewind", "Skip", "Bookmark"], footer.m_listText.Select(t => t.text));
        Assert.All(japanese.Zip(footer.m_listText), p => Assert.NotEqual(p.First, p.Second.text));
        Assert.Equal(icons, footer.m_listImage.Select(i => i.Sprite));
    }

    [Fact]
    public void TheBarIsLabelledWhenCreatedAndALanguageChosenBeforeItsFirstFrameStays()
    {
        using var scenes = new SceneHost("Japanese");
        scenes.Start("One");
        // Created directly, so the labels can be read before any frame has run on this bar.
        var footer = Fotter.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.Fotter), false,
            Heartline.Engine.Core.GameObject.Find("Canvas"))!;
        Assert.Equal(["戻る", "巻き戻し", "スキップ", "ブックマーク"], footer.m_listText.Select(t => t.text));

        footer.UpdateFotterTextLocalize(LanguageType.English);
        // The bar's first-frame code runs here and must not put the stored Japanese back over the
        // English labels.
        scenes.Host.StepFrames(3);

        Assert.Equal(["Back", "Rewind", "Skip", "Bookmark"], footer.m_listText.Select(t => t.text));
    }

    /// <summary>Touches the middle of a footer slot and lifts the finger.</summary>
    private static void Tap(SceneHost scenes, Fotter footer, int slot)
    {
        var rect = footer.m_listButton[slot].m_rectTrans;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite each other, so their midpoint is the centre of the slot.
        var centre = (corners[0] + corners[2]) * 0.5f;
        var canvas = Canvas.FindRootCanvas(rect)!;
        scenes.Host.Input.Tap(canvas.CanvasToScreen(new Vector2(centre.X, centre.Y)));
        // Gives the press and the release frames of their own before the caller checks the result.
        scenes.Host.StepFrames(4);
    }
}
