/*
 * Checks the options page of the running game's menu: the volume, vibration, music and language
 * settings, and the licence and help texts. A test starts the menu through
 * MenuSceneTests.StartMenu, opens the page with OpenOptions, and then calls the tap handlers or
 * taps the screen. Results are read from the labels, the sound manager, the footer and the stored
 * save. Fades and transitions advance only when the test steps frames, so a check on a finished
 * state comes after a StepUntil.
 */
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Menu;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the game keeps its managers in static instances.
/// </summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class MenuOptionTests
{
    [Fact]
    public void VolumesWrapFromTenToOneAndVibrationFlipsEachSavedAtOnce()
    {
        var record = GameRun.LaterRunRecord();
        // The voice starts at 10, so one tap wraps it to 1; the sound starts at 9, so it needs two
        // taps, 9 to 10 and 10 to 1.
        record.m_voiceVolume = 10;
        record.m_soundVolume = 9;
        using var run = MenuSceneTests.StartMenu(record);
        var option = OpenOptions(run);

        option.OnTapVoiceVolume();
        option.OnTapSoundVolume();
        option.OnTapSoundVolume();
        option.OnTapVibrate();

        Assert.Equal("Voice volume [1]", option.m_optionVoiceVolume.text);
        Assert.Equal("Sound and music volume [1]", option.m_optionSoundVolume.text);
        Assert.Equal("Vibration [OFF]", option.m_optionVibrate.text);
        var stored = run.Stored();
        // The stored values are compared as well as the labels, so a tap that only redrew its
        // label would fail.
        Assert.Equal((1, 1, false), (stored.m_voiceVolume, stored.m_soundVolume, stored.m_isVibrationEnable));
    }

    [Fact]
    public void MusicAfterTheThirdChoiceStopsAndShowsADashThenStartsTheFirstTrack()
    {
        using var run = MenuSceneTests.StartMenu();
        var option = OpenOptions(run);
        var music = SoundManager.Instance!.m_dicBgmAudio[0];
        Assert.Equal("Music [3]", option.m_optionBGM.text);

        // Choice 3 steps to 4, which is stored as 4 but shown as a dash and stops the music; the
        // next tap wraps to 1.
        option.OnTapBGM();
        Assert.Equal("Music [-]", option.m_optionBGM.text);
        Assert.False(music.IsPlaying);
        Assert.Equal(4, run.Stored().m_bgmType);

        option.OnTapBGM();
        Assert.Equal("Music [1]", option.m_optionBGM.text);
        Assert.True(music.IsPlaying);
        Assert.EndsWith("BGM_003", music.Clip?.Name);
    }

    [Fact]
    public void FourLanguageTapsComeBackToJapaneseRefreshingEveryLabelEachTime()
    {
        using var run = MenuSceneTests.StartMenu(GameRun.LaterRunRecord("Japanese"), "Japanese");
        var option = OpenOptions(run);
        var texts = MasterDataLocalizeText.LoadMasterData();
        var footer = Fotter.Instance!;

        // The run starts in Japanese, so the list begins with the language after it and the fourth
        // tap closes the circle.
        foreach (var language in new[] { LanguageType.English, LanguageType.Traditional, LanguageType.Simplification, LanguageType.Japanese })
        {
            run.Tap(option.m_listLocalizeText[0].m_text!);

            Assert.Equal(language.ToString(), run.Stored().m_langauge);
            // The expected footer texts are built from the type now in each slot, so the check
            // follows the slots and not a fixed list of words.
            Assert.Equal(footer.m_listType.Select(t => texts.GetLungaugeText(Fotter.LOCALIZE_IDS[(int)t], language)),
                footer.m_listText.Select(t => t.text));
            Assert.All(option.m_listLocalizeText, l => Assert.Equal(texts.GetLungaugeText(l.m_label, language), l.m_text!.text));
            Assert.StartsWith(texts.GetLungaugeText("OPTION_VOLUME_VOICE", language) + " [", option.m_optionVoiceVolume.text);
            // A missing text that came back empty on both sides would pass the comparison above;
            // this rules it out for the footer.
            Assert.All(footer.m_listText, t => Assert.NotEqual("", t.text));
            Assert.All(MenuManager.Instance!.Views(), v => Assert.Equal(texts.GetLungaugeText(EntryLabel(v), language), v.m_moveButtonText.text));
        }
    }

    /// <summary>
    /// The first part gets the line count halved and rounded down: 5 lines give 2 and 3, and a
    /// single line gives 0 and 1. A blank line counts as a line, and each line ends in a line
    /// break, even the last one.
    /// </summary>
    [Theory]
    [InlineData("1\n2\n3\n4\n5", "1\n2\n", "3\n4\n5\n")]
    [InlineData("1\n\n3\n4", "1\n\n", "3\n4\n")]
    [InlineData("only", "", "only\n")]
    public void TheLicenceIsSplitAtHalfItsLines(string licence, string first, string second)
    {
        Assert.Equal((first, second), MenuOption.SplitLicence(licence));
    }

    [Fact]
    public void APageOpensAtItsTopInItsFontSizeAndTheFooterIgnoresTapsWhileItFades()
    {
        using var run = MenuSceneTests.StartMenu();
        var option = OpenOptions(run);
        run.StepUntil(() => !SceneManager.Instance!.m_isNowTransition, 120, "transition over");
        var footer = Fotter.Instance!;

        option.OnTapLicence();
        run.StepFrames(2);
        Assert.All(footer.m_listButton, b => Assert.False(b.Enabled));
        // Two frames in, the alpha must lie strictly between 0 and 1, which proves that the page
        // fades and does not simply appear.
        Assert.InRange(option.m_fadeAlpha, 0.01f, 0.99f);
        run.StepUntil(() => option.m_fadeAlpha >= 1f && footer.m_listButton[0].Enabled, 60, "page shown");
        Assert.Equal(MenuManager.Instance!.m_masterData.m_fontSizeLicence, option.m_textScroll.FontSize);
        Assert.Equal(MenuManager.Instance.m_masterData.m_fontSizeLicence, option.m_textScroll2.FontSize);
        Assert.Equal(0f, option.m_menuOptionButton.Alpha);
        // The second half of the licence follows the first one down the page, each as tall as its lines.
        var first = Corners(option.m_textScroll.RectTransform);
        var second = Corners(option.m_textScroll2.RectTransform);
        Assert.Equal(first.Bottom, second.Top, 1f);
        Assert.Equal(option.m_textScroll.PreferredHeight, first.Top - first.Bottom, 1f);
        Assert.True(option.m_textScroll2.PreferredHeight > 200f);
        Assert.Equal(option.OnTapBackButton, footer.m_backButtonEvent);

        // Scrolling to the bottom before closing gives the later check its point: the help page
        // has to set the position back to 1, the top.
        option.m_scrollRect.VerticalNormalizedPosition = 0f;
        option.OnTapBackButton();
        run.StepUntil(() => !option.m_groupScrollText.GameObject.ActiveSelf, 60, "page closed");
        Assert.Equal(1f, option.m_menuOptionButton.Alpha);
        Assert.Equal(option.OnTapBack, footer.m_backButtonEvent);

        option.OnTapHelp();
        Assert.Equal(1f, option.m_scrollRect.VerticalNormalizedPosition);
        Assert.Equal(MenuManager.Instance.m_masterData.m_fontSizeHelp, option.m_textScroll.FontSize);
    }

    /// <summary>
    /// World corners run from bottom left (0) to top left (1), so these two give the vertical
    /// extent, with Y growing upwards.
    /// </summary>
    private static (float Top, float Bottom) Corners(Heartline.Engine.UI.RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[1].Y, corners[0].Y);
    }

    private static string EntryLabel(MenuListButtonBase view) => view.m_moveButtonText.GetComponent<UtilityLocalizeText>()!.m_label;

    /// <summary>
    /// Taps the list button at the view's own index and returns once the view is fully opaque; the
    /// menu must already be running.
    /// </summary>
    private static MenuOption OpenOptions(GameRun run)
    {
        var manager = MenuManager.Instance!;
        var view = manager.m_menuOption;
        run.Tap(manager.m_menuList.m_listButton[view.m_index].m_rectTrans);
        run.StepUntil(() => view.m_group.Alpha >= 1f, 120, "options shown");
        return view;
    }
}
