/*
 * Carries out the commands of the story script by changing the player, ScenarioManager: its
 * position, flag table and text cache. Handlers cut their line with ScenarioLineRules and read the
 * parts through Piece, where piece 1 is the first argument. Those returning IEnumerator start a
 * voice, a timer or a screen object and yield frame by frame until it ends; jumps, branches and
 * flag changes finish within the call. Jumps and branches set m_scenarioIndex themselves. Screen
 * objects are registered in ScenarioActionManager, and GameScene.Awake sets up both singletons
 * before the player starts.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Tasks;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Title;

namespace Heartline.Game.Scenario;

/// <summary>One handler per script command. Each parses its own line, changes the player's state, and either
/// returns at once or runs as a frame task that the player loop waits for.</summary>
public static class ScenarioEvent
{
    public const string VOICE_FOLDER = "Sounds/Voice/";

    /// <summary>Side space of the text grid without icons, and with the sun and moon icons at both sides.</summary>
    public const float GRID_SIDE_SPACE = 25f;
    public const float GRID_SIDE_SPACE_ICONS = 160f;

    /// <summary>
    /// Written as a whole command line because ChangeRouteD hands it to GoToLabel, which cuts the
    /// label out of it like any script line.
    /// </summary>
    private const string ROUTE_D_JUMP = ">>GoToLabel(ROUTE_D);";

    /// <summary>
    /// Plays a voice line and holds the story until the clip has ended and the line's extra wait,
    /// argument 2 in seconds, has passed. Rewind, skip or the switch to route D end it early.
    /// Without a sound manager the voice loop is passed over and only the wait counts.
    /// </summary>
    public static IEnumerator PlayVoice(string line, int index)
    {
        var player = ScenarioManager.Instance!;
        var actions = ScenarioActionManager.Instance;
        var sound = SoundManager.Instance;
        actions?.m_scenarioTextGrid?.SetGridSideSpace(GRID_SIDE_SPACE);
        var arguments = ScenarioLineRules.CutArguments(line, ScenarioLineRules.PLAY_VOICE);
        var file = Piece(arguments, 1);
        var wait = ParseReal(player, index, line, Piece(arguments, 2));
        AddReadingRate(file);
        CacheTexts(player, line, index, ScenarioLineRules.PLAY_VOICE, ScenarioLineRules.PLAY_VOICE_FIXED_ARGUMENTS);
        SetPlaySpeed(player, index, line, Piece(arguments, 3));
        sound?.StopVoice();
        sound?.PlayVoice(file);
        // A missing or empty clip has length 0: the grid then shows the whole text at once instead of dividing by it.
        actions?.m_scenarioTextGrid?.SetTextVoiceTime(sound?.GetVoiceTime() ?? 0f);
        ScenarioVoicePrefetch.PrefetchAfter(player, index);
        while (sound is not null && sound.IsNowVoicePlaying())
        {
            // Tested before rewind and skip, so the jump wins when both fall in the same frame.
            // This exit leaves the voice running, while the one below stops it.
            if (ChangeRouteD(player))
            {
                yield break;
            }
            if (player.m_isRewind || player.m_isSkip)
            {
                sound.StopVoice();
                yield break;
            }
            yield return Wait.Frame;
        }
        // Counting starts only after the clip has ended: a clip of 2 seconds with a wait of 0.5
        // holds the story for about 2.5 seconds. An unreadable wait was read as 0, so the line
        // then ends with its voice.
        var time = 0f;
        while (time < wait)
        {
            if (ChangeRouteD(player))
            {
                yield break;
            }
            time += Time.DeltaTime;
            if (player.m_isRewind || player.m_isSkip)
            {
                sound?.StopVoice();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Asks a yes/no question while its voice plays and stores the answer in a flag. The arguments
    /// are file, wait, beat period, flag, yes value and no value. Skip does not end it, since the
    /// loop tests only for an answer and for rewind.
    /// </summary>
    public static IEnumerator PlayActionYesNo(string line, string lineBefore, int index)
    {
        var player = ScenarioManager.Instance!;
        var actions = ScenarioActionManager.Instance!;
        var arguments = ScenarioLineRules.CutArguments(line, ScenarioLineRules.PLAY_ACTION_YES_NO);
        var file = Piece(arguments, 1);
        var wait = ParseReal(player, index, line, Piece(arguments, 2));
        var flag = Piece(arguments, 4);
        var yesValue = ParseInt(player, index, line, Piece(arguments, 5));
        var noValue = ParseInt(player, index, line, Piece(arguments, 6));
        AddReadingRate(file);
        SetPlaySpeed(player, index, line, Piece(arguments, 3));
        CacheTexts(player, line, index, ScenarioLineRules.PLAY_ACTION_YES_NO, ScenarioLineRules.PLAY_ACTION_YES_NO_FIXED_ARGUMENTS);
        SoundManager.Instance?.StopVoice();
        SoundManager.Instance?.PlayVoice(file);
        // The icons belong to the question, so a SetSunMoonFlag on the line before is applied here
        // too. Running it twice does no harm: with the same flags it sets the same icons and
        // spacing.
        if (lineBefore.Contains("SetSunMoonFlag", StringComparison.Ordinal))
        {
            SetSunMoonFlag(lineBefore);
        }
        // An answered question leaves its selector in the registry, so one from an earlier
        // question may still be alive here and must go before the new one takes its place.
        if (IsAlive(actions.m_scenarioActionSelect))
        {
            GameObject.Destroy(actions.m_scenarioActionSelect!.GameObject);
        }
        var select = ScenarioActionSelect.Create();
        actions.m_scenarioActionSelect = select;
        select.GameObject.SetActive(true);
        select.StartUpdate(file);
        while (true)
        {
            // An answer is tested before rewind, so it counts even when both arrive in the same
            // frame.
            if (select.m_isSelectEnd)
            {
                // Writing through the indexer adds the flag when the table lacks it, whereas
                // SetFlag and AddFlag change only flags already there.
                player.m_dictionaryFlag[flag] = select.m_isSelectYes ? yesValue : noValue;
                if (wait > 0f)
                {
                    yield return Wait.Seconds(wait);
                }
                yield return Wait.Frame;
                yield break;
            }
            // Rewinding out of an open question removes the selector and leaves the flag as it
            // was.
            if (player.m_isRewind)
            {
                actions.m_effectCircleManager?.Stop();
                GameObject.Destroy(select.GameObject);
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Pauses the story for a time in seconds, not frames. Spaces are removed first, so "( 0.5 )"
    /// reads as 0.5. An unreadable number is logged and costs a single frame.
    /// </summary>
    public static IEnumerator WaitFrame(string line)
    {
        var player = ScenarioManager.Instance!;
        var compact = ScenarioLineRules.RemoveSpaces(line);
        var pieces = ScenarioLineRules.Cut(compact, ">>WaitFrame(", ")");
        if (!ScenarioLineRules.TryParseReal(Piece(pieces, 1), out var seconds))
        {
            Log.Error("スクリプトエラー：WaitFrame記述ミス：" + compact);
            yield return Wait.Frame;
            yield break;
        }
        var time = 0f;
        while (time < seconds)
        {
            if (player.m_isRewind || player.m_isSkip)
            {
                yield break;
            }
            time += Time.DeltaTime;
            yield return Wait.Frame;
        }
        // A pause that runs out takes one frame more, so even 0 seconds yields once; rewind and
        // skip leave without it.
        yield return Wait.Frame;
    }

    /// <summary>
    /// Waits until the player has made the required taps. For "&gt;&gt;PlayActionTapWait(3){a, b}"
    /// piece 1 is the count 3 and piece 2 becomes the clips "a" and "b". Rewind and skip are not
    /// tested here, so only m_isActionEnd ends the loop.
    /// </summary>
    public static IEnumerator PlayActionTapWait(string line)
    {
        var pieces = ScenarioLineRules.Cut(line, ">>PlayActionTapWait(", "){", "}");
        // Only the text before the first comma is the count; further arguments are ignored.
        var countText = Piece(pieces, 1).Split(',')[0];
        var player = ScenarioManager.Instance!;
        var count = ParseInt(player, player.m_scenarioIndex, line, ScenarioLineRules.RemoveSpaces(countText));
        var clips = new List<string>();
        foreach (var clip in Piece(pieces, 2).Split(','))
        {
            clips.Add(ScenarioLineRules.RemoveSpaces(clip));
        }
        var tapWait = ScenarioActionTapWait.Create();
        ScenarioActionManager.Instance!.m_scenarioActionTapWait = tapWait;
        tapWait.StartUpdate(count, clips);
        while (!tapWait.m_isActionEnd)
        {
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(tapWait.m_endTapWait);
    }

    /// <summary>
    /// Shows a popup and holds the story until it is closed. The argument ends at the first ")",
    /// and its spaces are kept because it is passed on as cut.
    /// </summary>
    public static IEnumerator PlayActionPopup(string line)
    {
        var pieces = ScenarioLineRules.Cut(line, ">>PlayActionPopup(", ")");
        var popup = ScenarioActionPopup.Create(Piece(pieces, 1));
        ScenarioActionManager.Instance!.m_scenarioActionPopup = popup;
        while (!popup.m_isClose)
        {
            yield return Wait.Frame;
        }
        GameObject.Destroy(popup.GameObject);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Runs the mini game and stores one of two values in a flag by its result. The heartbeat is
    /// stopped for the length of the game and starts again only after the flag is written.
    /// </summary>
    public static IEnumerator PlayActionMiniGame(string line)
    {
        var player = ScenarioManager.Instance!;
        EffectHeartbeatManager.Instance?.PlayStop();
        var arguments = ScenarioLineRules.CutArguments(line, ">>PlayActionMiniGame(");
        var flag = Piece(arguments, 1);
        var successValue = ParseInt(player, player.m_scenarioIndex, line, Piece(arguments, 2));
        var failValue = ParseInt(player, player.m_scenarioIndex, line, Piece(arguments, 3));
        var game = ScenarioActionMiniGame.Create();
        ScenarioActionManager.Instance!.m_scenarioActionMiniGame = game;
        game.StartGame();
        while (!game.m_isGameEnd)
        {
            yield return Wait.Frame;
        }
        // Keeps the finished game on screen for a second before it is destroyed.
        yield return Wait.Seconds(1f);
        GameObject.Destroy(game.GameObject);
        player.m_dictionaryFlag[flag] = game.m_isSuccessed ? successValue : failValue;
        EffectHeartbeatManager.Instance?.PlayStart();
        yield return Wait.Frame;
    }

    /// <summary>
    /// Holds the story until the crack effect reports its end, then removes it; the command has no
    /// arguments.
    /// </summary>
    public static IEnumerator PlayActionCrackScreen()
    {
        var crack = ScenarioActionCrackScreen.Create();
        ScenarioActionManager.Instance!.m_scenarioActionCrackScreen = crack;
        crack.StartView();
        while (!crack.m_isViewEnd)
        {
            yield return Wait.Frame;
        }
        GameObject.Destroy(crack.GameObject);
        yield return Wait.Frame;
    }

    /// <summary>Jumps to the label's line (the loop runs it next). A missing label is reported and the story moves
    /// on to the next line. False when there was no such label.</summary>
    public static bool GoToLabel(string line)
    {
        var player = ScenarioManager.Instance!;
        var label = Piece(ScenarioLineRules.Cut(line, ">>GoToLabel(", ")"), 1);
        return JumpTo(player, label, line);
    }

    /// <summary>
    /// Compares a flag with a number and jumps to the first label when the comparison holds, else
    /// to the second. Each path changes the position: a malformed line, an unknown flag or a
    /// missing label is reported and moves on one line, so the loop cannot stay on this command.
    /// </summary>
    public static void BranchLabel(string line)
    {
        var player = ScenarioManager.Instance!;
        var pieces = ScenarioLineRules.Cut(line, ">>BranchLabel(", "){", "}");
        var condition = Piece(pieces, 1);
        var labels = Piece(pieces, 2).Split(',');
        // Cutting at the operator leaves the two operands: "COUNT>2" gives "COUNT" and "2".
        var operands = ScenarioLineRules.Cut(condition, "==", "!=", ">", "<");
        var flag = Piece(operands, 0);
        if (labels.Length < 2 || !ScenarioLineRules.TryParseInt(Piece(operands, 1), out var value))
        {
            MoveOn(player, "スクリプトエラー：BranchLabel記述ミス：" + line);
            return;
        }
        if (!player.m_dictionaryFlag.TryGetValue(flag, out var current))
        {
            MoveOn(player, "スクリプトエラー：BranchLabel未定義の変数：" + line);
            return;
        }
        // Cutting out the flag's name and the numbers leaves the operator. With "COUNT>2" and a
        // current value of 3, piece 1 is ">", and 3 > 2 picks the first label.
        var op = Piece(ScenarioLineRules.Cut(condition, flag, current.ToString(System.Globalization.CultureInfo.InvariantCulture),
            value.ToString(System.Globalization.CultureInfo.InvariantCulture)), 1);
        // Text that matches none of the four operators counts as true and takes the first label.
        var holds = op switch
        {
            "==" => current == value,
            "!=" => current != value,
            ">" => current > value,
            "<" => current < value,
            _ => true,
        };
        JumpTo(player, holds ? labels[0] : labels[1], line);
    }

    /// <summary>Jumps to LABEL when the flag exists and equals VALUE; otherwise the position moves on one line.</summary>
    public static bool BranchRoot(string line)
    {
        var player = ScenarioManager.Instance!;
        var arguments = ScenarioLineRules.CutArguments(line, ">>BranchRoot(");
        var flag = Piece(arguments, 1);
        var label = Piece(arguments, 3);
        // An unreadable number, an unknown flag and an unknown label all count as no match, and
        // unlike in JumpTo none of them is reported.
        if (ScenarioLineRules.TryParseInt(Piece(arguments, 2), out var value)
            && player.m_dictionaryFlag.TryGetValue(flag, out var current) && current == value
            && player.m_dictionaryLabel.TryGetValue(label, out var labelValue))
        {
            player.m_scenarioIndex = labelValue - 1;
            return true;
        }
        player.m_scenarioIndex++;
        return false;
    }

    /// <summary>
    /// Replaces the flag's value; the old one is ignored.
    /// </summary>
    public static void SetFlag(string line) => ChangeFlag(line, ">>SetFlag(", static (_, value) => value);

    /// <summary>
    /// Adds to the flag's value, so 2 with an operand of 3 becomes 5. A sum beyond the int range
    /// wraps round instead of throwing.
    /// </summary>
    public static void AddFlag(string line) => ChangeFlag(line, ">>AddFlag(", static (current, delta) => unchecked(current + delta));

    /// <summary>
    /// Chooses the sun and moon icons for the text grid when the flag holds the given value. If the
    /// flag is missing or differs, the icons and spacing stay as they were.
    /// </summary>
    public static void SetSunMoonFlag(string line)
    {
        var player = ScenarioManager.Instance!;
        var arguments = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(line), ">>SetSunMoonFlag(");
        if (!player.m_dictionaryFlag.TryGetValue(Piece(arguments, 1), out var current)
            || !ScenarioLineRules.TryParseInt(Piece(arguments, 2), out var value) || current != value)
        {
            return;
        }
        // Any third argument other than YES or NO clears the icons and brings back the narrow side
        // space, so the spacing always matches the icons chosen here.
        var (icons, space) = Piece(arguments, 3) switch
        {
            "YES" => (ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesMoonNoSun, GRID_SIDE_SPACE_ICONS),
            "NO" => (ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesSunNoMoon, GRID_SIDE_SPACE_ICONS),
            _ => (ScenarioActionSunMoonFlag.EnumSouMoonFlag.None, GRID_SIDE_SPACE),
        };
        player.m_selectIconViewFlag = icons;
        ScenarioActionManager.Instance?.m_scenarioTextGrid?.SetGridSideSpace(space);
    }

    /// <summary>
    /// Starts the sound and returns at once, so the story does not wait for it to finish.
    /// </summary>
    public static void PlaySoundEffect(string line)
    {
        var name = ScenarioLineRules.RemoveSpaces(Piece(ScenarioLineRules.Cut(line, ">>PlaySoundEffect(", ")"), 1));
        ScenarioActionManager.Instance?.m_scenarioSoundEffectAudio?.PlaySe(name);
    }

    /// <summary>
    /// Ends the story on the given route. A life of 0 or less plays the heartbeat's death, and an
    /// unreadable life is read as 0 and does the same.
    /// </summary>
    public static void RouteExit(string line)
    {
        var player = ScenarioManager.Instance!;
        var arguments = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(line), ">>RouteExit(");
        var route = Piece(arguments, 1);
        var life = ParseInt(player, player.m_scenarioIndex, line, Piece(arguments, 2));
        if (life <= 0)
        {
            EffectHeartbeatManager.Instance?.Dead();
        }
        // GameScene.Update watches this flag and closes the text view once it is set.
        player.m_isScenarioEnd = true;
        Fotter.Instance?.SetEnable(false);
        // GameScene creates the ending switched off, so it has to be made active before it is
        // started with the route.
        if (GameEnding.Instance is { } ending && IsAlive(ending))
        {
            ending.GameObject.SetActive(true);
            ending.StartUpdate(route);
        }
    }

    /// <summary>The route-D switch during a voice line: five counted groans before the story is on route D jump to
    /// it with a noise transition. The voice goes on; the next voice line stops it.</summary>
    private static bool ChangeRouteD(ScenarioManager player)
    {
        // Once m_isChangeRouteD is set the groans no longer cause a jump; without a groan object
        // there is nothing to count.
        if (player.m_isChangeRouteD || ScenarioGroan.Instance is not { } groan || groan.m_voicePlayCount < ScenarioGroan.CHANGE_ROUTE_COUNT)
        {
            return false;
        }
        // Checked before GoToLabel, which would move the position on when the label is missing.
        // Here the running voice line must simply carry on.
        if (!player.m_dictionaryLabel.ContainsKey("ROUTE_D"))
        {
            player.ReportLine(-1, "スクリプトエラー：ラベルが見つかりません：ROUTE_D");
            return false;
        }
        GoToLabel(ROUTE_D_JUMP);
        SceneManager.Instance?.StartNoiceTransition(true);
        player.SetRouteDToF();
        return true;
    }

    /// <summary>
    /// Shared body of SetFlag and AddFlag. A readable operand and a known flag change the table and
    /// the save data together. An unreadable operand is reported, while an unknown flag is passed
    /// over without a report.
    /// </summary>
    private static void ChangeFlag(string line, string opening, Func<int, int, int> change)
    {
        var player = ScenarioManager.Instance!;
        var arguments = ScenarioLineRules.CutArguments(line, opening);
        var name = Piece(arguments, 1);
        if (!ScenarioLineRules.TryParseInt(Piece(arguments, 2), out var operand))
        {
            player.ReportLine(player.m_scenarioIndex, "スクリプトエラー：数値記述ミス：" + line);
        }
        else if (player.m_dictionaryFlag.TryGetValue(name, out var current))
        {
            var value = change(current, operand);
            player.m_dictionaryFlag[name] = value;
            LocalSaveData.SetScenarioFlagData(name, value);
            LocalSaveData.Save();
        }
        // Taken even when nothing changed, so each run of a flag command leaves a snapshot at its
        // index.
        UpdateFlagLog(player);
    }

    /// <summary>Snapshot of the whole flag table under the flag command's own index.</summary>
    private static void UpdateFlagLog(ScenarioManager player)
    {
        // A new list of names and values, so later changes to the flag table do not reach into an
        // older snapshot.
        var snapshot = new List<SaveDataScenarioFlagInfo>(player.m_dictionaryFlag.Count);
        foreach (var (name, value) in player.m_dictionaryFlag)
        {
            snapshot.Add(new SaveDataScenarioFlagInfo(name, value));
        }
        // Running the same line again replaces its earlier snapshot.
        player.m_dictionaryFlagLog[player.m_scenarioIndex] = snapshot;
    }

    /// <summary>
    /// The one place where a label name becomes a position, used by GoToLabel and BranchLabel.
    /// </summary>
    private static bool JumpTo(ScenarioManager player, string label, string line)
    {
        if (player.m_dictionaryLabel.TryGetValue(label, out var labelValue))
        {
            // The label table holds a number one above the position to run next: a value of 40
            // sets position 39.
            player.m_scenarioIndex = labelValue - 1;
            return true;
        }
        MoveOn(player, "スクリプトエラー：ラベルが見つかりません：" + line);
        return false;
    }

    /// <summary>
    /// Reports before moving, so the message carries the index of the faulty line and not of the
    /// next one.
    /// </summary>
    private static void MoveOn(ScenarioManager player, string message)
    {
        player.ReportLine(player.m_scenarioIndex, message);
        player.m_scenarioIndex++;
    }

    /// <summary>
    /// Records a voice file as heard when its line starts, so a line that is then skipped counts
    /// too. Names are kept once because MenuScenarioList takes the list's length as the number of
    /// lines heard: with 3 of 8 heard it shows 37.5 %, and a repeated name would make that 50 %.
    /// Nothing is saved here; the entry goes out with a later save.
    /// </summary>
    private static void AddReadingRate(string file)
    {
        var heard = LocalSaveData.m_data.m_listReadingRateFilename;
        if (!heard.Contains(file))
        {
            heard.Add(file);
        }
    }

    /// <summary>
    /// Cuts the display texts once per line index; a line played again after a rewind uses the
    /// stored ones.
    /// </summary>
    private static void CacheTexts(ScenarioManager player, string line, int index, string opening, int fixedArguments)
    {
        if (!player.m_dictionaryText.ContainsKey(index))
        {
            player.m_dictionaryText[index] = ScenarioLineRules.GetDisplayTexts(line, opening, fixedArguments);
        }
    }

    /// <summary>Passes the line's beat period to the heartbeat. A period that is unreadable, zero or negative would
    /// stop the beat's clock (it divides by it): it is reported and the beat keeps its current period.</summary>
    private static void SetPlaySpeed(ScenarioManager player, int index, string line, string text)
    {
        if (ScenarioLineRules.TryParseReal(text, out var speed) && speed > 0f)
        {
            EffectHeartbeatManager.Instance?.SetPlaySpeed(speed);
        }
        else
        {
            player.ReportLine(index, "スクリプトエラー：数値記述ミス：" + line);
        }
    }

    /// <summary>
    /// A missing argument reads as empty text instead of throwing, which leaves the caller's parser
    /// to judge it.
    /// </summary>
    private static string Piece(string[] pieces, int index) => index < pieces.Length ? pieces[index] : string.Empty;

    /// <summary>
    /// Reports an unreadable number and goes on with 0, so a mistake in the script does not stop
    /// the story. PlayVoice and PlayActionYesNo then add no wait.
    /// </summary>
    private static float ParseReal(ScenarioManager player, int index, string line, string text)
    {
        if (ScenarioLineRules.TryParseReal(text, out var value))
        {
            return value;
        }
        player.ReportLine(index, "スクリプトエラー：数値記述ミス：" + line);
        return 0f;
    }

    /// <summary>
    /// Whole-number counterpart of ParseReal, with the same report and fallback to 0.
    /// </summary>
    private static int ParseInt(ScenarioManager player, int index, string line, string text)
    {
        if (ScenarioLineRules.TryParseInt(text, out var value))
        {
            return value;
        }
        player.ReportLine(index, "スクリプトエラー：数値記述ミス：" + line);
        return 0;
    }

    /// <summary>
    /// A reference can stay set after its object was destroyed, so a null test alone is not enough
    /// for objects held in the registry.
    /// </summary>
    private static bool IsAlive(EngineObject? obj) => EngineObject.IsAlive(obj);
}
