using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Checks;

/// <summary>Keeps its image on the first touch while a finger is down (hidden before the first touch), so a
/// screenshot shows where the game read the pointer.</summary>
public sealed class TouchMarker : Component
{
    public Canvas Canvas { get; set; } = null!;

    protected override void Start() => GetComponent<Image>()!.Enabled = false;

    protected override void Update()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }
        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = Canvas.ScreenToCanvas(Input.GetTouch(0).Position);
        GetComponent<Image>()!.Enabled = true;
    }
}
