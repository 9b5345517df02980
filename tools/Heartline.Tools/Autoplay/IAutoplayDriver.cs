namespace Heartline.Tools.Autoplay;

/// <summary>Plays one kind of player action (answering choices, groaning, ...) through the input layer. Called once
/// per frame before the frame is stepped.</summary>
public interface IAutoplayDriver
{
    void Update(AutoplayContext context);
}
