namespace Cradlewood.RoomBench.Load;

/// <summary>The shape of one load: how many rooms and players, the steady rate, and how long each window runs.</summary>
public sealed record LoadPlan
{
    public int Rooms { get; init; } = 250;

    public int PlayersPerRoom { get; init; } = 4;

    public int Seed { get; init; } = 17;

    /// <summary>Updates per second each player sends in the steady window.</summary>
    public double SteadyRate { get; init; } = 10;

    public double WarmupSeconds { get; init; } = 5;

    public double MeasureSeconds { get; init; } = 15;

    /// <summary>Seconds after the last send in which late copies still count.</summary>
    public double DrainSeconds { get; init; } = 3;

    /// <summary>Also run the window in which every player sends as fast as its connection takes the frames.</summary>
    public bool Saturate { get; init; } = true;

    /// <summary>Connections opened at the same time while the rooms fill.</summary>
    public int OpenParallelism { get; init; } = 64;

    public int Players => Rooms * PlayersPerRoom;
}
