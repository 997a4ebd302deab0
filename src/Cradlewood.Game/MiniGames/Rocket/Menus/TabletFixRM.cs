using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>
/// Fits the interface to the window's shape: a phone keeps its portrait reference fitted to the width, a 3:4
/// tablet gets the wider reference fitted to the width, and anything wider gets a square reference fitted to
/// the height, so a landscape window shows the whole interface over the whole field.
/// </summary>
public sealed class TabletFixRM : Component
{
    public const float TABLET_RATIO = 1.33f;
    public static readonly Vector2 PhoneReference = new(1080f, 1920f);
    public static readonly Vector2 TabletReference = new(1650f, 1920f);

    /// <summary>Square, so the window shows the whole field rather than a portrait column of it.</summary>
    public static readonly Vector2 WideReference = new(1920f, 1920f);

    public CanvasScaler? scaler;

    private int fittedWidth = -1;
    private int fittedHeight = -1;

    public static bool IsTablet(int width, int height) =>
        width > 0 && MathF.Round((float)height / width, 2, MidpointRounding.ToEven) == TABLET_RATIO;

    /// <summary>Wider than a tablet (height over width below 1.33), landscape windows included.</summary>
    public static bool IsWide(int width, int height) =>
        width > 0 && MathF.Round((float)height / width, 2, MidpointRounding.ToEven) < TABLET_RATIO;

    protected override void Awake() => Fit();

    protected override void Update()
    {
        if (Host.Screen.width != fittedWidth || Host.Screen.height != fittedHeight)
        {
            Fit();
        }
    }

    private void Fit()
    {
        fittedWidth = Host.Screen.width;
        fittedHeight = Host.Screen.height;
        var s = scaler ?? GetComponent<CanvasScaler>();
        if (s == null)
        {
            return;
        }
        if (IsTablet(fittedWidth, fittedHeight))
        {
            s.referenceResolution = TabletReference;
            s.matchWidthOrHeight = 0f;
        }
        else if (IsWide(fittedWidth, fittedHeight))
        {
            s.referenceResolution = WideReference;
            s.matchWidthOrHeight = 1f;
        }
        else
        {
            s.referenceResolution = PhoneReference;
            s.matchWidthOrHeight = 0f;
        }
    }
}
