namespace Tessellon;

/// <summary>What happened to a cell, so its view can show or animate it.</summary>
public enum CellChangeP
{
    Highlighted,
    Reset,
    Placed,
    Cleared,
    BombPlaced,
    BombTicked,
    BombRemoved,
}
