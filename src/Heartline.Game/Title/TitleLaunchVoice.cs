using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Game.Framework;

namespace Heartline.Game.Title;

/// <summary>Plays one of the launch voices allowed at the current local hour.</summary>
public sealed class TitleLaunchVoice : Component
{
    public MasterDataLaunchVoice m_masterData = new();

    /// <summary>Plays a voice picked uniformly from those allowed now; plays nothing when none is allowed at
    /// this hour, and the title goes on without a voice.</summary>
    public void RandamPlayVoice()
    {
        var list = m_masterData.GetNowPlayLaunchVoiceList();
        if (list.Count == 0)
        {
            return;
        }
        SoundManager.Instance?.PlayVoice(list[Rng.Range(0, list.Count)]);
    }
}
