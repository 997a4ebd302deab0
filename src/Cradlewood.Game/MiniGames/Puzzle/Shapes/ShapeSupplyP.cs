namespace Tessellon;

/// <summary>The weighted shape supply: every template listed by its weight, drawn in shuffled cycles.</summary>
public sealed class ShapeSupplyP
{
    private readonly IRandomP random;

    public ShapeSupplyP(IRandomP random) => this.random = random;

    /// <summary>Each entry appears as many times as its weight.</summary>
    public readonly List<SupplyEntryP> blockShapesPool = [];

    public readonly List<SupplyEntryP> upcomingBlockShapes = [];

    public bool hasInitialized;

    /// <summary>The guided game's supply: its list once, in order, unshuffled, all at this turn; nothing after.</summary>
    public float? fixedRotation;

    /// <summary>Takes the given shapes as the whole supply, in order, each turned by the rotation.</summary>
    public void UseFixedList(IEnumerable<BlockShapeInfo> shapes, float rotation)
    {
        blockShapesPool.Clear();
        upcomingBlockShapes.Clear();
        foreach (var info in shapes)
        {
            blockShapesPool.Add(new SupplyEntryP(info, false));
        }

        fixedRotation = rotation;
        hasInitialized = true;
    }

    private BlockShapeInfo[] standardSet = [];
    private BlockShapeInfo[] advancedSet = [];

    /// <summary>Builds the pool from the sets the mode allows, once per game.</summary>
    public void Build(GamePlaySettingsP settings, GameModeSettings mode)
    {
        standardSet = settings.standardBlockShapesInfo;
        advancedSet = settings.advancedBlockShapesInfo;
        if (hasInitialized)
        {
            return;
        }

        if (mode.standardShapeAllowed)
        {
            AddToPool(standardSet, false);
        }

        if (mode.advancedShapeAllowed)
        {
            AddToPool(advancedSet, true);
        }

        hasInitialized = true;
    }

    private void AddToPool(BlockShapeInfo[] set, bool isAdvance)
    {
        foreach (var info in set)
        {
            for (int i = 0; i < info.spawnProbability; i++)
            {
                blockShapesPool.Add(new SupplyEntryP(info, isAdvance));
            }
        }
    }

    /// <summary>Appends one full cycle of the pool to the queue and shuffles the queue.</summary>
    public void QueueCycle()
    {
        upcomingBlockShapes.AddRange(blockShapesPool);
        if (fixedRotation is not null)
        {
            return;
        }

        for (int i = upcomingBlockShapes.Count - 1; i > 0; i--)
        {
            int j = random.NextBelow(i + 1);
            (upcomingBlockShapes[i], upcomingBlockShapes[j]) = (upcomingBlockShapes[j], upcomingBlockShapes[i]);
        }
    }

    /// <summary>The next shape of the queue at a random quarter turn; none when the pool is empty.</summary>
    public TrayShapeP? GetBlockShape()
    {
        if (upcomingBlockShapes.Count == 0 && fixedRotation is null)
        {
            QueueCycle();
        }

        if (upcomingBlockShapes.Count == 0)
        {
            return null;
        }

        var entry = upcomingBlockShapes[0];
        upcomingBlockShapes.RemoveAt(0);
        float rotation = fixedRotation ?? 90f * random.NextBelow(4);
        return new TrayShapeP(entry.Info.blockShape, entry.Info.blockSpriteTag, entry.IsAdvanceShape, rotation);
    }

    /// <summary>Rebuilds a saved shape by name from its set; none when the set no longer has it.</summary>
    public TrayShapeP? FindSavedShape(ShapeInfo? saved)
    {
        if (saved is null || string.IsNullOrEmpty(saved.shapeName))
        {
            return null;
        }

        var set = saved.isAdvanceShape ? advancedSet : standardSet;
        var info = Array.Find(set, i => i.blockShape.Name == saved.shapeName);
        return info is null ? null : new TrayShapeP(info.blockShape, info.blockSpriteTag, saved.isAdvanceShape, saved.shapeRotation);
    }

    public void ResetGame()
    {
        blockShapesPool.Clear();
        upcomingBlockShapes.Clear();
        hasInitialized = false;
        fixedRotation = null;
    }
}
