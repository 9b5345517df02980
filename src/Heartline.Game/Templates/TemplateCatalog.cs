using Heartline.Engine.Content;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>Registers every object template of the game under its template path.</summary>
public static class TemplateCatalog
{
    public static void Register(ResourceLoader resources)
    {
        Add(resources, DefineTemplatePath.TemplateID.FadeManager, FadeManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.TapEffectManager, TapEffectManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.SoundManager, SoundManagerTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.Fotter, FotterTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.MenuPlaylistItem, MenuPlaylistItemTemplate.Build);
        Add(resources, DefineTemplatePath.TemplateID.SocialScreen, SocialScreenTemplate.Build);
        resources.RegisterTemplate(MenuBookmarkCellTemplate.PATH, MenuBookmarkCellTemplate.Build);
        resources.RegisterTemplate(MenuBookmarkListTemplate.PATH, MenuBookmarkListTemplate.Build);
        resources.RegisterTemplate(MenuPlaylistTemplate.PATH, MenuPlaylistTemplate.Build);
    }

    private static void Add(ResourceLoader resources, DefineTemplatePath.TemplateID id, Func<Heartline.Engine.Core.Transform?, Heartline.Engine.Core.GameObject> build) =>
        resources.RegisterTemplate(DefineTemplatePath.GetPath(id), build);
}
