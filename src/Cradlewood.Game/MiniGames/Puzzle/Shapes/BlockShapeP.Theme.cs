/*
 * Repaints the shape's active blocks on each theme change, listening to the static event only
 * while the component is enabled.
 */
using Cradlewood.Engine.UI;

namespace Tessellon;

public sealed partial class BlockShapeP
{
    protected override void OnEnable() => ThemeManagerP.OnThemeChangedEvent += OnThemeChanged;

    protected override void OnDisable() => ThemeManagerP.OnThemeChangedEvent -= OnThemeChanged;

    /// <summary>The shape's blocks take the new theme's picture of its colour.</summary>
    private void OnThemeChanged(string themeName)
    {
        // Where the lookup gives null, the blocks keep the picture they already have.
        thisBlockSprite = ThemeManagerP.BlockSprite(Host, spriteTag) ?? thisBlockSprite;
        foreach (var block in activeBlocks)
        {
            if (block.GetComponent<Image>() is { } image)
            {
                image.sprite = thisBlockSprite;
            }
        }
    }
}
