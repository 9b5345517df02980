using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Game.Utility;

/// <summary>Gives its image its picture the first time the object is shown, so a large picture of a layer that
/// most runs never show (the title's first-run fake interface) is not read and kept until it is needed.</summary>
public sealed class UtilityLoadSpriteOnShow : Component
{
    public string m_path = "";

    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { Sprite: null } image)
        {
            image.Sprite = Resources.Load<Sprite>(m_path);
        }
    }
}
