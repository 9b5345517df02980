namespace Heartline.Tools.Graph;

/// <summary>A rectangle on the picture, in pixels from the top left.</summary>
public readonly record struct Box(double X, double Y, double W, double H)
{
    public double Right => X + W;

    public double Bottom => Y + H;

    public double CenterX => X + W / 2;

    public double CenterY => Y + H / 2;
}
