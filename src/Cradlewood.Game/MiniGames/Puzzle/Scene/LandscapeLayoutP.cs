using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>A playing screen's two arrangements: the board above the tray (portrait), or the board left of a standing tray (landscape).</summary>
public sealed class LandscapeLayoutP : Component
{
    /// <summary>Moved left with the board in landscape: the board, its backdrop and what sits over it.</summary>
    public List<RectTransform> boardParts = [];

    public RectTransform? tray;
    public RectTransform? trayBackdrop;
    public List<RectTransform> containers = [];

    /// <summary>Where the board's centre moves and where the standing tray stands, in canvas units from the middle.</summary>
    public float boardShift = -420f;
    public float trayX = 600f;

    /// <summary>The board's centre height in landscape: lower than in portrait, so board and tray sit in the middle under the score.</summary>
    public float landscapeY = -100f;

    private readonly Dictionary<RectTransform, Vector2> portrait = [];

    public bool IsLandscape { get; private set; }

    public void Apply(bool landscape)
    {
        if (portrait.Count == 0)
        {
            Remember();
        }

        IsLandscape = landscape;
        foreach (var (part, position) in portrait)
        {
            part.anchoredPosition = position;
        }

        if (!landscape)
        {
            SetTraySize(new Vector2(1020f, 330f));
            return;
        }

        foreach (var part in boardParts)
        {
            part.anchoredPosition = portrait[part] + new Vector2(boardShift, landscapeY - PuzzleScene.BOARD_Y);
        }

        float y = landscapeY;
        if (tray is not null)
        {
            tray.anchoredPosition = new Vector2(trayX, y);
        }

        if (trayBackdrop is not null)
        {
            trayBackdrop.anchoredPosition = new Vector2(trayX, y);
        }

        SetTraySize(new Vector2(330f, 1020f));
        for (int i = 0; i < containers.Count; i++)
        {
            containers[i].anchoredPosition = new Vector2(0f, ((containers.Count - 1) * 0.5f - i) * PuzzleScene.CONTAINER_SPACING);
        }
    }

    private void Remember()
    {
        foreach (var part in boardParts.Concat(containers))
        {
            portrait[part] = part.anchoredPosition;
        }

        if (tray is not null)
        {
            portrait[tray] = tray.anchoredPosition;
        }

        if (trayBackdrop is not null)
        {
            portrait[trayBackdrop] = trayBackdrop.anchoredPosition;
        }
    }

    private void SetTraySize(Vector2 size)
    {
        if (tray is not null)
        {
            tray.sizeDelta = size;
        }

        if (trayBackdrop is not null)
        {
            trayBackdrop.sizeDelta = size;
            if (trayBackdrop.GetComponent<Image>() is { } image)
            {
                image.sprite = PuzzleUiP.SharedRounded(size, 44f);
            }
        }
        foreach (var container in containers)
        {
            container.sizeDelta = new Vector2(PuzzleScene.CONTAINER_SPACING, 330f);
        }
    }
}
