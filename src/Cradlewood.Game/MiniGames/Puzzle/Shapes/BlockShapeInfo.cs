namespace Tessellon;

/// <summary>One entry of a shape set: the template, the sprite tag of its blocks and its weight.</summary>
public sealed class BlockShapeInfo
{
    public BlockShapeInfo(BlockShapeTemplateP blockShape, string blockSpriteTag, int spawnProbability)
    {
        this.blockShape = blockShape;
        this.blockSpriteTag = blockSpriteTag;
        this.spawnProbability = spawnProbability;
    }

    public BlockShapeTemplateP blockShape;
    public string blockSpriteTag;

    /// <summary>Copies of the shape in one cycle of the supply.</summary>
    public int spawnProbability;
}
