using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>
/// Fits the layout to the window: tall phones blend width and height, everything else matches the height. A landscape
/// window gets a canvas as wide as itself, so the screens use its whole width (no bars at the sides), and the boards
/// of the screens that play are laid out beside their trays.
/// </summary>
public sealed class CanvasScaleHandlerP : Component
{
    /// <summary>The column every screen lives in; as wide as the canvas on a landscape window.</summary>
    public RectTransform? column;

    public List<LandscapeLayoutP> layouts = [];

    private (int W, int H) applied;

    protected override void Awake() => Apply();

    protected override void Update()
    {
        if (applied != (Host.Screen.width, Host.Screen.height))
        {
            Apply();
        }
    }

    private void Apply()
    {
        if (gameObject.GetComponent<CanvasScaler>() is not { } scaler)
        {
            return;
        }

        float w = Host.Screen.width, h = Host.Screen.height;
        applied = (Host.Screen.width, Host.Screen.height);
        bool landscape = w > h;
        scaler.matchWidthOrHeight = landscape || MathF.Max(w, h) / MathF.Min(w, h) < 1.75f ? 1f : 0.5f;
        var reference = PuzzleScene.REFERENCE;
        float width = landscape ? reference.Y * w / h : reference.X;
        scaler.referenceResolution = new Vector2(width, reference.Y);
        if (column is not null)
        {
            column.sizeDelta = new Vector2(width, reference.Y);
        }

        foreach (var layout in layouts)
        {
            layout.Apply(landscape);
        }
    }
}
