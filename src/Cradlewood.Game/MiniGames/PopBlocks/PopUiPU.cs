using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Short ways for the module's scene builders to lay out its portrait screens.</summary>
public static class PopUiPU
{
    /// <summary>The portrait frame every screen is laid out in; wider screens show the sky on both sides.</summary>
    public static readonly Vector2 REFERENCE = new(720f, 1280f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A canvas with the sky behind and a centred portrait frame to put the screen into.</summary>
    public static RectTransform Screen(Scene scene, string name, int sortingOrder, bool sky)
    {
        // Match the height: on a landscape window the whole portrait frame stays visible.
        var canvas = UiFactory.CreateCanvas(scene, name, REFERENCE, 1f, sortingOrder);
        // The screens lay themselves out for a wide window too (PopLayoutPU): no side bars.
        canvas.GetComponent<CanvasScaler>()!.letterboxOnWideScreens = false;
        if (sky)
        {
            var back = UiFactory.CreateImage("Sky", canvas.transform, PopPalettePU.Sky);
            back.rectTransform.Stretch();
            back.raycastTarget = false;
        }
        var frame = UiFactory.CreateUiObject("Frame", canvas.transform).Rect();
        frame.Place(Centre, Vector2.Zero, REFERENCE);
        return frame;
    }

    public static Image Box(string name, Transform parent, Color color, Vector2 position, Vector2 size, bool takesPointer = false)
    {
        var image = UiFactory.CreateImage(name, parent, color);
        image.rectTransform.Place(Centre, position, size);
        image.raycastTarget = takesPointer;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, Vector2 position, Vector2 size, int fontSize, Color? color = null)
    {
        var label = UiFactory.CreateText(name, parent, text, fontSize, TextAnchor.MiddleCenter, color ?? Color.white);
        label.rectTransform.Place(Centre, position, size);
        label.fontStyle = FontStyle.Bold;
        return label;
    }

    public static Button Button(string name, Transform parent, string text, Color color, Vector2 position, Vector2 size, Action onClick, int fontSize = 34)
    {
        var button = UiFactory.CreateButton(name, parent, go =>
        {
            PopSoundsPU.Play(go.Host, PopSoundsPU.CLICK);
            onClick();
        }, color);
        button.Rect().Place(Centre, position, size);
        var label = Label("Text", button.transform, text, Vector2.Zero, size, fontSize);
        label.rectTransform.Stretch();
        return button;
    }

    /// <summary>A modal panel: a shade over the screen that swallows taps, a card, and a title; starts hidden.</summary>
    public static GameObject Panel(string name, Transform parent, string title, Vector2 cardSize, out RectTransform card)
    {
        var shade = UiFactory.CreateImage(name, parent, PopPalettePU.Shade);
        shade.rectTransform.Stretch();
        card = Box("Card", shade.transform, PopPalettePU.Panel, Vector2.Zero, cardSize, takesPointer: true).rectTransform;
        Label("Title", card, title, new Vector2(0f, cardSize.Y / 2f - 70f), new Vector2(cardSize.X - 40f, 80f), 52, PopPalettePU.TextDark);
        shade.gameObject.AddComponent<PopPanelPU>().card = card;
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }

    /// <summary>The top bar: home button on the left, lives and the visit's coins on the right.</summary>
    public static RectTransform TopBar(Transform frame, Action goHome)
    {
        var bar = Box("Top_Bar", frame, PopPalettePU.Bar, new Vector2(0f, 580f), new Vector2(720f, 120f), takesPointer: true).rectTransform;
        Button("Button_Pop_Home", bar, "Home", PopPalettePU.ButtonOrange, new Vector2(-270f, 0f), new Vector2(150f, 80f), goHome, 30);

        var lives = Label("Lives_Text", bar, PopTextsPU.Lives(PopLivesPU.MAX_LIVES), new Vector2(10f, 14f), new Vector2(200f, 50f), 34);
        var timer = Label("Lives_Timer_Text", bar, "", new Vector2(10f, -28f), new Vector2(240f, 36f), 22);
        var livesText = bar.gameObject.AddComponent<PopLivesTextPU>();
        livesText.textLives = lives;
        livesText.textTimer = timer;

        Box("Coin_Icon", bar, PopPalettePU.Gold, new Vector2(200f, 0f), new Vector2(44f, 44f));
        var coins = Label("Coins_Character_Text", bar, "0", new Vector2(280f, 0f), new Vector2(110f, 60f), 38, PopPalettePU.Gold);
        bar.gameObject.AddComponent<UpdateCoinsCharacterPU>().textCoinsCharacterSum = coins;
        var x2 = Label("X2_Coins", bar, "x2", new Vector2(200f, -40f), new Vector2(70f, 34f), 26, PopPalettePU.ButtonOrange);
        bar.gameObject.AddComponent<PopX2BadgePU>().badge = x2.gameObject;
        return bar;
    }
}
