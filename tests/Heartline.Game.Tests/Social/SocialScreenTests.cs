/*
 * Tests the share screen from the menu footer to the share sheet: the lines on the card, the text
 * to share, the captured picture file, and saving or copying the result. OpenShare starts a menu
 * run, swaps in bookmark texts and waits until the screen has faded in; Post then taps the post
 * button and waits for the sheet. Post relies on that order, as it reads SocialScreen.Instance at
 * once. What reached the disk is checked at SocialScreen.CaptureFilePath, and the outcome of a
 * share is read from the run's log.
 */
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Social;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Social;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class SocialScreenTests
{
    /// <summary>
    /// Command indices of real voice lines, used as bookmarks; ten of them exceed the seven lines a
    /// card shows.
    /// </summary>
    private static readonly List<int> s_lines = MenuRun.VoiceLines(10);

    /// <summary>
    /// The rows sit on both sides of the limit: 15 characters stay whole, while a 16th is replaced
    /// by three dots. The Japanese row has 16 characters as well, which shows that wide characters
    /// count the same as Latin ones.
    /// </summary>
    [Theory]
    [InlineData("123456789012345", "123456789012345")]
    [InlineData("1234567890123456", "123456789012345...")]
    [InlineData("あいうえおかきくけこさしすせそた", "あいうえおかきくけこさしすせそ...")]
    public void CardLinesKeepFifteenCharactersAndCutLongerOnes(string text, string shown)
    {
        using var menu = OpenShare([s_lines[0]], "English", (s_lines[0], text));

        Assert.Equal([shown], SocialScreen.Instance!.m_listSerifText);
        Assert.Equal(shown, SocialScreen.Instance.m_textPlaylist.text);
    }

    [Fact]
    public void TenEntriesShowTheFirstSevenInPlayOrder()
    {
        var texts = s_lines.Select((line, i) => (line, "line " + i)).ToArray();
        using var menu = OpenShare([.. s_lines], "English", texts);
        var screen = SocialScreen.Instance!;

        Assert.Equal(Enumerable.Range(0, 7).Select(i => "line " + i), screen.m_listSerifText);
        Assert.Equal(string.Join("\n", screen.m_listSerifText), screen.m_textPlaylist.text);
        // Every line in the shared text ends with its own line break, whereas the card only has
        // breaks between lines. The hashtag therefore follows one blank line.
        Assert.Equal(string.Concat(screen.m_listSerifText.Select(l => l + "\n")) + "\n#Heartline\n\n", screen.GetShareText());
    }

    [Fact]
    public void AnEmptyPlaylistGivesAnEmptyCardAndTheHashtagAlone()
    {
        // OpenShare always fills playlist 0, so this test builds its own record, in which playlist
        // 1 has no entries, and creates the screen directly instead of through the footer.
        using var menu = new MenuRun(MenuRun.Record([s_lines[0]], [s_lines[0]], []));
        menu.OpenPlaylists();
        menu.TapPlaylist(1);
        var screen = SocialScreen.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.SocialScreen), false,
            GameObject.Find("Canvas"))!;
        screen.Open();

        Assert.Empty(screen.m_listSerifText);
        Assert.Equal("", screen.m_textPlaylist.text);
        Assert.Equal("\n#Heartline\n\n", screen.GetShareText());
    }

    [Fact]
    public void TheCardBackgroundAndCaptionsFollowTheLanguage()
    {
        using var menu = OpenShare([s_lines[0]], "Traditional");

        Assert.EndsWith("Texture_TW_Paid_TC", SocialScreen.Instance!.m_imageBg.Sprite!.Name);
        Assert.Equal("分享", SocialScreen.Instance.m_TextPost.text);
        Assert.Equal("返回", SocialScreen.Instance.m_TextClose.text);
    }

    [Fact]
    public void APostWritesTheCaptureAndASecondPostDeletesAndRewritesIt()
    {
        using var menu = OpenShare([s_lines[0]]);
        var path = SocialScreen.CaptureFilePath;

        var sheet = Post(menu);
        // Decoding the file proves that a whole PNG was written, not merely that a file exists.
        var picture = PngCodec.DecodeFile(path);
        Assert.Equal((1024, 512), (picture.Width, picture.Height));
        Assert.False(SocialScreen.Instance!.m_buttonPost.Interactable);
        menu.Run.Tap((RectTransform)sheet.m_buttonCancel.Transform, 20);
        Assert.Null(GameObject.Find("SocialScreen"));
        Assert.Contains(menu.Run.Log.Lines, l => l.Message == "share sheet: outcome Cancelled, target ''");

        // Plain text takes the place of the picture, so a later successful decode can only come
        // from a new capture.
        File.WriteAllText(path, "an old picture");
        menu.TapFooter(3);
        menu.Run.StepUntil(() => SocialScreen.Instance is { m_alpha: >= 1f }, what: "share screen again");
        // Post is not used here because it would step on until the sheet appears. Two frames are
        // few enough to catch the moment when the old file is gone and the new one is not yet
        // written.
        menu.Run.Tap(SocialScreen.Instance!.m_buttonPost.GetComponent<Image>()!.RectTransform, 2);
        Assert.False(File.Exists(path));
        menu.Run.StepUntil(() => File.Exists(path), what: "rewritten");
        var rewritten = PngCodec.DecodeFile(path);
        Assert.Equal((1024, 512), (rewritten.Width, rewritten.Height));
    }

    [Fact]
    public void SavedPicturesNeverReplaceAnEarlierOne()
    {
        var folder = Directory.CreateTempSubdirectory("heartline-pictures-").FullName;
        try
        {
            var source = Path.Combine(folder, "card.png");
            File.WriteAllText(source, "card");
            // File names carry the time to the second, so one fixed time forces a clash on each
            // save. The plain name is already taken, which leaves _2 for the first save and _3 for
            // the next.
            var now = new DateTime(2026, 5, 4, 21, 30, 0);
            File.WriteAllText(Path.Combine(folder, "Heartline_20260504_213000.png"), "an earlier picture");

            var second = SocialShareSheet.SavePicture(source, folder, now);
            var third = SocialShareSheet.SavePicture(source, folder, now);

            Assert.Equal(Path.Combine(folder, "Heartline_20260504_213000_2.png"), second);
            Assert.Equal(Path.Combine(folder, "Heartline_20260504_213000_3.png"), third);
            Assert.Equal("an earlier picture", File.ReadAllText(Path.Combine(folder, "Heartline_20260504_213000.png")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void SavePictureCopiesTheCardIntoThePicturesFolderAndClosesTheScreen()
    {
        using var menu = OpenShare([s_lines[0]]);
        // The test does not create this folder, so saving has to.
        var pictures = Path.Combine(menu.Run.Host.Device.PersistentDataPath, "Pictures");
        menu.Run.Host.Device.PicturesPath = pictures;

        var sheet = Post(menu);
        menu.Run.Tap((RectTransform)sheet.m_buttonSavePicture.Transform, 2);

        var saved = Assert.Single(Directory.GetFiles(pictures));
        Assert.Equal(File.ReadAllBytes(SocialScreen.CaptureFilePath), File.ReadAllBytes(saved));
        Assert.Equal("Picture saved:\n" + saved, sheet.m_textStatus.text);
        menu.Run.StepUntil(() => GameObject.Find("SocialScreen") is null, what: "closed");
        Assert.Contains(menu.Run.Log.Lines, l => l.Message == "share sheet: outcome Shared, target 'SavePicture'");
    }

    [Fact]
    public void APictureThatCannotBeSavedIsReportedAndTheTextCanStillBeCopied()
    {
        using var menu = OpenShare([s_lines[0]], "English", (s_lines[0], "a line"));
        // An ordinary file at the folder's path makes the save fail, as no folder can be created
        // there and no picture placed inside it.
        var blocked = Path.Combine(menu.Run.Host.Device.PersistentDataPath, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        menu.Run.Host.Device.PicturesPath = blocked;

        var sheet = Post(menu);
        menu.Run.Tap((RectTransform)sheet.m_buttonSavePicture.Transform, 2);

        Assert.StartsWith("The picture could not be saved", sheet.m_textStatus.text);
        Assert.Contains(menu.Run.Log.Errors, e => e.StartsWith("共有画像を保存できません", StringComparison.Ordinal));
        // A failed save must leave the screen open, or the copy button below could not be tapped.
        Assert.NotNull(GameObject.Find("SocialScreen"));
        menu.Run.Tap((RectTransform)sheet.m_buttonCopyText.Transform, 2);
        Assert.Equal("a line\n\n#Heartline\n\n", menu.Run.Host.World.Services.Clipboard.GetText());
        menu.Run.StepUntil(() => GameObject.Find("SocialScreen") is null, what: "closed");
        Assert.Contains(menu.Run.Log.Lines, l => l.Message == "share sheet: outcome Shared, target 'CopyText'");
    }

    [Fact]
    public void ACaptureThatCannotBeWrittenLeavesTheTextToShare()
    {
        using var menu = OpenShare([s_lines[0]]);
        // A folder at the capture's own path makes writing the picture fail, yet the sheet must
        // still open with its text.
        Directory.CreateDirectory(SocialScreen.CaptureFilePath);

        var sheet = Post(menu);

        Assert.Null(sheet.m_imagePath);
        Assert.False(sheet.m_buttonSavePicture.Interactable);
        Assert.True(sheet.m_buttonCopyText.Interactable);
        Assert.StartsWith("The picture could not be made", sheet.m_textStatus.text);
        Assert.Contains(menu.Run.Log.Errors, e => e.StartsWith("共有画像を書き込めません", StringComparison.Ordinal));
    }

    /// <summary>Opens the menu with these bookmarks all in playlist 0 (texts replaced where given), edits it and
    /// taps the share slot.</summary>
    private static MenuRun OpenShare(int[] lines, string language = "English", params (int Line, string Text)[] texts)
    {
        // The same lines serve as the bookmarks and as the entries of playlist 0.
        var record = MenuRun.Record(lines, lines);
        record.m_langauge = language;
        var menu = new MenuRun(record, language);
        foreach (var (line, text) in texts)
        {
            MenuBookmarkTextLoad.m_dictionaryText[line + 1][Enum.Parse<LanguageType>(language)] = text;
        }
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        menu.TapFooter(3);
        menu.Run.StepUntil(() => SocialScreen.Instance is { m_alpha: >= 1f }, what: "share screen");
        return menu;
    }

    /// <summary>
    /// Needs a share screen that is fully open. Returns the sheet two frames after it appears, so
    /// that callers can tap its buttons.
    /// </summary>
    private static SocialShareSheet Post(MenuRun menu)
    {
        menu.Run.Tap(SocialScreen.Instance!.m_buttonPost.GetComponent<Image>()!.RectTransform, 2);
        menu.Run.StepUntil(() => SocialScreen.Instance!.ShareSheet is not null, what: "share sheet");
        menu.Run.Host.StepFrames(2);
        return SocialScreen.Instance!.ShareSheet!;
    }
}
