/*
 * Connects template paths to the Build methods that create the objects, so that the resource
 * loader can be given a path and a builder for each. Most entries go through Add, which turns a
 * TemplateID into its path; the menu's bookmark and playlist templates bring their own PATH
 * constant and are registered directly.
 */
using Heartline.Engine.Content;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>Registers every object template of the game under its template path.</summary>
public static class TemplateCatalog
{
    /// <summary>
    /// Passes the Build methods as delegates and calls none of them itself. The list is written by
    /// hand and nothing walks the TemplateID values, so a new id needs its own line here.
    /// </summary>
    public static void Register(ResourceLoader resources)
    {
        Add(resources, DefineTemplatePath.TemplateID.FadeManager, FadeManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.TapEffectManager, TapEffectManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.SoundManager, SoundManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.Fotter, FotterTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioText, ScenarioTextTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.EffectHeartbeat, EffectHeartbeatTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.EffectHeartbeatManager, EffectHeartbeatManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.EffectCircle, EffectCircleTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.EffectCircleManager, EffectCircleManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioSelect, ScenarioSelectTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioTapWait, ScenarioTapWaitTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioPopup, ScenarioPopupTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioMiniGame, ScenarioMiniGameTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioCrackScreen, ScenarioCrackScreenTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.GameEnding, GameEndingTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioGroan, ScenarioGroanTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.ScenarioSoundEffectAudio, ScenarioSoundEffectAudioTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.MenuPlaylistItem, MenuPlaylistItemTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.SocialScreen, SocialScreenTemplate.Build);
        // These three have no TemplateID in this list; the path lives beside the builder, so
        // changing PATH there changes the registration too.
        resources.RegisterTemplate(MenuBookmarkCellTemplate.PATH, MenuBookmarkCellTemplate.Build);
        resources.RegisterTemplate(MenuBookmarkListTemplate.PATH, MenuBookmarkListTemplate.Build);
        resources.RegisterTemplate(MenuPlaylistTemplate.PATH, MenuPlaylistTemplate.Build);
    }

    /// <summary>
    /// The delegate type fixes the contract of a builder: it takes a parent that may be null and
    /// returns the root object. The path comes from DefineTemplatePath.GetPath, so the id is the
    /// only key a caller writes.
    /// </summary>
    private static void Add(ResourceLoader resources, DefineTemplatePath.TemplateID id, Func<Heartline.Engine.Core.Transform?, Heartline.Engine.Core.GameObject> build) =>
        resources.RegisterTemplate(DefineTemplatePath.GetPath(id), build);
}
