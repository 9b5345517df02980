using Heartline.Engine.Text;
using Heartline.Game.Framework;

namespace Heartline.Game.Utility;

/// <summary>The text face of each language, so Han characters take the forms of the text's language.</summary>
public static class UtilityLanguageFont
{
    public static Font.Script ScriptOf(LanguageType language) => language switch
    {
        LanguageType.Traditional => Font.Script.TraditionalChinese,
        LanguageType.Simplification => Font.Script.SimplifiedChinese,
        _ => Font.Script.Japanese,
    };

    public static Font? FontOf(LanguageType language) => Font.Load(ScriptOf(language));
}
