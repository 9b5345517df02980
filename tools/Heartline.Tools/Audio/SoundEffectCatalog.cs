using System.Globalization;

namespace Heartline.Tools.Audio;

/// <summary>Every fixed sound effect of the game, under its file name, plus the launch static.
/// The file names follow the effect table: the first 24 effects are "SE_001" to "SE_024", the heartbeats
/// "SE_025_a" (level 1) to "SE_031_d" (level 7), then "SE_032" to "SE_036".</summary>
public static class SoundEffectCatalog
{
    /// <summary>The looping static that fades in under the title; the title's sound manager plays it.</summary>
    public const string LAUNCH_NOISE = "SE_LaunchNoise";

    public static string NumberedName(int number) => "SE_" + number.ToString("000", CultureInfo.InvariantCulture);

    public static string HeartbeatName(int level, char variant) => NumberedName(24 + level) + "_" + variant;

    public static IReadOnlyList<SoundEffect> All()
    {
        var list = new List<SoundEffect>
        {
            new(NumberedName(1), "Decision: interface click", 1, InterfaceSounds.Click),
            new(NumberedName(2), "Cancel: soft falling two-tone", 1, InterfaceSounds.Cancel),
            new(NumberedName(3), "BookmarkRegistration: rising chime", 1, InterfaceSounds.BookmarkOn),
            new(NumberedName(4), "BookmarkDelete: falling chime", 1, InterfaceSounds.BookmarkOff),
            new(NumberedName(5), "Social: shutter and sparkle", 1, InterfaceSounds.Post),
            new(NumberedName(6), "Rewind: falling sweep", 1, InterfaceSounds.Rewind),
            new(NumberedName(7), "HeartSound1: one big close heartbeat", 1, GameSounds.HeartSound),
            new(NumberedName(8), "SelectYes: bright rising answer tone", 1, InterfaceSounds.AnswerYes),
            new(NumberedName(9), "SelectNo: dull falling answer tone", 1, InterfaceSounds.AnswerNo),
            new(NumberedName(10), "TapHeart: muffled thump", 1, GameSounds.TapHeart),
            new(NumberedName(11), "Popup: ding", 1, InterfaceSounds.PopupDing),
        };
        for (var step = 1; step <= 5; step++)
        {
            var n = step;
            list.Add(new(NumberedName(11 + step), $"MiniGameSuccess{step}: success note {step} of 5", 1, () => GameSounds.MiniGameSuccess(n)));
        }
        list.AddRange(
        [
            new(NumberedName(17), "MiniGameFailed: failure buzz", 1, GameSounds.MiniGameFailed),
            new(NumberedName(18), "ScreenClack: glass crack", 1, GameSounds.GlassCrack),
            new(NumberedName(19), "MiniGameMetronome: wood tick", 1, GameSounds.MetronomeTick),
            new(NumberedName(20), "Skip: rising sweep", 1, InterfaceSounds.Skip),
            new(NumberedName(21), "Chime: bell cluster", 1, GameSounds.Chime),
            new(NumberedName(22), "Fear: low rising drone", 1, GameSounds.FearDrone),
            new(NumberedName(23), "Emotion: warm swell", 1, GameSounds.EmotionSwell),
            new(NumberedName(24), "TextProduction: text blip", 1, InterfaceSounds.TextBlip),
        ]);
        for (var level = 1; level <= HeartbeatSynth.LEVEL_COUNT; level++)
        {
            foreach (var variant in HeartbeatSynth.VARIANTS)
            {
                var shape = HeartbeatSynth.ShapeOf(level, variant);
                list.Add(new(HeartbeatName(level, variant), $"HeartbeatLv{level}{char.ToUpperInvariant(variant)}: heartbeat level {level}", 1, () => HeartbeatSynth.Render(shape)));
            }
        }
        list.AddRange(
        [
            new(NumberedName(32), "CurseError: digital glitch", 1, GameSounds.CurseGlitch),
            new(NumberedName(33), "SelectView: icons appear", 1, InterfaceSounds.IconView),
            new(NumberedName(34), "SelectFlagView: icons appear, marking an answer", 1, InterfaceSounds.IconFlagView),
            new(NumberedName(35), "TapLongAfter: long-press release bloom", 1, GameSounds.LongTapRelease),
            new(NumberedName(36), "TapLongSwip: finger rub (loop)", 1, GameSounds.FingerRubLoop),
            new(LAUNCH_NOISE, "launch static (loop)", 1, GameSounds.LaunchNoiseLoop),
        ]);
        list.AddRange(ScriptSounds.All());
        return list;
    }
}
