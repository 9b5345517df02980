using System.Numerics;
using Heartline.Engine.Audio;
using Heartline.Engine.Hosting;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Actions;

/// <summary>A started test scene with what the action commands find in the game scene: the action registry with its
/// ring manager, and a scenario player for the sun and moon flag.</summary>
public sealed class ActionStage : IDisposable
{
    public ActionStage()
    {
        Scenes = new SceneHost();
        Scenes.Start("One");
        Actions = ScenarioActionManager.CreateInstance(false);
        Actions.m_effectCircleManager = EffectCircleManager.Create();
        Player = ScenarioManager.CreateInstance(false);
    }

    public SceneHost Scenes { get; }

    public HeadlessHost Host => Scenes.Host;

    public ScenarioActionManager Actions { get; }

    public EffectCircleManager Rings => Actions.m_effectCircleManager!;

    public ScenarioManager Player { get; }

    /// <summary>Rings of the pool whose clip is playing.</summary>
    public int PlayingRings(EffectCircle.Type type) =>
        Rings.m_listEffect.Count(r => r.m_isPlaying && r.IsAnimationPlaying && r.m_type == type);

    /// <summary>Voice sources of the sound manager now playing the named voice line.</summary>
    public int VoicesPlaying(string filename) => SoundManager.Instance!.m_listVoiceAudio
        .Count(s => s.IsPlaying && ClipName(s) == filename);

    /// <summary>Sound-effect sources of the sound manager now playing.</summary>
    public bool IsSePlaying(DefineSeName.SeID id) => SoundManager.Instance!.IsNowSePlaying(id);

    public void Down(float x, float y) => Host.Input.Down(new Vector2(x, y));

    public void Tap(float x, float y) => Host.Input.Tap(new Vector2(x, y));

    /// <summary>The file name of the clip a source holds.</summary>
    public static string ClipName(AudioSource? source) => source?.Clip?.Name.Split('/')[^1] ?? "";

    public void Dispose() => Scenes.Dispose();
}
