namespace Tessellon;

/// <summary>One copy of a shape in the supply, with the set it came from.</summary>
public readonly record struct SupplyEntryP(BlockShapeInfo Info, bool IsAdvanceShape);
