namespace Tessellon;

/// <summary>The outcome of dropping a shape: placed or not, and what it cleared and earned.</summary>
public sealed record PlacementResultP(bool Placed, IReadOnlyList<int> Rows, IReadOnlyList<int> Columns, int BlockCount, ScoreGainP Gain)
{
    public static readonly PlacementResultP Refused = new(false, [], [], 0, default);

    public int LinesCleared => Rows.Count + Columns.Count;
}
