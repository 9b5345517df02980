// Names spelt against the naming rules of .editorconfig on purpose: the game's design fixes most of them (save data
// members are stored under these names; designers and content authors read them), so they are kept exactly as
// written and each is listed here, instead of the rules growing an exception. This file is compiled into every
// project; an entry whose symbol a project lacks does nothing there.
using System.Diagnostics.CodeAnalysis;

// The engine's "resume next frame" wait, read as a named value like Wait.EndOfFrame.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Engine.Tasks.Wait.Frame", Justification = "named value")]

// Save data member, stored in the player's JSON under this name.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Framework.SaveData.m_RouteInfo", Justification = "design name")]

// Tap effects: where the touch began and ended.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Actions.TapEffectManager.m_TapStartPosition", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Actions.TapEffectManager.m_TapEndPosition", Justification = "design name")]

// Definition tables.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Framework.DefineSeName.m_SeFilenameDictionary", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Framework.DefineTemplatePath.m_templatePathDictionary", Justification = "design name")]

// Scene singleton.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Framework.BaseSingleton`1.m_instance", Justification = "design name")]

// The texture scaler's working data.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.texColors", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.newColors", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.w", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.h", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.ratioX", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.ratioY", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.w2", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.finishCount", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.mutex", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Utility.UtilityTextureScale.bilinearColumns", Justification = "design name")]

// The ending's tuning, set in its template.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_QuotationViewStartTime", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_QuotationViewSpeed", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_QuotationViewTime", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_QuotationViewEndWaitTime", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_OstrelLogoFadeInTime", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_OstrelLogoViewTime", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_OstrelLogoFadeOutTime", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Title.GameEnding.m_OstrelLogoFadeOutAfterTime", Justification = "design name")]

// The text grid's other languages, the scenario list's label table.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Scenario.ScenarioTextGrid.listChangeLangauge", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Menu.MenuScenarioList.masterData", Justification = "design name")]

// The share screen's button captions.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Social.SocialScreen.m_TextPost", Justification = "design name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Heartline.Game.Social.SocialScreen.m_TextClose", Justification = "design name")]
