/*
 * Registers a scene that puts the interface elements side by side over a small 3D world, so the
 * desktop drawing can be judged by eye. Register only hands Build to the scene manager under
 * SCENE_NAME. When it runs, Build creates the canvas, calls BuildWorld for the 3D part, and then
 * places texts, a button, filled images, a mask and an input field by anchor, offset and size.
 * ArrowTexture paints the picture used by both the interface and the world's sprite.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Desktop.Bridge;

/// <summary>The scene "Desktop Check": one of each interface element, drawn by the adapter from the engine's data.</summary>
public static partial class HostCheckScene
{
    /// <summary>Name to pass to --scene.</summary>
    public const string SCENE_NAME = "Desktop Check";

    /// <summary>Registers the scene.</summary>
    public static void Register(SceneManager scenes) => scenes.Register(SCENE_NAME, Build);

    private static void Build(Scene scene)
    {
        // The reference is wider than tall, so Letterbox finds no portrait layout here and the
        // game fills the window.
        Canvas canvas = UiFactory.CreateCanvas(scene, "Canvas", new Vector2(1280, 720));
        Transform root = canvas.transform;
        BuildWorld(scene);
        // A translucent band keeps the labels readable over the 3D view.
        UiFactory.CreateImage("Band", root, new Color(1f, 1f, 1f, 0.75f)).rectTransform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(620, 290), new Vector2(0, 1));

        var title = UiFactory.CreateText("Title", root, "Crème brûlée, Привет", 48, TextAnchor.UpperLeft, new Color(0.15f, 0.15f, 0.25f));
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Place(new Vector2(0, 1), new Vector2(40, -30), new Vector2(800, 70));
        var outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(1f, 1f, 1f, 0.9f);
        outline.effectDistance = new Vector2(2, -2);

        // The size tag overrides the 24 for one word. In EngineTextRuns a run with a size is
        // scaled to pixels, 32 becoming 64 at 2 pixels per unit, while a run without one keeps
        // null.
        var rich = UiFactory.CreateText("Rich", root,
            "Rich text: <color=#D03060>red</color>, <b>bold</b> and <size=32>big</size> words that wrap inside the box … ✓ ★ ♥",
            24, TextAnchor.UpperLeft);
        rich.rectTransform.Place(new Vector2(0, 1), new Vector2(40, -110), new Vector2(520, 100));

        var counter = UiFactory.CreateText("Counter", root, "Pressed 0 times", 26, TextAnchor.MiddleCenter);
        // The button below spans 40 to 130 from the bottom, so the counter at 140 sits just above
        // it.
        counter.rectTransform.Place(new Vector2(0, 0), new Vector2(40, 140), new Vector2(300, 40));
        int presses = 0;
        AudioClip click = ProceduralSounds.Click();
        // Declared before the button because the press handler captures it, while the source can
        // only be added once the button's object exists.
        AudioSource? voice = null;
        Button button = UiFactory.CreateButton("Button_Check", root, _ =>
        {
            // The count goes up before it is shown, so the first press reads 1 and the log line
            // below repeats the same number.
            counter.text = $"Pressed {++presses} times";
            counter.Log.Log($"Button_Check pressed ({presses})");
            // A one-shot does not replace earlier ones in SoundPlayer, so quick presses overlap.
            voice?.PlayOneShot(click);
        }, new Color(0.3f, 0.65f, 0.45f));
        voice = button.gameObject.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        button.GetComponent<Image>()!.rectTransform.Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(300, 90));
        var label = UiFactory.CreateText("Label", button.transform, "Press me ▶", 32, TextAnchor.MiddleCenter, Color.white);
        label.rectTransform.Stretch();

        // The pie and the turned image share this sprite and its one texture.
        Sprite arrow = new(ArrowTexture(), "Arrow");
        var pie = UiFactory.CreateFilledImage("Pie", root, FillMethod.Radial360, FillOrigins.RADIAL360_TOP, sprite: arrow);
        // 0.7 of the circle is 252 degrees, measured from the top.
        pie.fillAmount = 0.7f;
        pie.rectTransform.Place(new Vector2(1, 1), new Vector2(-340, -60), new Vector2(140, 140), new Vector2(0, 1));
        var bar = UiFactory.CreateFilledImage("Bar", root, FillMethod.Horizontal, FillOrigins.HORIZONTAL_LEFT, new Color(0.95f, 0.75f, 0.2f));
        bar.fillAmount = 0.6f;
        // Anchored to the right edge but placed by its left corner: 340 in from the edge and 300
        // wide leaves a margin of 40.
        bar.rectTransform.Place(new Vector2(1, 1), new Vector2(-340, -230), new Vector2(300, 30), new Vector2(0, 1));
        var column = UiFactory.CreateFilledImage("Column", root, FillMethod.Vertical, FillOrigins.VERTICAL_BOTTOM, new Color(0.3f, 0.7f, 0.95f));
        column.fillAmount = 0.4f;
        column.rectTransform.Place(new Vector2(1, 1), new Vector2(-150, -60), new Vector2(40, 140), new Vector2(0, 1));

        var turned = UiFactory.CreateImage("Turned", root, Color.white, arrow);
        turned.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(120, 120));
        turned.rectTransform.localEulerAngles = new Vector3(0, 0, 30);
        // A child of the turned image, so it tilts by the same 30 degrees.
        var badge = UiFactory.CreateText("Badge", turned.transform, "New!", 28, TextAnchor.MiddleCenter, new Color(0.9f, 0.1f, 0.3f));
        badge.fontStyle = FontStyle.Bold;
        badge.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(120, 40));

        // A masked strip: only the part inside the mask shows.
        var mask = UiFactory.CreateImage("Mask", root, new Color(0, 0, 0, 0.15f));
        mask.rectTransform.Place(new Vector2(1, 0), new Vector2(-340, 40), new Vector2(300, 120), new Vector2(0, 0));
        mask.gameObject.AddComponent<RectMask2D>();
        var inside = UiFactory.CreateText("Clipped", mask.transform, "This long line is clipped by its mask on the right", 28, TextAnchor.MiddleLeft);
        // Without overflow the line would wrap at the strip's width and nothing would reach past
        // the mask.
        inside.horizontalOverflow = HorizontalWrapMode.Overflow;
        inside.rectTransform.Stretch(10, 0, 0, 0);

        var field = UiFactory.CreateInputField("Field", root, "Type here…");
        // Ends 280 below the top, still inside the 290 high band.
        field.GetComponent<Image>()!.rectTransform.Place(new Vector2(0, 1), new Vector2(40, -230), new Vector2(400, 50));
    }

    /// <summary>
    /// Paints a new texture on each call: a white arrow over a gradient that makes a flipped or
    /// mirrored picture easy to spot.
    /// </summary>
    private static Texture2D ArrowTexture()
    {
        const int size = 64;
        var texture = new Texture2D(size, size, "Arrow");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Row 0 is the bottom: the arrow's head is at the top.
                float cx = MathF.Abs(x - size / 2f) / size;
                // 0 in the top row and 63/64 in the bottom one; the cast avoids an integer
                // division that would give 0 everywhere.
                float fromTop = (size - 1 - y) / (float)size;
                // The head widens downwards: at 0.25 from the top it reaches 0.2 of the width,
                // 12.8 pixels, to each side. From the middle down the shaft keeps 6.4 pixels to
                // each side.
                bool arrow = (fromTop < 0.5f && cx < fromTop * 0.8f) || (fromTop >= 0.5f && cx < 0.1f);
                // Red grows to the right and green upwards. Multiplying before dividing keeps the
                // steps, and the largest values, 207 and 188, fit a byte.
                texture.SetPixel(x, y, arrow ? new Color32(255, 255, 255) : new Color32((byte)(60 + 150 * x / size), (byte)(90 + 100 * y / size), 200));
            }
        }
        texture.Apply();
        return texture;
    }
}
