/*
 * Builds the pop-up forms and full-screen panels while the scene is set up, and hands them to the
 * components that use them. BuildForms creates the forms canvas and gathers the forms in one array
 * indexed by the Forms constants; BuildLobby and BuildSettings receive that same array before it
 * is given to forms.allForms. BuildLaterScreens runs last, puts most of its screens on a second,
 * higher canvas and attaches their managers to Main. Both canvases share one button handler, and a
 * button row pairs each object name with its caption.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Shop;
using static Cradlewood.Game.Core.MainPrefs;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Core;

public static partial class MainScene
{
    /// <summary>
    /// Needs Main's object to carry its NetworkManager and Rating already, because the methods
    /// called from here look them up with GetComponent and use the result at once.
    /// </summary>
    private static void BuildForms(Scene scene, Main main, Forms forms, ShopManager shop, EventsManager events, RoomArt art)
    {
        var icons = art.Icons;
        var canvas = UiFactory.CreateCanvas(scene, "Canvas_Forms", REFERENCE_RESOLUTION, sortingOrder: 10).gameObject;
        // The handler given to this builder travels with it: BuildLaterScreens reads it back
        // through B.OnButton, so changing it here changes the panels' buttons too.
        var ui = new RoomUi(new UiBuilder(canvas.transform, events.CanvasButtonEvent), art);
        var background = ui.B.Image("Form_Background", A.Center, Vector2.Zero, REFERENCE_RESOLUTION, Palette.Dim);
        // Stretching replaces the fixed reference size, so the dimming also covers screens of
        // another shape.
        background.rectTransform.Stretch();
        forms.formBackground = background.gameObject;
        forms.formBackground.SetActive(false);

        // Slots are addressed by constant, not by build order, so forms can be built in any
        // sequence; a slot nobody fills stays null.
        var all = new GameObject?[Forms.FORM_COUNT];
        var (about, a) = ui.Form("Form_About", "Cradlewood", "Look after your baby: feed it, change its diaper, play, bathe it and tuck it in.", height: 420f);
        a.Row(0f, (BUTTON_HOW_TO_PLAY, "How to play"), (BUTTON_MORE_GAMES, "More games"), (BUTTON_INSTAGRAM, "Follow us"));
        a.Row(-90f, (BUTTON_PRIVACY_POLICY, "Privacy"), (BUTTON_TERMS_OF_USE, "Terms of use"), (BUTTON_EULA, "Licence"));
        all[Forms.FORM_ABOUT] = about;

        var (daily, d) = ui.Form("Form_Event", "Daily reward", "Come back every day: a present waits for your baby.", BUTTON_EVENT_X);
        d.B.Image("Gift", A.Center, new Vector2(0f, -40f), new Vector2(140f), Color.white, icons.Gift);
        all[Forms.FORM_EVENT] = daily;

        var (video, _) = ui.Form("Form_Video_Ad", "Free coins", "Watch a short video for free coins.");
        all[Forms.FORM_VIDEO_AD] = video;

        var (shopForm, s) = ui.Form("Form_Shop", "Shop", "Dress your baby and decorate the room.");
        s.Row(-10f, (BUTTON_SHOP_PAGE_CLOTHES, "Clothes"), (BUTTON_SHOP_PAGE_EYES_STYLE, "Eyes"));
        s.Row(-90f, (BUTTON_SHOP_PAGE_COVERLET, "Blankets"), (BUTTON_SHOP_PAGE_CUBES, "Cubes"));
        s.Row(-170f, (BUTTON_BACK_TO_SHOP, "Back"));
        // The two layouts start as empty containers inside the shop form; the shop manager keeps
        // their transforms.
        shop.transformLayoutCoverlet = UiFactory.CreateUiObject("Layout_Coverlet", shopForm.transform);
        shop.transformLayoutCubes = UiFactory.CreateUiObject("Layout_Cubes", shopForm.transform);
        all[Forms.FORM_SHOP] = shopForm;

        var (freeCoins, f) = ui.Form("Form_Free_Coins", "Not enough coins", "Play a game or watch a video to earn coins.", height: 360f);
        f.Row(-60f, (BUTTON_NOT_E_PLAY_GAMES, "Play games"), (BUTTON_NOT_E_FREE_COINS, "Free coins"));
        all[Forms.FORM_FREE_COINS] = freeCoins;

        // Tall enough that the "x2" badge over a game's button stays clear of the text above.
        var (gamesForm, g) = ui.Form("Form_Games", "Games", "Win coins for your baby.", BUTTON_GAMES_X, height: 440f);
        g.Row(-30f, (BUTTON_GAME_PUZZLE, "Block puzzle"), (BUTTON_GAME_BALL_SHOOTER, "Ball shooter"));
        g.Row(-110f, (BUTTON_GAME_ROCKET_MOVE, "Rocket"), (BUTTON_GAME_HONEYDROP, "Pop blocks"));
        all[Forms.FORM_GAMES] = gamesForm;

        BuildLobby(scene, ui, main, all);

        var (exit, e) = ui.Form("Form_Exit", "Leave Cradlewood?", "Your baby will wait for you.", height: 330f);
        e.Row(-80f, (BUTTON_QUIT_OK, "OK"));
        DefaultButton.Set(exit, BUTTON_QUIT_OK);
        all[Forms.FORM_EXIT] = exit;

        var (share, sh) = ui.Form("Form_Share_Instructions", "Invite a friend", "Send the instructions with the code to your friend.");
        sh.Row(-80f, (BUTTON_SHARE_INSTRUCTIONS, "Share"));
        all[Forms.FORM_SHARE_INSTRUCTIONS] = share;

        BuildSettings(scene, main, ui, all);
        all[Forms.FORM_WELCOME_BACK] = BuildWelcomeBack(ui, main);
        // The array is handed over by reference once the calls above have run, so forms.allForms
        // never points at a half-filled list during the build.
        forms.allForms = all;

        BuildLaterScreens(scene, ui, main);
    }

    // Screens of the shop, rewards and guidance; each part fills its own in.
    private static void BuildLaterScreens(Scene scene, RoomUi forms, Main main)
    {
        // The managers below are added to the forms canvas object, while most of their forms live
        // on the panel canvas. Hiding a panel therefore does not switch off the component that
        // controls it.
        var canvas = forms.B.Parent.gameObject;
        // The panels sit above the forms on a canvas of their own, over a background that takes every tap.
        var panelCanvas = UiFactory.CreateCanvas(scene, "Canvas_Panels", REFERENCE_RESOLUTION, sortingOrder: 20).gameObject;
        var ui = new RoomUi(new UiBuilder(panelCanvas.transform, forms.B.OnButton), forms.Art);
        // Created before the panels, so it comes first among the canvas's children and is drawn
        // behind them.
        var blocker = ui.B.Image("Panel_Background", A.Center, Vector2.Zero, REFERENCE_RESOLUTION, Palette.Dim);
        blocker.rectTransform.Stretch();
        blocker.gameObject.SetActive(false);
        var panels = panelCanvas.AddComponent<RoomPanels>();
        // RoomPanels owns the shared background; it starts hidden, like the one behind the forms.
        panels.background = blocker.gameObject;
        main.roomPanels = panels;

        var levelUp = canvas.AddComponent<LevelUp>();
        var (levelForm, lv) = ui.Form("Form_Level_Up", "Level up!", "", null, height: 430f);
        lv.Row(-140f, (BUTTON_LEVEL_OK, "OK"));
        DefaultButton.Set(levelForm, BUTTON_LEVEL_OK);
        levelUp.form = levelForm;
        main.levelUp = levelUp;

        var question = canvas.AddComponent<FullScreenQuestionManager>();
        var (qForm, q) = ui.Form("Full_Screen_Question", "Free reward", "Watch a video to receive it.", BUTTON_QUESTION_X, height: 420f);
        q.Row(-100f, (BUTTON_QUESTION_PLAY_AD, "Watch"));
        question.form = qForm;
        // The coins are written in yellow: the question sits on a dark band so both it and they read.
        if (qForm.transform.FindDeep("Text")?.GetComponent<Text>() is { } qText)
        {
            var band = UiFactory.CreateImage("Question_Band", qForm.transform, Palette.Ink, ui.Icons.Rounded);
            // The band is decoration, so taps pass through it.
            band.raycastTarget = false;
            band.rectTransform.Place(A.Top, new Vector2(0f, -130f), new Vector2(700f, 100f));
            var parent = qForm.transform;
            // Children are drawn in order, so the band must come just before the text. With the
            // text at index 2, moving the new band from the end to 2 pushes the text to 3, and it
            // is drawn on top. If the text is nested deeper and no direct child matches, the band
            // keeps its place.
            for (int i = 0; i < parent.childCount; i++)
            {
                if (parent.GetChild(i) == qText.transform)
                {
                    band.transform.SetSiblingIndex(i);
                    break;
                }
            }
            qText.color = Palette.Cream;
        }
        main.fullScreenQuestionManager = question;

        var received = canvas.AddComponent<FullScreenRewardReceived>();
        var (rForm, r) = ui.Form("Full_Screen_Reward", "Reward", "Tap to collect.", null, height: 400f);
        r.Row(-100f, (FULL_SCREEN_REWARD_RECEIVED, "Collect"));
        DefaultButton.Set(rForm, FULL_SCREEN_REWARD_RECEIVED);
        received.form = rForm;
        main.fullScreenRewardReceived = received;

        var howTo = canvas.AddComponent<HowToPlayManager>();
        var (hForm, h) = ui.Form("Form_How_To_Play", "How to play", "Tap the floor to crawl there. Use the buttons below to care for your baby.", null, height: 420f);
        h.Row(-120f, (BUTTON_HOW_TO_PLAY_OK, "OK"));
        DefaultButton.Set(hForm, BUTTON_HOW_TO_PLAY_OK);
        howTo.form = hForm;
        main.howToPlayManager = howTo;
        main.tutorialManager = canvas.AddComponent<TutorialManager>();

        var shopForm = canvas.AddComponent<FormShopManager>();
        // Built with the forms builder rather than the panel one, so this shop sits on the lower
        // canvas (order 10) and is left out of the panel list below.
        var (sForm, _) = forms.Form("Form_Shop_Consumables", "Shop", "Bottles, diapers and pajamas.", BUTTON_SHOP_X);
        shopForm.form = sForm;
        main.formShopManager = shopForm;

        // Rating is looked up, not added: it has to be on Main's object before this method runs.
        var rating = main.gameObject.GetComponent<Rating>()!;
        var (rateForm, rt) = ui.Form("Form_Rate", "Do you like Cradlewood?", "Tell us in the store.", BUTTON_RATE_X, height: 400f);
        rt.Row(-100f, (BUTTON_RATE_OK, "Rate"));
        rating.form = rateForm;
        // Lists the five forms built on the panel canvas, the ones that share Panel_Background. A
        // new panel made with ui has to be added here as well for RoomPanels to know it.
        panels.panels.AddRange(new[] { levelForm, qForm, rForm, hForm, rateForm });
    }
}
