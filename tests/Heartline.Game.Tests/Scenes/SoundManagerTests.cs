/*
 * Checks the sound manager's effect pools, music channels and launch noise by playing sounds in a
 * started scene and reading the audio sources it keeps. Effects are pooled by id and music sources
 * by channel number. Volumes come from the stored step from 0 to 10, multiplied by 0.1. The tests
 * write to the static LocalSaveData.m_data before they play, because PlayBgm reads the music type
 * and volume from it.
 */
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenes;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class SoundManagerTests
{
    [Fact]
    public void SinglePlayRestartsItsSourceAndMultiPlayGrowsThePool()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sound = SoundManager.Instance!;
        var id = DefineSeName.SeID.Popup;

        sound.PlaySe(id, false);
        // Lets the playback position move off zero, so that a restart can be seen as a smaller
        // time.
        scenes.Host.StepFrames(3);
        var single = sound.m_dicSeAudio[id][0];
        var position = single.Time;
        sound.PlaySe(id, false);
        Assert.Single(sound.m_dicSeAudio[id]);
        Assert.True(single.Time < position);

        // The first source is still playing, so the multi-play request needs a second one.
        sound.PlaySe(id, true);
        Assert.Equal(2, sound.m_dicSeAudio[id].Count);
        Assert.True(sound.IsNowSePlaying(id));
        Assert.Equal(LocalSaveData.m_data.m_soundVolume * 0.1f, sound.m_dicSeAudio[id][1].Volume, 5);
    }

    /// <summary>
    /// One id that is defined but has no file, and one outside the enum; neither may leave a pool
    /// entry behind.
    /// </summary>
    [Theory]
    [InlineData(DefineSeName.SeID.None)]
    [InlineData((DefineSeName.SeID)999)]
    public void AnEffectWithoutAFilePlaysNothingAndSaysSoOnce(DefineSeName.SeID id)
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sound = SoundManager.Instance!;

        sound.PlaySe(id, true);

        Assert.False(sound.IsNowSePlaying(id));
        Assert.False(sound.m_dicSeAudio.ContainsKey(id));
        Assert.Single(scenes.Log.Lines, l => l.Message.Contains($"sound effect {id} has no file", StringComparison.Ordinal));
    }

    [Fact]
    public void MusicChannelsKeepWhatPlaysUnlessSwitchedAndType4IsSilent()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sound = SoundManager.Instance!;
        LocalSaveData.m_data.m_bgmType = 1;
        sound.PlayBgm();
        var channel = sound.m_dicBgmAudio[0];
        Assert.Equal("BGM_003", channel.Clip?.Name.Split('/')[^1]);

        // The channel is already playing, so this request is ignored. PlayBgm without arguments
        // does switch, once the stored type has changed.
        sound.PlayBgm("BGM_004", true, 0);
        Assert.Equal("BGM_003", channel.Clip?.Name.Split('/')[^1]);

        LocalSaveData.m_data.m_bgmType = 2;
        sound.PlayBgm();
        Assert.Equal("BGM_004", channel.Clip?.Name.Split('/')[^1]);
        Assert.True(sound.IsNowBgmPlaying(0));

        LocalSaveData.m_data.m_bgmType = 4;
        sound.PlayBgm();
        Assert.False(sound.IsNowBgmPlaying(0));
        // A channel that was never used reports silence and does not throw.
        Assert.False(sound.IsNowBgmPlaying(5));
        Assert.Equal(0f, sound.GetVoiceTime());
    }

    [Fact]
    public void AVolumeStepChangeLeavesPlayingMusicAlone()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sound = SoundManager.Instance!;
        LocalSaveData.m_data.m_bgmType = 3;
        LocalSaveData.m_data.m_soundVolume = 5;
        sound.PlayBgm();

        // Step 5 gave the channel a volume of 0.5. The new step must not reach music that is
        // already playing.
        LocalSaveData.m_data.m_soundVolume = 10;
        scenes.Host.StepFrames(2);

        Assert.Equal(0.5f, sound.m_dicBgmAudio[0].Volume, 5);
        sound.SetBgmVolume(0.5f, 0);
        Assert.Equal(0.5f, sound.m_dicBgmAudio[0].Volume, 5);
    }

    [Fact]
    public void TheLaunchNoiseFadesInOverTwoSecondsAndOutFromItsScaledVolume()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sound = SoundManager.Instance!;
        LocalSaveData.m_data.m_soundVolume = 10;

        var fadeIn = sound.StartTask(sound.LaunchNoiseFadeInUpdate());
        // Half of the two-second fade at full step, so the volume is about 0.5.
        scenes.Host.StepSeconds(1f);
        Assert.InRange(sound.m_launchNoiseBgmAudio.Volume, 0.45f, 0.55f);
        scenes.Host.StepUntil(() => fadeIn.IsDone, 120);
        Assert.True(sound.m_launchNoiseBgmAudio.IsPlaying);

        sound.LaunchNoiseFadeOut();
        // The fade-out must be over within this time and must stop the source, not just mute it.
        scenes.Host.StepSeconds(4.1f);
        Assert.False(sound.m_launchNoiseBgmAudio.IsPlaying);
    }
}
