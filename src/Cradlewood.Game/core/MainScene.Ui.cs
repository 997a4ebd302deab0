/*
 * Creates the room's canvases, buttons, hints and forms, and hands each manager the objects it
 * will animate or show. BuildInterface makes the main canvas first, since the button groups and
 * the hint hang on it, then calls BuildHint and BuildForms. The managers and the root must already
 * exist: their fields are filled here, and BuildForms fetches Rating from the root object. Panels
 * that should not be seen at the start are switched off as they are made.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.care;
using Cradlewood.Game.hub;
using Cradlewood.Game.shop;
using static Cradlewood.Game.core.MainPrefs;

namespace Cradlewood.Game.core;

public static partial class MainScene
{
    private static void BuildInterface(Scene scene, Main main, CharacterValues values, Forms forms, ShopManager shop, GamesManager games)
    {
        var canvasMain = scene.Create("Canvas_Main");
        var canvasPreview = scene.Create("Canvas_Preview");
        // Only the preview canvas starts switched off; the main canvas stays active.
        canvasPreview.SetActive(false);
        forms.canvasMainObj = canvasMain;
        forms.canvasPreviewObj = canvasPreview;
        forms.cameras = new GameObject?[]
        {
            scene.Create("Main Camera"),
            scene.Create("Camera_Preview"),
            scene.Create("Camera_Preview_Coverlet"),
            scene.Create("Camera_Preview_Cubes"),
        };

        var gui = canvasMain.AddComponent<MainGUIManager>();
        main.mainGUIManager = gui;
        var ui = new RoomUi(canvasMain.transform);

        // Need buttons: each sits in its attention animator.
        var eat = ui.Group("Anim_Up_Down_Eat");
        ui.Button(BUTTON_EAT, eat);
        var diaper = ui.Group("Anim_Up_Down_Diaper");
        ui.Button(BUTTON_DIAPER, diaper);
        var sleep = ui.Group(ANIM_UP_DOWN_SLEEP_BUTTON);
        ui.Button(BUTTON_SLEEP, sleep);
        // The fun button's group is left out and goes into its own field, so a loop over this
        // array reaches only eating, diaper and sleep.
        gui.upDownAnimators = new GameObject?[] { eat, diaper, sleep };
        gui.funAnimator = ui.Group("Anim_Fun");
        ui.Button(BUTTON_FUN, gui.funAnimator);
        // Made without the sleep button's group, so it can be shown or hidden apart from that
        // button. It starts hidden.
        values.sleepButtonVideoAdObj = ui.Button(BUTTON_SLEEP_WATCH_AD);
        values.sleepButtonVideoAdObj.SetActive(false);

        var mainButtons = ui.Group("Main_Buttons");
        ui.Button(BUTTON_SHOP, mainButtons);
        ui.Button(BUTTON_ABOUT, mainButtons);
        ui.Button(BUTTON_DAILY_REWARD, mainButtons);
        ui.Button(BUTTON_BATHROOM, mainButtons);
        ui.Button(BUTTON_INVITATION, mainButtons);
        gui.buttonFreeCoinsObj = ui.Button(BUTTON_FREE_COINS, mainButtons);
        // One entry moves six buttons: MainGUIManager plays "Show" or "Hide" once on this group.
        // The need buttons are outside it and are not touched by that.
        gui.mainGUIAnimators = new GameObject?[] { mainButtons };
        // Looked up by name under the group, so the bathroom button must have been added above; if
        // it is not found the field becomes null.
        games.bathroomButtonAnimator = mainButtons.transform.Find(BUTTON_BATHROOM)?.gameObject;

        var slider = ui.Group("Slider");
        // MainGUIManager plays "Slide" and "Hide" on this group; the closing button is its child
        // and goes with it.
        gui.animatorSlider = slider;
        ui.Button(BUTTON_HIDE_SLIDER_X, slider);

        // The diaper smell over the baby.
        var smell = canvasMain.AddChild("Diaper_Smell");
        values.diaperSmellObj = smell;
        values.diaperSmellParticles = smell.AddChild("Diaper_Smell_Particles");
        smell.SetActive(false);

        BuildHint(canvasMain, main);
        BuildForms(scene, main, forms, shop);
    }

    private static void BuildHint(GameObject canvas, Main main)
    {
        // The Hint component sits on the canvas and not on the panels, so switching a panel off
        // does not switch off the component that shows it again.
        var hint = canvas.AddComponent<Hint>();
        hint.hint = canvas.AddChild("Hint");
        hint.hint.SetActive(false);
        hint.hintVideoReward = canvas.AddChild("Hint_Video_Reward");
        // A child of the reward panel, so it appears and disappears with it.
        new GameObject(HINT_BUTTON_VIDEO_REWARD, hint.hintVideoReward.transform);
        hint.hintVideoReward.SetActive(false);
        main.hint = hint;
    }

    private static void BuildForms(Scene scene, Main main, Forms forms, ShopManager shop)
    {
        var canvas = scene.Create("Canvas_Forms");
        var ui = new RoomUi(canvas.transform);
        forms.formBackground = ui.Group("Form_Background");
        forms.formBackground.SetActive(false);

        // The array is indexed by the FORM_ constants, and its length comes from
        // FORM_LEAVE_QUESTION: if that is 9, there are 10 slots. A form with a higher number would
        // fall outside the array, so the length has to follow the highest constant. A slot that is
        // not filled below stays null.
        var all = new GameObject?[Forms.FORM_LEAVE_QUESTION + 1];
        // Several forms use the same BUTTON_FORM_X name, so that name alone does not tell which
        // form is being closed. The event and games forms have closing buttons of their own.
        all[Forms.FORM_ABOUT] = ui.Form("Form_About", BUTTON_FORM_X, BUTTON_HOW_TO_PLAY, BUTTON_PRIVACY_POLICY, BUTTON_TERMS_OF_USE,
            BUTTON_EULA, BUTTON_INSTAGRAM, BUTTON_MORE_GAMES);
        all[Forms.FORM_EVENT] = ui.Form("Form_Event", BUTTON_EVENT_X);
        all[Forms.FORM_VIDEO_AD] = ui.Form("Form_Video_Ad", BUTTON_FORM_X);
        all[Forms.FORM_SHOP] = ui.Form("Form_Shop", BUTTON_FORM_X, BUTTON_BACK_TO_SHOP, BUTTON_SHOP_PAGE_CLOTHES,
            BUTTON_SHOP_PAGE_EYES_STYLE, BUTTON_SHOP_PAGE_COVERLET, BUTTON_SHOP_PAGE_CUBES);
        all[Forms.FORM_FREE_COINS] = ui.Form("Form_Free_Coins", BUTTON_FORM_X, BUTTON_NOT_E_PLAY_GAMES, BUTTON_NOT_E_FREE_COINS);
        all[Forms.FORM_GAMES] = ui.Form("Form_Games", BUTTON_GAMES_X, BUTTON_GAME_PUZZLE, BUTTON_GAME_BALL_SHOOTER,
            BUTTON_GAME_ROCKET_MOVE, BUTTON_GAME_HONEYDROP);
        all[Forms.FORM_INVITE] = ui.Form("Form_Invite", BUTTON_FORM_X, BUTTON_ROOM_CODE_SHARE, BUTTON_PASTE_CODE, BUTTON_LEAVE_QUESTION);
        all[Forms.FORM_EXIT] = ui.Form("Form_Exit", BUTTON_FORM_X, BUTTON_QUIT_OK);
        all[Forms.FORM_SHARE_INSTRUCTIONS] = ui.Form("Form_Share_Instructions", BUTTON_FORM_X, BUTTON_SHARE_INSTRUCTIONS);
        all[Forms.FORM_LEAVE_QUESTION] = ui.Form("Form_Leave_Question", BUTTON_FORM_X);
        forms.allForms = all;
        // The layouts are children of the shop form, so they can be added only after its slot is
        // filled.
        shop.transformLayoutCoverlet = all[Forms.FORM_SHOP]!.AddChild("Layout_Coverlet");
        shop.transformLayoutCubes = all[Forms.FORM_SHOP]!.AddChild("Layout_Cubes");

        // Screens of later parts, each on its own object.
        var levelUp = canvas.AddComponent<LevelUp>();
        // This form and the ones below stay out of allForms; each is held by its own manager, so
        // an index into that array does not reach them.
        levelUp.form = ui.Form("Form_Level_Up", BUTTON_LEVEL_OK);
        main.levelUp = levelUp;
        var question = canvas.AddComponent<FullScreenQuestionManager>();
        question.form = ui.Form("Full_Screen_Question", BUTTON_QUESTION_X, BUTTON_QUESTION_PLAY_AD);
        main.fullScreenQuestionManager = question;
        var received = canvas.AddComponent<FullScreenRewardReceived>();
        received.form = ui.Form("Full_Screen_Reward", FULL_SCREEN_REWARD_RECEIVED);
        main.fullScreenRewardReceived = received;
        var howTo = canvas.AddComponent<HowToPlayManager>();
        howTo.form = ui.Form("Form_How_To_Play", BUTTON_HOW_TO_PLAY_OK);
        main.howToPlayManager = howTo;
        main.tutorialManager = canvas.AddComponent<TutorialManager>();
        var shopForm = canvas.AddComponent<FormShopManager>();
        shopForm.form = ui.Form("Form_Shop_Consumables", BUTTON_SHOP_X);
        main.formShopManager = shopForm;
        // Rating is added to the root by Build before the interface is made; without it this line
        // would fail on null.
        var rating = main.gameObject.GetComponent<Rating>()!;
        rating.form = ui.Form("Form_Rate", BUTTON_RATE_OK, BUTTON_RATE_X);
    }
}
