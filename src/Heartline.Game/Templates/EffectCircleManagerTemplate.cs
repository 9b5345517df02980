using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Game.Actions;

namespace Heartline.Game.Templates;

/// <summary>The ring manager: a full-screen holder for the rings it creates.</summary>
internal static class EffectCircleManagerTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Stretch("EffectCircleManager", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        root.AddComponent<EffectCircleManager>();
        return root;
    }
}
