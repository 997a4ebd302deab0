/*
 * Redraws the cell on a theme change by looking its sprite tags up again. The block listens only
 * while enabled, and leaving the static event keeps it from holding on to the block.
 */
namespace Tessellon;

public sealed partial class BlockP
{
    protected override void OnEnable() => ThemeManagerP.OnThemeChangedEvent += OnThemeChanged;

    protected override void OnDisable() => ThemeManagerP.OnThemeChangedEvent -= OnThemeChanged;

    /// <summary>The cell and the block on it take the new theme's pictures.</summary>
    private void OnThemeChanged(string themeName)
    {
        if (cell is null)
        {
            return;
        }

        if (cellImage is not null)
        {
            // A tag with no sprite in the theme keeps the present picture.
            cellImage.sprite = ThemeManagerP.BlockSprite(Host, cell.defaultSpriteTag) ?? cellImage.sprite;
        }

        if (Overlay is { } image && overlaySpriteTag is not null)
        {
            image.sprite = ThemeManagerP.BlockSprite(Host, overlaySpriteTag) ?? image.sprite;
        }
    }
}
