/*
 * Checks the popup dialog: its texts and fade-in, the closing after a button tap, and the long
 * curse error sequence that one label starts. The tests create a popup by label, step the stage
 * through its timings and read its alphas, texts and flags between the steps. Taps go either
 * straight to OnButtonTap or, where the buttons' own state matters, through the input at a point
 * found by ButtonPoint. The curse sequence runs in a fixed order: dialog fade, blinking, lines
 * filling in, panel fade, heart stopped, popup closed.
 */
using Heartline.Engine.Audio;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Actions;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioActionPopupTests
{
    [Fact]
    public void TheDialogFadesInShowsItsTextsAndOnlyThenTakesATap()
    {
        using var stage = new ActionStage();
        // Set before Create, because the texts are checked right after it with no frame stepped in
        // between.
        LocalSaveData.m_data.m_langauge = "English";
        var popup = ScenarioActionPopup.Create("SCENARIO_POPUP_OFFLINE");

        Assert.StartsWith("Heartline: No network", popup.m_text.text);
        Assert.Equal("OK", popup.m_textButtonLabelL.text);
        Assert.Equal("Close", popup.m_textButtonLabelR.text);
        Assert.Equal("SE_011", ActionStage.ClipName(popup.m_audio.m_audio));
        Assert.True(popup.m_audio.IsPlaying);
        // Halfway through a fade of about 1 s the buttons must still refuse taps; at 1.05 s it is
        // over and they accept them.
        stage.Host.StepSeconds(0.5f);
        Assert.InRange(popup.m_groupPopup.Alpha, 0.3f, 0.7f);
        Assert.All(popup.m_listButton, b => Assert.False(b.Interactable));
        stage.Host.StepSeconds(0.55f);
        Assert.Equal(1f, popup.m_groupPopup.Alpha);
        Assert.All(popup.m_listButton, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void ThePopupClosesOnlyAfterItsTapSoundEvenWhenTheFadeIsShorter()
    {
        using var stage = new ActionStage();
        var popup = ScenarioActionPopup.Create("SCENARIO_POPUP_NOTICE");
        popup.m_fadeTime = 0.05f;
        stage.Host.StepSeconds(0.2f);
        // A tap sound that outlasts the fade-out: 0.5 s of silence.
        var longTap = new AudioClip("LongTap", new AudioClipData("", 0.5, 1, 44100));

        // The clip is swapped after the tap so that the popup waits on the long sound. The fade is
        // done at 0.1 s, the popup is still open at 0.45 s, and it closes by 0.55 s, once the 0.5
        // s clip has ended.
        popup.OnButtonTap();
        popup.m_audio.SetClip(longTap);
        popup.m_audio.Play();
        stage.Host.StepSeconds(0.1f);
        Assert.Equal(0f, popup.m_groupPopup.Alpha);
        Assert.False(popup.m_isClose);
        stage.Host.StepSeconds(0.35f);
        Assert.False(popup.m_isClose);
        stage.Host.StepSeconds(0.1f);
        Assert.True(popup.m_isClose);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondTapDuringTheFadeOutIsIgnored()
    {
        using var stage = new ActionStage();
        var popup = ScenarioActionPopup.Create(ScenarioActionPopup.CURSE_ERROR_LABEL);
        var header = popup.m_textError.text;
        stage.Host.StepSeconds(1.1f);

        stage.Host.Input.Tap(ButtonPoint(popup.m_listButton[0]));
        stage.Host.StepSeconds(0.3f);
        stage.Host.Input.Tap(ButtonPoint(popup.m_listButton[1]));
        // 4.3 s after the first tap all lines are in and the panel is still shown. A second run of
        // the sequence would have changed the text from exactly 25 blocks.
        stage.Host.StepSeconds(4f);

        Assert.Equal(header + string.Concat(Enumerable.Repeat(ScenarioActionPopup.ERROR_LINE, 25)), popup.m_textError.text);
    }

    [Fact]
    public void TheCurseErrorBlinksFillsFadesAndStopsTheHeartAfterItsTimings()
    {
        using var stage = new ActionStage();
        var heart = EffectHeartbeatManager.CreateTemplateInstance(
            DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectHeartbeatManager), false)!;
        var popup = ScenarioActionPopup.Create(ScenarioActionPopup.CURSE_ERROR_LABEL);
        var header = popup.m_textError.text;
        stage.Host.StepSeconds(1.1f);

        stage.Host.Input.Tap(ButtonPoint(popup.m_listButton[1]));
        var dialogGone = stage.Host.StepUntil(() => popup.m_groupPopup.Alpha == 0f, 200);
        Assert.InRange(dialogGone, 55, 65);
        stage.Host.StepFrames(2);
        Assert.True(stage.IsSePlaying(DefineSeName.SeID.CurseError));

        // Five blinks of 0.3 s, then 0.3 s: the panel is shown and the lines start.
        stage.Host.StepSeconds(1.65f);
        Assert.Equal(1f, popup.m_groupError.Alpha);
        Assert.Equal(header, popup.m_textError.text);
        stage.Host.StepSeconds(0.6f);
        var block = ScenarioActionPopup.ERROR_LINE;
        Assert.StartsWith(header + block, popup.m_textError.text);
        // Now about 2.78 s. The 25 blocks take 0.75 s from 1.8 s on, so the last one came at about
        // 2.55 s.
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(header + string.Concat(Enumerable.Repeat(block, 25)), popup.m_textError.text);

        // Then 4.5 s shown, 0.3 s fade, 0.5 s, the heart stops, 3.5 s: 11.35 s after the dialog in all.
        Assert.False(heart.m_isDead);
        var dead = stage.Host.StepUntil(() => heart.m_isDead, 2000);
        Assert.Equal(0f, popup.m_groupError.Alpha);
        Assert.False(popup.m_isClose);
        var closed = dead + stage.Host.StepUntil(() => popup.m_isClose, 2000);
        // Adds the frames already stepped since the dialog went (2.75 s and the two single frames)
        // to those counted up to the close, so the range applies to the whole sequence.
        var seconds = (closed + (1.65f + 0.6f + 0.5f) * 60f + 2f) / 60f;
        Assert.InRange(seconds, 11.25f, 11.5f);
        Assert.InRange((closed - dead) / 60f, 3.45f, 3.55f);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the button's centre. The input
    /// takes screen pixels, hence the conversion through the root canvas, which the button must
    /// have.
    /// </summary>
    private static System.Numerics.Vector2 ButtonPoint(Button button)
    {
        var corners = new System.Numerics.Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return Canvas.FindRootCanvas((RectTransform)button.Transform)!.CanvasToScreen(new System.Numerics.Vector2(centre.X, centre.Y));
    }
}
