namespace Tessellon;

/// <summary>A saved bomb: its cell and the moves it has left.</summary>
public sealed class BombInfo
{
    public int rowId;
    public int columnId;
    public int remainCounter;
}
