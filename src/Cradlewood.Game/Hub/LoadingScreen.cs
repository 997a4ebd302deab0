using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Hub;

/// <summary>The screen that covers a scene switch: a spinning ring (<see cref="Care.LoadingEffect"/>) and a bar that follows the load.</summary>
public sealed class LoadingScreen : Component
{
    public const string NAME = "Loading";

    public GameSwitcher? switcher;
    public Image? progressFill;

    /// <summary>The bar never stands still while the screen is up, even before the load reports.</summary>
    public float ShownProgress { get; private set; }

    public const float START_PROGRESS = 0.1f;

    /// <summary>The first frame drawn under the screen already shows a started bar.</summary>
    protected override void OnEnable()
    {
        ShownProgress = START_PROGRESS;
        if (progressFill != null)
        {
            progressFill.fillAmount = ShownProgress;
        }
    }

    protected override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        float reported = switcher?.LoadingOperation?.progress ?? 0f;
        // Creep towards 90 % on its own; the load's own report wins when it is ahead.
        ShownProgress = MathF.Max(reported, ShownProgress + (0.9f - ShownProgress) * MathF.Min(1f, dt * 3f));
        if (progressFill != null)
        {
            progressFill.fillAmount = ShownProgress;
        }
    }

    /// <summary>Builds the hidden loading screen as a root of the scene, over every other canvas.</summary>
    public static GameObject Build(Scene scene)
    {
        var art = RoomArt.For(scene.Host);
        var canvas = UiFactory.CreateCanvas(scene, NAME, MainScene.REFERENCE_RESOLUTION, sortingOrder: 100);
        var ui = new RoomUi(new UiBuilder(canvas.transform), art);
        var back = ui.B.Image("Loading_Background", UiBuilder.Anchor.Center, Vector2.Zero, Vector2.Zero, Palette.Sky);
        back.rectTransform.Stretch();
        ui.Label("Loading_Text", "Loading...", UiBuilder.Anchor.Center, new Vector2(0f, -120f), new Vector2(400f, 60f), 36);
        var ring = ui.B.Image("Loading_Spinner", UiBuilder.Anchor.Center, new Vector2(0f, 40f), new Vector2(140f), Palette.Panel, art.Icons.VioletCircle);
        ring.raycastTarget = false;
        var dot = UiFactory.CreateImage("Spinner_Dot", ring.transform, Palette.Gold, art.Icons.Disc);
        dot.raycastTarget = false;
        dot.rectTransform.Place(UiBuilder.Anchor.Top, new Vector2(0f, -12f), new Vector2(34f));
        ui.B.Image("Loading_Bar", UiBuilder.Anchor.Center, new Vector2(0f, -190f), new Vector2(460f, 26f), Palette.Panel, art.Icons.Rounded).raycastTarget = false;
        var fill = ui.B.Fill("Loading_Progress", UiBuilder.Anchor.Center, new Vector2(0f, -190f), new Vector2(452f, 18f), FillMethod.Horizontal, 0, Palette.Green, art.Icons.Rounded);
        fill.raycastTarget = false;
        fill.fillAmount = 0f;

        var screen = canvas.gameObject.AddComponent<LoadingScreen>();
        ring.gameObject.AddComponent<Care.LoadingEffect>();
        screen.progressFill = fill;
        screen.switcher = scene.Host.Find(MainPrefs.GAME_SWITCHER)?.GetComponent<GameSwitcher>();
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
