/*
 * Plays scenario lines on a ViewStage and checks how the text grid lays out, reveals, fades and
 * shakes their characters. Each test builds its own stage, calls PlayLine or sets the scenario
 * index, steps the host and then reads the grid's fields and the shown cells. Nothing moves
 * between steps, so times are counted in frames and compared with a tolerance of a frame or so.
 * Touches go in through the host's Input and take effect only in the frames stepped afterwards.
 * The shared xUnit collection keeps these tests from running in parallel with the others that
 * carry its name.
 */
using System.Numerics;
using Heartline.Game.Scenario;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenario;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioTextGridTests
{
    /// <summary>
    /// Exactly ten characters, each a single UTF-16 unit, so a slice of n chars fills n cells. Rows
    /// that slice it can't ask for more than 10.
    /// </summary>
    private const string TEN = "静かな夜に星が見えた";

    /// <summary>
    /// The rows give voice length, character count and expected reveal time. In the last one 3.0 -
    /// 0.8 = 2.2 s is shared by 4 characters, one every 0.55 s.
    /// </summary>
    [Theory]
    // 5.8 s of voice, 10 characters: revealed over 5.0 s, one every 0.5 s, the tenth at 5.0 s.
    [InlineData(5.8f, 10, 5.0f)]
    // A voice no longer than the 0.8 s lead: revealed over the whole voice.
    [InlineData(0.5f, 10, 0.5f)]
    [InlineData(0.8f, 4, 0.8f)]
    [InlineData(3.0f, 4, 2.2f)]
    public void CharactersComeUpOneByOneSoThatTheLastIsShownBeforeTheVoiceEnds(float voice, int length, float revealTime)
    {
        using var stage = new ViewStage();
        var text = TEN[..length];
        stage.PlayLine(3, text, "Quiet", "靜", "静", voice);
        var dt = stage.FrameTime;
        var firstSeen = new float[length];
        // NaN marks a character not seen yet. One that never appears keeps it and fails the range
        // check below, because NaN sorts under every number.
        Array.Fill(firstSeen, float.NaN);
        var layout = float.NaN;

        // Time counts from the frame that notices the line; the text is laid out once the old one has faded.
        for (var frame = 0; frame * dt < revealTime + 0.5f; frame++)
        {
            stage.Scenes.Host.Step();
            if (float.IsNaN(layout) && stage.ShownText() == text)
            {
                layout = frame * dt;
            }
            var cells = stage.ShownCells();
            for (var i = 0; i < cells.Count && i < length; i++)
            {
                // Only the first frame with any alpha counts; later frames must not overwrite it.
                if (float.IsNaN(firstSeen[i]) && cells[i].m_groupText.Alpha > 0f)
                {
                    firstSeen[i] = frame * dt;
                }
            }
        }

        Assert.Equal(text, stage.ShownText());
        // The grid's field holds the reveal time, with the lead already taken off, not the length
        // of the voice.
        Assert.Equal(revealTime, stage.Grid.m_voicePlayTime, 4);
        for (var i = 0; i < length; i++)
        {
            // A character can't show before the layout exists. With 10 characters in 0.5 s one is
            // due every 0.05 s, so those due before the layout come up together with it.
            var due = Math.Max(layout, (i + 1) * revealTime / length);
            Assert.InRange(firstSeen[i], due - 1.5f * dt, due + 1.5f * dt);
        }
        // Checked again without the layout time, because the maximum above would hide a layout
        // that came later than the end of the reveal.
        Assert.InRange(firstSeen[^1], revealTime - 1.5f * dt, revealTime + 1.5f * dt);
        Assert.True(layout < 0.3f);
    }

    /// <summary>
    /// Zero and negative lengths would give no usable interval per character, so the grid must skip
    /// the gradual reveal for both.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AVoiceWithoutLengthShowsTheWholeTextAtOnce(float voice)
    {
        using var stage = new ViewStage();
        stage.PlayLine(3, TEN, "Quiet night", "靜", "静", voice);

        stage.Scenes.Host.StepSeconds(0.3f);

        Assert.Equal(TEN.Length, stage.RevealedCells());
        Assert.Equal(TEN.Length, stage.Grid.m_voiceTextViewCount);
    }

    /// <summary>
    /// Neighbouring lengths pin the limits between sizes: 29 and 30 characters fall on different
    /// sides of one, 149 and 150 of another.
    /// </summary>
    [Theory]
    [InlineData(1, 160, 230, 170)]
    [InlineData(29, 160, 230, 170)]
    [InlineData(30, 150, 220, 160)]
    [InlineData(39, 150, 220, 160)]
    [InlineData(59, 110, 170, 100)]
    [InlineData(120, 80, 100, 80)]
    [InlineData(149, 80, 100, 80)]
    // Too long for any row: nothing is visible.
    [InlineData(150, 0, 0, 0)]
    public void TheTextLengthPicksTheCellAndFontSize(int length, int width, int height, int fontSize)
    {
        using var stage = new ViewStage();
        var text = string.Concat(Enumerable.Repeat("夜", length));
        stage.PlayLine(3, text, "x", "x", "x", 5f);

        stage.Scenes.Host.StepSeconds(0.3f);

        Assert.Equal(new Vector2(width, height), stage.Grid.m_gridLayoutGroup.CellSize);
        // One cell per character is expected even at 150, where the cells exist but have zero size
        // and a zero font.
        Assert.Equal(length, stage.ShownCells().Count);
        Assert.All(stage.ShownCells(), c => Assert.Equal(fontSize, c.m_textMain.FontSize));
        Assert.All(stage.ShownCells(), c => Assert.Equal(fontSize, c.m_textShadow.FontSize));
    }

    /// <summary>
    /// Both rows add up to a width of 1080: 1030 + 2 * 25 and 760 + 2 * 160. Cells for 20
    /// characters are 160 wide, so 1030 holds 6 of them (960) and 760 holds 4 (640).
    /// </summary>
    [Theory]
    // 1030 units across at the default inset of 25 a side; a sun/moon choice narrows the grid by 160 a side.
    [InlineData(25f, 1030f, 6)]
    [InlineData(160f, 760f, 4)]
    public void TheSideSpaceInsetsTheGridOnBothSidesAndChangesTheColumns(float space, float width, int columns)
    {
        using var stage = new ViewStage();
        stage.PlayLine(3, TEN + TEN, "x", "x", "x", 1f);
        // Taken before the inset changes, to show that only the horizontal edges move.
        var top = stage.Grid.m_gridRect.OffsetMax.Y;
        var bottom = stage.Grid.m_gridRect.OffsetMin.Y;

        stage.Grid.SetGridSideSpace(space);
        stage.Scenes.Host.StepSeconds(0.5f);

        Assert.Equal(width, stage.Grid.m_gridRect.Size.X, 1);
        Assert.Equal(top, stage.Grid.m_gridRect.OffsetMax.Y);
        Assert.Equal(bottom, stage.Grid.m_gridRect.OffsetMin.Y);
        var cells = stage.ShownCells();
        // Cells level with the first one, within a unit, make up the first row, so their count is
        // the number of columns.
        var firstRow = cells.Count(c => Math.Abs(c.Transform.Position.Y - cells[0].Transform.Position.Y) < 1f);
        Assert.Equal(columns, firstRow);
    }

    /// <summary>
    /// The chosen language is left out and the others keep their order. With Japanese chosen, the
    /// left third is therefore English; with Simplification chosen, the right third is Traditional.
    /// </summary>
    [Theory]
    // The chosen language is English: the band's thirds offer the other three, in value order.
    [InlineData("English", 100f, "静かな夜")]
    [InlineData("English", 540f, "靜謐之夜")]
    [InlineData("English", 1000f, "静谧之夜")]
    [InlineData("Japanese", 100f, "Calm")]
    [InlineData("Simplification", 1000f, "靜謐之夜")]
    public void TouchingAThirdOfTheTopBandShowsAnotherLanguage(string chosen, float x, string expected)
    {
        using var stage = new ViewStage(chosen);
        stage.PlayLine(3, "静かな夜", "Calm", "靜謐之夜", "静谧之夜", 2f);
        stage.Scenes.Host.StepSeconds(0.5f);

        stage.Scenes.Host.Input.Down(stage.Scenes.ScreenPoint(x, 40f));
        stage.Scenes.Host.StepSeconds(0.4f);
        Assert.Equal(expected, stage.ShownText());

        // Letting go keeps the language; the next touch below the band brings the chosen one back.
        stage.Scenes.Host.Input.Up();
        stage.Scenes.Host.StepSeconds(0.4f);
        Assert.Equal(expected, stage.ShownText());
        stage.Scenes.Host.Input.Down(stage.Scenes.ScreenPoint(540f, 960f));
        stage.Scenes.Host.StepSeconds(0.4f);
        // The line's text in each chosen language, which is what the grid must return to.
        var main = new Dictionary<string, string>
        {
            ["English"] = "Calm", ["Japanese"] = "静かな夜", ["Simplification"] = "静谧之夜",
        };
        Assert.Equal(main[chosen], stage.ShownText());
    }

    [Fact]
    public void ATouchBringsTheTextUpAtOnceAndLettingGoFollowsTheReleaseCurve()
    {
        using var stage = new ViewStage();
        stage.PlayLine(3, TEN, "Quiet", "靜", "静", 2f);
        stage.Scenes.Host.StepSeconds(0.5f);
        var grid = stage.Grid;
        // The end of the release curve is also the alpha at which an untouched text rests.
        var resting = grid.m_fadeOutCurve.Evaluate(1f);
        Assert.Equal(resting, grid.m_canvasGroup.Alpha, 3);

        stage.Scenes.Host.Input.Down(stage.Scenes.ScreenPoint(540f, 960f));
        // One frame more than the fade itself, so that the fade has ended despite frame rounding.
        stage.Scenes.Host.StepSeconds(grid.m_fadeTime + stage.FrameTime);
        Assert.Equal(1f, grid.m_canvasGroup.Alpha, 3);

        stage.Scenes.Host.Input.Up();
        var elapsed = 0f;
        foreach (var at in new[] { 0.5f, 2.5f, 4.5f })
        {
            // The times in the list count from the release, so each pass steps only the
            // difference: 0.5 s, then 2 s, then 2 s.
            stage.Scenes.Host.StepSeconds(at - elapsed);
            elapsed = at;
            // m_textTapAlpha falls from 1 after the release, so its complement is the position on
            // the curve.
            var progress = 1f - grid.m_textTapAlpha;
            Assert.Equal(at / grid.m_fadeOutTapEndTime, progress, 1);
            Assert.Equal(grid.m_fadeOutCurve.Evaluate(progress), grid.m_canvasGroup.Alpha, 3);
        }
        stage.Scenes.Host.StepSeconds(grid.m_fadeOutTapEndTime);
        Assert.Equal(resting, grid.m_canvasGroup.Alpha, 3);
    }

    [Fact]
    public void ALineWithoutTextFadesTheGridOutAndTheNextVoiceLineBringsItBack()
    {
        using var stage = new ViewStage();
        stage.PlayLine(3, TEN, "Quiet", "靜", "静", 2f);
        stage.Scenes.Host.StepSeconds(0.5f);
        Assert.True(stage.Grid.m_canvasGroup.Alpha > 0f);

        // The index moves on without PlayLine, so the grid meets a line that has no text.
        stage.Player.m_scenarioIndex = 4;
        stage.Scenes.Host.StepSeconds(1f);
        Assert.Equal(0f, stage.Grid.m_canvasGroup.Alpha);

        stage.PlayLine(5, "二行目", "Two", "二", "二", 2f);
        stage.Scenes.Host.StepSeconds(0.5f);
        Assert.Equal("二行目", stage.ShownText());
        Assert.True(stage.Grid.m_canvasGroup.Alpha > 0f);
    }

    [Fact]
    public void CellsTrembleAroundARandomPoseOverADarkShadow()
    {
        using var stage = new ViewStage();
        stage.PlayLine(3, TEN, "Quiet", "靜", "静", 2f);
        stage.Scenes.Host.StepSeconds(0.5f);
        var cells = stage.ShownCells();
        var before = cells.Select(c => c.m_textMain.Transform.LocalEulerAngles.Z).ToArray();
        var moved = 0;

        for (var frame = 0; frame < 240; frame++)
        {
            stage.Scenes.Host.Step();
            foreach (var cell in cells)
            {
                // Random tilt of ±20° (the shadow another ±20°) plus a drift of up to ±10°; size ±0.3 plus ±0.2.
                Assert.InRange(cell.m_textMain.Transform.LocalEulerAngles.Z, -30.001f, 30.001f);
                Assert.InRange(cell.m_textShadow.Transform.LocalEulerAngles.Z, -50.001f, 50.001f);
                Assert.InRange(cell.m_textMain.Transform.LocalScale.X, 0.499f, 1.501f);
                Assert.Equal(cell.m_textMain.Transform.LocalScale.X, cell.m_textMain.Transform.LocalScale.Y);
            }
        }
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].m_textMain.Transform.LocalEulerAngles.Z != before[i])
            {
                moved++;
            }
        }
        // One cell may happen to end at the angle it started from.
        Assert.True(moved >= cells.Count - 1);
        Assert.All(cells, c => Assert.True(c.m_textShadow.Color.R < 0.2f && c.m_textMain.Color.R > 0.8f));
    }

    [Fact]
    public void EveryOneToThreeSecondsACellFreezesForAFrameAndItsDriftJumpsAhead()
    {
        using var stage = new ViewStage();
        stage.PlayLine(3, TEN, "Quiet", "靜", "静", 1f);
        stage.Scenes.Host.StepSeconds(0.5f);
        var dt = stage.FrameTime;
        foreach (var cell in stage.ShownCells().Take(4))
        {
            var jumps = new List<float>();
            // Twelve seconds at 60 frames a second. With at most about 3 s between twitches, at
            // least three must fall inside.
            for (var frame = 0; frame < 12 * 60; frame++)
            {
                var phase = cell.m_frame;
                var angle = cell.m_textMain.Transform.LocalEulerAngles.Z;
                stage.Scenes.Host.Step();
                // The share of a drift cycle that one ordinary frame covers.
                var step = dt / cell.m_updateTime;
                // The phase wraps at 1, so the difference is brought back into 0 to 1: from 0.95
                // to 0.05 is -0.9, which becomes 0.1.
                var advance = ((cell.m_frame - phase) % 1f + 1f) % 1f;
                // Ten steps lie well between an ordinary frame's single step and the smallest
                // twitch of 31.
                if (advance > 10f * step)
                {
                    // The twitch: the frame's own step and 30 to 49 more, in a frame where the pose stands still.
                    Assert.InRange(advance, 30.9f * step, 50.1f * step);
                    Assert.Equal(angle, cell.m_textMain.Transform.LocalEulerAngles.Z);
                    jumps.Add(frame * dt);
                }
                else
                {
                    Assert.Equal(step, advance, 4);
                }
            }
            Assert.True(jumps.Count >= 3, $"only {jumps.Count} twitches in 12 s");
            for (var j = 1; j < jumps.Count; j++)
            {
                // Three frames of slack above 3 s, because a twitch can only happen on a frame.
                Assert.InRange(jumps[j] - jumps[j - 1], 1f, 3f + 3 * dt);
            }
        }
    }

    [Fact]
    public void TheEndOfTheStoryFadesTheTextOut()
    {
        using var stage = new ViewStage();
        stage.PlayLine(3, TEN, "Quiet", "靜", "静", 2f);
        stage.Scenes.Host.Input.Down(stage.Scenes.ScreenPoint(540f, 960f));
        stage.Scenes.Host.StepSeconds(0.5f);
        Assert.Equal(1f, stage.Grid.m_canvasGroup.Alpha, 3);

        // TextViewEnd is called before every frame of the fade, while the finger is still down.
        for (var frame = 0; frame < 12; frame++)
        {
            stage.Grid.TextViewEnd();
            stage.Scenes.Host.Step();
        }

        Assert.Equal(0f, stage.Grid.m_canvasGroup.Alpha);
        // The calls have stopped and the touch is still held, yet the text must not come back.
        stage.Scenes.Host.StepSeconds(1f);
        Assert.Equal(0f, stage.Grid.m_canvasGroup.Alpha);
    }
}
