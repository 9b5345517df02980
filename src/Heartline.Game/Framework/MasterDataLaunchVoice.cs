using System.Text.Json.Serialization;
using Heartline.Engine;

namespace Heartline.Game.Framework;

/// <summary>The launch voices of the title screen, offered in the bookmark list as system voices.</summary>
public sealed class MasterDataLaunchVoice : IJsonOnDeserialized
{
    public const string PATH = "MasterDatas/MasterDataLaunchVoice";

    public List<MasterDataLaunchVoiceInfo> m_listLaunchVoice = new();

    public static MasterDataLaunchVoice LoadMasterData() => MasterDataLoader.Load<MasterDataLaunchVoice>(PATH);

    /// <summary>File names of the voices allowed at the current local hour, in list order; may be empty.</summary>
    public List<string> GetNowPlayLaunchVoiceList() => GetPlayLaunchVoiceList(Time.Now.Hour);

    public List<string> GetPlayLaunchVoiceList(int hour)
    {
        var list = new List<string>();
        foreach (var info in m_listLaunchVoice)
        {
            if (info.IsPlayableAt(hour))
            {
                list.Add(info.m_filename);
            }
        }
        return list;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        m_listLaunchVoice ??= new();
        m_listLaunchVoice.RemoveAll(static info => info is null);
    }
}
