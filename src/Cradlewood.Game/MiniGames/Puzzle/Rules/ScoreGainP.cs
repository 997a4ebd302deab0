namespace Tessellon;

/// <summary>What one scoring move earned: points, and coins for the room.</summary>
public readonly record struct ScoreGainP(int Points, int Coins);
