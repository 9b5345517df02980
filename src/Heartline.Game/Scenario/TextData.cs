namespace Heartline.Game.Scenario;

/// <summary>One row of the text grid's size table: the cell size and font size for texts below its limit.</summary>
public readonly struct TextData(int cellSizeX, int cellSizeY, int fontSize)
{
    public readonly int m_cellSizeX = cellSizeX;
    public readonly int m_cellSizeY = cellSizeY;
    public readonly int m_fontSize = fontSize;
}
