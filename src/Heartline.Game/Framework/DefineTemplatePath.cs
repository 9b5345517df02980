/*
 * Maps template ids to the paths that the singletons' CreateTemplateInstance loads from. GetPath
 * joins the folder prefix to the table entry, so callers name a template by id and the path text
 * is kept in one place.
 */
namespace Heartline.Game.Framework;

/// <summary>Resource paths of the object templates. Templates are registered with the resource loader under
/// <see cref="TEMPLATE_FOLDER"/> followed by the table's entry.</summary>
public static class DefineTemplatePath
{
    public const string TEMPLATE_FOLDER = "Templates/";

    /// <summary>
    /// A new id also needs an entry in the table below; without one it compiles, but GetPath throws
    /// KeyNotFoundException. The order of the ids does not matter to the lookup.
    /// </summary>
    public enum TemplateID
    {
        EffectCircle,
        EffectCircleManager,
        EffectHeartbeat,
        EffectHeartbeatManager,
        ScenarioText,
        ScenarioMiniGame,
        ScenarioPopup,
        ScenarioCrackScreen,
        ScenarioTapWait,
        ScenarioSelect,
        ScenarioGroan,
        ScenarioSoundEffectAudio,
        FadeManager,
        TapEffectManager,
        Fotter,
        GameEnding,
        SoundManager,
        MenuPlaylistItem,
        SocialScreen,
    }

    /// <summary>
    /// Entries leave out the "Templates/" prefix, since GetPath adds it. The indexer form lets a
    /// repeated id silently replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<TemplateID, string> m_templatePathDictionary = new Dictionary<TemplateID, string>
    {
        [TemplateID.EffectCircle] = "Effect/EffectCircle",
        [TemplateID.EffectCircleManager] = "Effect/EffectCircleManager",
        [TemplateID.EffectHeartbeat] = "Effect/EffectHeartbeat",
        [TemplateID.EffectHeartbeatManager] = "Effect/EffectHeartbeatManager",
        [TemplateID.ScenarioText] = "Scenario/ScenarioText",
        [TemplateID.ScenarioMiniGame] = "Scenario/ScenarioMiniGame",
        [TemplateID.ScenarioPopup] = "Scenario/ScenarioPopup",
        [TemplateID.ScenarioCrackScreen] = "Scenario/ScenarioCrackScreen",
        [TemplateID.ScenarioTapWait] = "Scenario/ScenarioTapWait",
        [TemplateID.ScenarioSelect] = "Scenario/ScenarioSelect",
        [TemplateID.ScenarioGroan] = "Scenario/ScenarioGroan",
        [TemplateID.ScenarioSoundEffectAudio] = "Scenario/ScenarioSoundEffectAudio",
        [TemplateID.FadeManager] = "Scene/FadeManager",
        [TemplateID.TapEffectManager] = "Scene/TapEffectManager",
        [TemplateID.Fotter] = "Scene/Fotter",
        [TemplateID.GameEnding] = "Scene/GameEnding",
        [TemplateID.SoundManager] = "Scene/SoundManager",
        [TemplateID.MenuPlaylistItem] = "Menu/MenuPlaylistItem",
        [TemplateID.SocialScreen] = "Social/SocialScreen",
    };

    /// <summary>
    /// TemplateID.FadeManager, for example, gives "Templates/Scene/FadeManager".
    /// </summary>
    public static string GetPath(TemplateID id) => TEMPLATE_FOLDER + m_templatePathDictionary[id];
}
