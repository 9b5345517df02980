namespace Heartline.Game.Framework;

/// <summary>Which route endings have been reached (route A has no flag).</summary>
public sealed class SaveDataRouteInfo
{
    public bool m_isRouteB;
    public bool m_isRouteC;
    public bool m_isRouteD;
    public bool m_isRouteE;
    public bool m_isRouteF;
}
