namespace Tessellon;

/// <summary>A saved running game of one mode; member names are those of the stored JSON.</summary>
public sealed class ProgressData
{
    public string[] gridData = [];
    public ShapeInfo[] currentShapesInfo = [];
    public BombInfo[] allBombInfo = [];
    public int score;
    public int totalLinesCompleted;
    public bool rescueDone;
    public int remainingTimer;
    public int totalShapesPlaced;
}
