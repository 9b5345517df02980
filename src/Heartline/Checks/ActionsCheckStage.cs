namespace Heartline.Checks;

/// <summary>The action an actions check scene stages.</summary>
public enum ActionsCheckStage
{
    Choice,
    TapWait,
    Popup,
    Curse,
    MiniGame,
    Crack,
    Ending,
}
