namespace Heartline.Tools.Autoplay;

/// <summary>The drivers of one run, one per kind of player action.</summary>
public static class AutoplayDrivers
{
    public static List<IAutoplayDriver> Create(AutoplayOptions options) => [new ChoiceDriver(), new GroanDriver(), new TapWaitDriver(), new PopupDriver(), new MiniGameDriver()];
}
