/*
 * Pairs the name and description of each sound effect with a delegate that makes its samples.
 * All() builds the list in number order and puts the launch static and the effects from
 * ScriptSounds at the end. Building the list renders no audio: SoundEffectStep calls a delegate
 * only when that effect's output is out of date. The names become output paths and, with the
 * descriptions, feed the step's hashes, so rewording a description also causes a rebuild.
 */
using System.Globalization;

namespace Heartline.Tools.Audio;

/// <summary>Every fixed sound effect of the game, under its file name, plus the launch static.
/// The file names follow the effect table: the first 24 effects are "SE_001" to "SE_024", the heartbeats
/// "SE_025_a" (level 1) to "SE_031_d" (level 7), then "SE_032" to "SE_036".</summary>
public static class SoundEffectCatalog
{
    /// <summary>The looping static that fades in under the title; the title's sound manager plays it.</summary>
    public const string LAUNCH_NOISE = "SE_LaunchNoise";

    /// <summary>
    /// Pads to three digits, so 7 gives "SE_007". The invariant culture keeps names independent of
    /// the machine's regional settings.
    /// </summary>
    public static string NumberedName(int number) => "SE_" + number.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// The heartbeats start right after effect 24: level 1 gives 25, and level 3 with variant 'b'
    /// gives "SE_027_b".
    /// </summary>
    public static string HeartbeatName(int level, char variant) => NumberedName(24 + level) + "_" + variant;

    /// <summary>
    /// Returns a new list on each call. Names have to stay unique across the whole list, since
    /// SoundEffectStep writes its outputs in parallel and two equal names would share one path.
    /// </summary>
    public static IReadOnlyList<SoundEffect> All()
    {
        var list = new List<SoundEffect>
        {
            new(NumberedName(1), "Decision: interface click", InterfaceSounds.Click),
            new(NumberedName(2), "Cancel: soft falling two-tone", InterfaceSounds.Cancel),
            new(NumberedName(3), "BookmarkRegistration: rising chime", InterfaceSounds.BookmarkOn),
            new(NumberedName(4), "BookmarkDelete: falling chime", InterfaceSounds.BookmarkOff),
            new(NumberedName(5), "Social: shutter and sparkle", InterfaceSounds.Post),
            new(NumberedName(6), "Rewind: falling sweep", InterfaceSounds.Rewind),
            new(NumberedName(7), "HeartSound1: one big close heartbeat", GameSounds.HeartSound),
            new(NumberedName(8), "SelectYes: bright rising answer tone", InterfaceSounds.AnswerYes),
            new(NumberedName(9), "SelectNo: dull falling answer tone", InterfaceSounds.AnswerNo),
            new(NumberedName(10), "TapHeart: muffled thump", GameSounds.TapHeart),
            new(NumberedName(11), "Popup: ding", InterfaceSounds.PopupDing),
        };
        // Steps 1 to 5 become numbers 12 to 16, filling the gap between the popup (11) and the
        // failure buzz (17).
        for (var step = 1; step <= 5; step++)
        {
            // A for loop has one variable for all its rounds. Without this copy the five
            // delegates, run after the loop has ended, would all see step as 6.
            var n = step;
            list.Add(new(NumberedName(11 + step), $"MiniGameSuccess{step}: success note {step} of 5", () => GameSounds.MiniGameSuccess(n)));
        }
        list.AddRange(
        [
            new(NumberedName(17), "MiniGameFailed: failure buzz", GameSounds.MiniGameFailed),
            new(NumberedName(18), "ScreenClack: glass crack", GameSounds.GlassCrack),
            new(NumberedName(19), "MiniGameMetronome: wood tick", GameSounds.MetronomeTick),
            new(NumberedName(20), "Skip: rising sweep", InterfaceSounds.Skip),
            new(NumberedName(21), "Chime: bell cluster", GameSounds.Chime),
            new(NumberedName(22), "Fear: low rising drone", GameSounds.FearDrone),
            new(NumberedName(23), "Emotion: warm swell", GameSounds.EmotionSwell),
            new(NumberedName(24), "TextProduction: text blip", InterfaceSounds.TextBlip),
        ]);
        // With seven levels the numbers run from 25 to 31, just below the fixed entry 32 that
        // follows.
        for (var level = 1; level <= HeartbeatSynth.LEVEL_COUNT; level++)
        {
            foreach (var variant in HeartbeatSynth.VARIANTS)
            {
                // The shape is worked out now and captured by the delegate. Reading level inside
                // the delegate instead would give the value left after the loop ended.
                var shape = HeartbeatSynth.ShapeOf(level, variant);
                list.Add(new(HeartbeatName(level, variant), $"HeartbeatLv{level}{char.ToUpperInvariant(variant)}: heartbeat level {level}", () => HeartbeatSynth.Render(shape)));
            }
        }
        list.AddRange(
        [
            new(NumberedName(32), "CurseError: digital glitch", GameSounds.CurseGlitch),
            new(NumberedName(33), "SelectView: icons appear", InterfaceSounds.IconView),
            new(NumberedName(34), "SelectFlagView: icons appear, marking an answer", InterfaceSounds.IconFlagView),
            new(NumberedName(35), "TapLongAfter: long-press release bloom", GameSounds.LongTapRelease),
            new(NumberedName(36), "TapLongSwip: finger rub (loop)", GameSounds.FingerRubLoop),
            new(LAUNCH_NOISE, "launch static (loop)", GameSounds.LaunchNoiseLoop),
        ]);
        list.AddRange(ScriptSounds.All());
        return list;
    }
}
