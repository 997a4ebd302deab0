using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// Lays a pop-blocks screen out for the window it is in: the portrait frame as built on a tall window, and on a wide
/// one the whole width: the top bar across it, the board larger in the middle with the goal and the map button beside
/// it, the level map in more columns.
/// </summary>
public sealed class PopLayoutPU : Component
{
    /// <summary>A rect moved between its portrait place and its wide-window place (by the frame's width) and size factor.</summary>
    public sealed record Spot(RectTransform Rect, Vector2 Portrait, Func<float, Vector2> Wide, float WideScale);

    /// <summary>The narrowest frame (in canvas units) the wide layout fits in; narrower windows keep the portrait one.</summary>
    public float minWideWidth = 1600f;

    public RectTransform? canvas;
    public RectTransform? frame;
    public RectTransform? topBar;
    public List<Spot> spots = new();

    /// <summary>Whether the wide layout is in use.</summary>
    public bool IsWide { get; private set; }

    private float laidOutWidth = -1f;
    private readonly Dictionary<RectTransform, Vector2> barHomes = new();

    protected override void Start() => LayOut();

    protected override void LateUpdate() => LayOut();

    public void LayOut()
    {
        if (canvas == null || frame == null)
        {
            return;
        }
        float width = canvas.rect.width;
        if (MathF.Abs(width - laidOutWidth) < 0.5f)
        {
            return;
        }
        laidOutWidth = width;
        IsWide = width > canvas.rect.height && width >= minWideWidth;
        var reference = PopUiPU.REFERENCE;
        frame.sizeDelta = IsWide ? new Vector2(width, reference.Y) : reference;
        foreach (var spot in spots)
        {
            spot.Rect.anchoredPosition = IsWide ? spot.Wide(width) : spot.Portrait;
            float k = IsWide ? spot.WideScale : 1f;
            spot.Rect.localScale = new Vector3(k, k, 1f);
        }
        LayOutBar(IsWide ? width : reference.X);
    }

    // The bar spans the frame; what sits on its left or right keeps to that edge, the lives stay in the middle.
    private void LayOutBar(float width)
    {
        if (topBar == null)
        {
            return;
        }
        var size = topBar.sizeDelta;
        topBar.sizeDelta = new Vector2(width, size.Y);
        float shift = (width - PopUiPU.REFERENCE.X) / 2f;
        foreach (var child in topBar.Children)
        {
            if (child is not RectTransform rt)
            {
                continue;
            }
            if (!barHomes.TryGetValue(rt, out var home))
            {
                home = rt.anchoredPosition;
                barHomes[rt] = home;
            }
            float side = home.X < -100f ? -1f : home.X > 100f ? 1f : 0f;
            rt.anchoredPosition = home + new Vector2(side * shift, 0f);
        }
    }
}
