namespace Heartline.Engine.Text;

/// <summary>The default face of one world: the script chosen and its font once looked up.</summary>
internal sealed class DefaultFace
{
    public Font.Script Script { get; set; } = Font.Script.Japanese;

    public Font? Font { get; set; }
}
