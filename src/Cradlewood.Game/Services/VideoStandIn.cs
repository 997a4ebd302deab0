using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Services;

/// <summary>
/// A local rewarded-video service in place of an ad network: a full-screen animated panel with a countdown and a
/// close button. Completion and early closing are reported from its own frame step, so rewards run on the frame loop.
/// </summary>
public sealed class VideoStandIn : Component
{
    public const string PANEL = "Video_Stand_In";
    public const string BUTTON_CLOSE = "Button_Video_Close";
    public const string TEXT_COUNTDOWN = "Text_Video_Countdown";

    /// <summary>The service's name in the log ("primary" or "secondary").</summary>
    public string serviceName = "primary";

    /// <summary>Whether the service ever has a video ready (a setting).</summary>
    public bool hasVideos = true;

    public float length = 5f;

    private Action<bool>? onDone;
    private GameObject? panel;
    private Text? countdown;
    private Image? progress;
    private RectTransform? spinner;

    public bool IsInitialized { get; private set; }

    /// <summary>A video is loaded and can be shown.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsShowing { get; private set; }

    public float Remaining { get; private set; }

    /// <summary>Videos shown, and of them watched to the end.</summary>
    public int Shown { get; private set; }

    public int Completed { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
    }

    /// <summary>Loads the next video; with no videos the load leaves none.</summary>
    public void Load()
    {
        IsLoaded = IsInitialized && hasVideos;
    }

    public bool IsShowable() => IsLoaded && !IsShowing;

    /// <summary>Shows the loaded video; the callback says whether it was watched to its end.</summary>
    public bool Show(Action<bool> done)
    {
        if (!IsShowable())
        {
            return false;
        }
        IsLoaded = false;
        IsShowing = true;
        Shown++;
        Remaining = length;
        onDone = done;
        BuildPanel();
        Log.Log($"Video ({serviceName}) started, {length.ToString("0.#", CultureInfo.InvariantCulture)} s.");
        return true;
    }

    /// <summary>The close button: an early close pays nothing.</summary>
    public void Close()
    {
        if (IsShowing)
        {
            Finish(Remaining <= 0f);
        }
    }

    protected override void Update()
    {
        if (!IsShowing)
        {
            return;
        }
        Remaining -= Time.unscaledDeltaTime;
        ShowCountdown();
        if (Remaining <= 0f)
        {
            Finish(true);
        }
    }

    private void Finish(bool completed)
    {
        IsShowing = false;
        if (completed)
        {
            Completed++;
        }
        if (panel != null)
        {
            // The canvas goes with the panel; detach so a new video can build its own at once.
            panel.transform.SetParent(null, false);
            Destroy(panel);
            panel = null;
        }
        Log.Log(completed ? $"Video ({serviceName}) completed." : $"Video ({serviceName}) closed early.");
        var done = onDone;
        onDone = null;
        done?.Invoke(completed);
    }

    private void ShowCountdown()
    {
        int seconds = (int)MathF.Ceiling(MathF.Max(0f, Remaining));
        if (countdown != null)
        {
            countdown.text = seconds.ToString(CultureInfo.InvariantCulture);
        }
        if (progress != null)
        {
            progress.fillAmount = length <= 0f ? 1f : Math.Clamp(1f - Remaining / length, 0f, 1f);
        }
        if (spinner != null)
        {
            spinner.localRotation = MathUtil.FromEuler(0f, 0f, -Time.unscaledTime * 120f);
        }
    }

    private void BuildPanel()
    {
        if (gameObject.scene is not { } scene)
        {
            return;
        }
        var art = ShopArt.For(Host);
        var canvas = UiFactory.CreateCanvas(scene, PANEL, new Vector2(1280f, 720f), sortingOrder: 100).gameObject;
        panel = canvas;
        var b = new UiBuilder(canvas.transform, _ => Close());
        var back = b.Image("Video_Back", A.Center, Vector2.Zero, new Vector2(1280f, 720f), ShopPalette.VideoBack);
        back.rectTransform.Stretch();
        var inside = b.Under(back.transform);
        inside.Text("Video_Title", A.Top, new Vector2(0f, -90f), new Vector2(900f, 70f), "Your video is playing", 40, TextAnchor.MiddleCenter, Color.white);
        var ring = inside.Image("Video_Spinner", A.Center, new Vector2(0f, 10f), new Vector2(220f), ShopPalette.Gold, art.Ring);
        spinner = ring.rectTransform;
        progress = inside.Fill("Video_Progress", A.Bottom, new Vector2(0f, 80f), new Vector2(800f, 24f), FillMethod.Horizontal, 0, ShopPalette.Gold, art.Bar);
        progress.fillAmount = 0f;
        countdown = inside.Text(TEXT_COUNTDOWN, A.Center, new Vector2(0f, 10f), new Vector2(200f, 120f), "", 72, TextAnchor.MiddleCenter, Color.white);
        var close = inside.Button(BUTTON_CLOSE, A.TopRight, new Vector2(-30f, -30f), new Vector2(72f), ShopPalette.Panel, art.Disc);
        var x = UiFactory.CreateImage("Icon", close.transform, Color.white, art.Close);
        x.raycastTarget = false;
        x.rectTransform.Stretch(10f, 10f, 10f, 10f);
        ShowCountdown();
    }
}
