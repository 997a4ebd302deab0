/*
 * Holds one table of blend-shape index and weight pairs per eye style, as plain data without
 * logic.
 */
namespace Cradlewood.Game.Care;

/// <summary>The face's base blend-shape weights of each eye style.</summary>
public static class StyleWeights
{
    /// <summary>
    /// Both tables name the same eight shapes, zeros included, so applying one replaces each weight
    /// the other set. A shape added to one belongs in the other too.
    /// </summary>
    public static readonly (int Index, float Weight)[] European =
    {
        (BlendManager.BLEND_INDEX_BLINK, 0f), (BlendManager.BLEND_INDEX_L_BLINK, 0f), (BlendManager.BLEND_INDEX_R_BLINK, 0f),
        (BlendManager.BLEND_INDEX_L_BROW, 0f), (BlendManager.BLEND_INDEX_R_BROW, 0f), (BlendManager.BLEND_INDEX_ANGRY_EYES, 0f),
        (BlendManager.BLEND_INDEX_HAPPY_EYES, 39f), (BlendManager.BLEND_INDEX_FROWN_EYES, 0f),
    };

    public static readonly (int Index, float Weight)[] Asian =
    {
        (BlendManager.BLEND_INDEX_BLINK, 60f), (BlendManager.BLEND_INDEX_L_BLINK, 0f), (BlendManager.BLEND_INDEX_R_BLINK, 0f),
        (BlendManager.BLEND_INDEX_L_BROW, 63f), (BlendManager.BLEND_INDEX_R_BROW, 63f), (BlendManager.BLEND_INDEX_ANGRY_EYES, 40f),
        (BlendManager.BLEND_INDEX_HAPPY_EYES, 40f), (BlendManager.BLEND_INDEX_FROWN_EYES, 40f),
    };
}
