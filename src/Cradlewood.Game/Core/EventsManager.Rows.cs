/*
 * Builds the table that turns a pressed button's name into an action, and holds the helpers those
 * actions share. CanvasButtonEvent walks the rows in order and runs the first match, so position
 * matters wherever a prefix could also cover an exact name. The action's result decides whether
 * the dispatcher then plays the click animation on the button. The table is built once, on the
 * first use of Rows, but the actions look up main and its managers at each press, so managers
 * assigned later are still found. A manager that is null turns its call into nothing.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Care;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Services;
using Cradlewood.Game.Shop;
using static Cradlewood.Game.Core.MainPrefs;

namespace Cradlewood.Game.Core;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

public sealed partial class EventsManager
{
    /// <summary>
    /// ENDS makes the dispatcher skip its closing click animation, and GOES_ON lets it play.
    /// Neither leads to another row, since the search stops at the first match.
    /// </summary>
    private const bool ENDS = true;
    private const bool GOES_ON = false;

    private List<DispatchRow> BuildRows()
    {
        var list = new List<DispatchRow>();
        // Rows are appended in call order, so when two rows match a name the one added earlier
        // wins.
        void Exact(string name, Func<GameObject, bool> action) => list.Add(new DispatchRow(name, false, action));
        void Prefix(string name, Func<GameObject, bool> action) => list.Add(new DispatchRow(name, true, action));

        // The need buttons and the item slider.
        Exact(BUTTON_EAT, b => { StartButtonAnimation(b); Gui?.ShowSliderMenu(Category.Food); return GOES_ON; });
        Exact(BUTTON_DIAPER, b => { StartButtonAnimation(b); Gui?.ShowSliderMenu(Category.Diaper); return GOES_ON; });
        Exact(BUTTON_SLEEP, b => { StartButtonAnimation(b); Gui?.ShowSliderMenu(Category.Pijama); return GOES_ON; });
        Exact(BUTTON_HIDE_SLIDER_X, b => { StartButtonAnimation(b); Gui?.HideSlider(); Gui?.ShowMainGUIButtons(); return GOES_ON; });
        Exact(BUTTON_SHOP_X, _ =>
        {
            main?.formShopManager?.HideForm();
            Gui?.UpdateLastSelectedCategoryItems();
            Gui?.SavePrefs();
            return GOES_ON;
        });

        // Forms, shops, items and rewards.
        Exact(BUTTON_ABOUT, _ => IsBusy ? ENDS : ShowForm(Forms.FORM_ABOUT));
        // While a diaper is being changed or food has started, the press ends with no form and no
        // click animation; the click sound has already played by then.
        Exact(BUTTON_DAILY_REWARD, _ => IsBusy ? ENDS : ShowForm(Forms.FORM_EVENT));
        Exact(BUTTON_EVENT_X, _ => { FormsOf?.HideForm(); return GOES_ON; });
        Exact(BUTTON_FUN, _ => { main?.m_GamesManager?.ShowAllGames(); return GOES_ON; });
        Exact(BUTTON_SHOP, _ =>
        {
            if (IsBusy)
            {
                return ENDS;
            }
            FormsOf?.ShowForm(Forms.FORM_SHOP);
            // The main page is chosen at each opening, so the shop does not depend on the page
            // viewed last.
            Shop?.ShowShopPage(ShopPages.Main);
            return GOES_ON;
        });
        Exact(BUTTON_BACK_TO_SHOP, _ => { Shop?.ShowShopPage(ShopPages.Main); return GOES_ON; });
        Exact(BUTTON_FORM_X, _ => { FormsOf?.HideForm(); return GOES_ON; });
        Exact(SettingsForm.BUTTON_SETTINGS, _ => IsBusy ? ENDS : ShowForm(Forms.FORM_SETTINGS));
        // The exact settings row stands before this prefix, so its button opens the form even if
        // its name begins with the prefix.
        Prefix(SettingsForm.PREFIX, b => { SettingsOf?.Press(b.name); return GOES_ON; });
        foreach (var name in WelcomeBack.DISMISS_BUTTONS)
        {
            // Each of these names dismisses the welcome, but a press on the form itself ends
            // there, so the form does not get a button's click animation.
            Exact(name, b => { main?.GetComponent<WelcomeBack>()?.Dismiss(); return b.name == WelcomeBack.FORM_NAME ? ENDS : GOES_ON; });
        }
        // The pressed name only selects this row; the skin applied is the last selected body, or 0
        // when there are no character values.
        Prefix(BODY_PREFIX, _ => { Shop?.ClickOverShopItemSkin(main?.characterValues?.LastSelectedBody ?? 0); return GOES_ON; });
        Prefix(CLOTHES_PREFIX, b => { Shop?.ClickOverShopItemClothes(b.name); return GOES_ON; });
        Prefix(COVERLET_PREFIX, b => { Shop?.ClickOverShopItemCoverlet(b.name); return GOES_ON; });
        Prefix(CUBES_PREFIX, b => { Shop?.ClickOverShopItemCubes(b.name); return GOES_ON; });
        // These six buttons share one action, which tells them apart by the button's name.
        foreach (var free in new[] { FOOD_VIDEO_AD, DIAPER_VIDEO_AD, PIJAMA_VIDEO_AD, BUY_FOOD_THUNDER_AD, BUY_DIAPER_UFO_AD, BUY_PIJAMA_MOON_STARS_AD })
        {
            Exact(free, FreeItem);
        }
        Exact(FOOD_ADD, b => AddSlot(b, Category.Food, tutorialTest: true));
        // Diapers skip the tutorial test, so this slot opens the shop even before the tutorial is
        // finished, unlike food and pijamas.
        Exact(DIAPERS_ADD, b => AddSlot(b, Category.Diaper, tutorialTest: false));
        Exact(PIJAMAS_ADD, b => AddSlot(b, Category.Pijama, tutorialTest: true));
        // The item prefixes come after the exact advert and add rows. Moved above them, a prefix
        // would take any of those names that begins with it and treat the button as an item to
        // use.
        Prefix(PREFIX_FOOD_, b => { StartButtonAnimation(b); Gui?.UseFoodItem(b); return GOES_ON; });
        Prefix(PREFIX_DIAPER_, b => { StartButtonAnimation(b); Gui?.UseDiaperItem(b); return GOES_ON; });
        Prefix(PREFIX_PIJAMA_, b => { StartButtonAnimation(b); Gui?.UsePijamaItem(b); return GOES_ON; });
        Prefix(BigShopManager.PREFIX_BUY_FOOD, b => { main?.bigShopManager?.BuyFoodItem(b); return GOES_ON; });
        Prefix(BigShopManager.PREFIX_BUY_DIAPER, b => { main?.bigShopManager?.BuyDiaperItem(b); return GOES_ON; });
        Prefix(BigShopManager.PREFIX_BUY_PIJAMA, b => { main?.bigShopManager?.BuyPijamaItem(b); return GOES_ON; });
        Exact(BUTTON_LOCKED, b =>
        {
            Sounds.Play(main?.audioLocked);
            var parent = b.transform.parent;
            if (parent != null && parent.childCount > 0)
            {
                // The animation runs on the first child of the button's parent, not on the button,
                // hence the test for a parent with children. The button gets its own click from
                // the dispatcher afterwards.
                UiStates.CrossFade(parent.GetChild(0).gameObject, ANIMATION_CLICK, 0.01f);
            }
            return GOES_ON;
        });
        // The position in the array is the number handed to the shop: blue is 0, green 1, brown 2.
        // Reordering the names changes what each button selects; the same holds for the three
        // arrays below.
        string[] eyes = { BUTTON_EYES_BLUE, BUTTON_EYES_GREEN, BUTTON_EYES_BROWN };
        for (int i = 0; i < eyes.Length; i++)
        {
            // The loop variable is shared by the lambdas, so without this copy each eye button
            // would pass 3, the value of i after the loop.
            int k = i;
            Exact(eyes[i], _ => { Shop?.ClickOverShopItemEyes(k); return GOES_ON; });
        }
        string[] eyeStyles = { BUTTON_EYES_STYLE_EUROPEAN, BUTTON_EYES_STYLE_ASIAN };
        for (int i = 0; i < eyeStyles.Length; i++)
        {
            int k = i;
            Exact(eyeStyles[i], _ => { Shop?.ClickOverShopItemEyesStyle(k); return GOES_ON; });
        }
        string[] hair = { BUTTON_HAIR_BLONDY, BUTTON_HAIR_BLACK, BUTTON_HAIR_BROWN, BUTTON_HAIR_WHITE };
        for (int i = 0; i < hair.Length; i++)
        {
            int k = i;
            Exact(hair[i], _ => { Shop?.ClickOverShopItemHair(k); return GOES_ON; });
        }
        string[] skins = { BUTTON_SKIN_EUROPEAN, BUTTON_SKIN_MOLAD, BUTTON_SKIN_BLACK, BUTTON_SKIN_MOLAD_2 };
        for (int i = 0; i < skins.Length; i++)
        {
            int k = i;
            Exact(skins[i], _ => { Shop?.ClickOverShopItemSkin(k); return GOES_ON; });
        }
        Exact(BUTTON_SHOP_PAGE_CLOTHES, _ => { Shop?.ShowShopPage(ShopPages.Clothes); Shop?.UpdateClothesItems(); return GOES_ON; });
        Exact(BUTTON_SHOP_PAGE_EYES_STYLE, _ => { Shop?.ShowShopPage(ShopPages.EyesStyle); return GOES_ON; });
        Exact(BUTTON_SHOP_PAGE_COVERLET, _ =>
        {
            // While the character is active in the network the coverlet page stays closed and a
            // hint is shown instead. A missing network manager counts as not active.
            if (main?.networkManager?.IsCharacterActiveInNetwork ?? false)
            {
                ShowHint(main.hint?.iconServer, Hint.HINT_SERVER_COVERLET);
            }
            else
            {
                Shop?.ShowShopPage(ShopPages.Coverlet);
                // Shop is read again inside the argument, which is only evaluated when the shop
                // exists. Without character values the selection is an empty string.
                Shop?.UpdateShopCategoryItems(Shop.transformLayoutCoverlet, main?.characterValues?.LastSelectedCoverlet ?? "");
            }
            return GOES_ON;
        });
        Exact(BUTTON_SHOP_PAGE_CUBES, _ =>
        {
            Shop?.ShowShopPage(ShopPages.Cubes);
            Shop?.UpdateShopCategoryItems(Shop.transformLayoutCubes, main?.characterValues?.LastSelectedCubes ?? "");
            return GOES_ON;
        });
        Exact(HINT_BUTTON_VIDEO_REWARD, _ => { main?.videoAd?.GetCoinsRewardAndHideHint(); return GOES_ON; });
        Exact(BUTTON_LEVEL_OK, _ => { main?.levelUp?.Hide(); return GOES_ON; });
        Exact(BUTTON_NOT_E_PLAY_GAMES, _ => { FormsOf?.HideFormFast(); FormsOf?.ShowForm(Forms.FORM_GAMES); return GOES_ON; });
        Exact(BUTTON_NOT_E_FREE_COINS, _ =>
        {
            FormsOf?.HideFormFast();
            // Passes the free coins button rather than the one pressed, so the question opens as
            // it does from the free coins button itself.
            main?.fullScreenQuestionManager?.Show(Gui?.buttonFreeCoinsObj);
            return GOES_ON;
        });
        Exact(BUTTON_SLEEP_WATCH_AD, _ => { main?.m_MainBaby?.Start25PercentFreeEnergy(); return ENDS; });
        Exact(BUTTON_FREE_COINS, b =>
        {
            if (IsBusy)
            {
                return ENDS;
            }
            main?.fullScreenQuestionManager?.Show(b);
            return GOES_ON;
        });
        Exact(FULL_SCREEN_REWARD_RECEIVED, _ => { main?.fullScreenRewardReceived?.ReceivedReward(); return GOES_ON; });
        Exact(BUTTON_QUESTION_X, _ => { main?.fullScreenQuestionManager?.Hide(); return GOES_ON; });
        Exact(BUTTON_QUESTION_PLAY_AD, _ => { main?.fullScreenQuestionManager?.PlayVideoAd(); return GOES_ON; });
        Exact(CHECKBOX_DIAPER_HELPING_HAND, _ =>
        {
            // The box is flipped and redrawn before ShowHelpingHand runs, so that call comes after
            // the new state is set. It is made even when there is no box.
            if (main?.diaperEvent?.checkBoxHelpingHind is { } box)
            {
                box.IsChecked = !box.IsChecked;
                box.ShowState();
            }
            main?.diaperEvent?.ShowHelpingHand();
            return GOES_ON;
        });
        Exact(BUTTON_HOW_TO_PLAY_OK, _ => { main?.howToPlayManager?.OK(); return GOES_ON; });
        Exact(BUTTON_PRIVACY_POLICY, _ => { OpenLink(RoomSettings.Of(Host).LINK_PRIVACY_POLICY); return GOES_ON; });
        Exact(BUTTON_TERMS_OF_USE, _ => { OpenLink(RoomSettings.Of(Host).LINK_TERMS_OF_USE); return GOES_ON; });

        // Multiplayer, preview, scenes and links: every row ends the press.
        Exact(BUTTON_INVITATION, _ => Ends(() => main?.m_MainBaby?.ShowInvite()));
        Exact(BUTTON_ROOM_CODE_SHARE, _ => Ends(() => main?.m_MainBaby?.ShareCode()));
        Exact(BUTTON_SHARE_INSTRUCTIONS, _ => Ends(() => main?.m_MainBaby?.ShareInstructions()));
        Exact(BUTTON_PASTE_CODE, _ => Ends(() => main?.m_MainBaby?.PasteCode()));
        Exact(BUTTON_LEAVE_QUESTION, _ => Ends(() => FormsOf?.ShowForm(Forms.FORM_LEAVE_QUESTION)));
        // Accepting returns to the main camera and applies the previewed items. Cancelling also
        // restores the camera, but resets the items and reopens the shop.
        Exact(BUTTON_PREVIEW_OK, _ => Ends(() =>
        {
            FormsOf?.HideFormFast();
            FormsOf?.ShowCameraPreview(PREVIEW_CAMERA_MAIN);
            Shop?.ApplyItems();
        }));
        Exact(BUTTON_PREVIEW_CANCEL, _ => Ends(() =>
        {
            FormsOf?.ShowCameraPreview(PREVIEW_CAMERA_MAIN);
            Shop?.ResetLastItems();
            FormsOf?.ShowForm(Forms.FORM_SHOP);
        }));
        Exact(BUTTON_GAMES_X, _ => Ends(() => main?.m_GamesManager?.HideAllGames()));
        Exact(BUTTON_BATHROOM, _ => Ends(() =>
        {
            // A baby asleep or on the way to bed cannot be taken to the bathroom; the hint takes
            // the place of the scene.
            if (IsAsleepOrGoingToBed)
            {
                ShowHint(main?.hint?.iconSleeping, Hint.HINT_TEXT_BABY_IS_SLEEPING);
            }
            else
            {
                StartScene(SCENE_BATHROOM);
            }
        }));
        Exact(BUTTON_GAME_PUZZLE, _ => Ends(() => StartGame(MiniGames.Puzzle, SCENE_PUZZLE)));
        Exact(BUTTON_GAME_BALL_SHOOTER, _ => Ends(() => StartGame(MiniGames.Ball_Shooter, SCENE_BALL_SHOOTER)));
        Exact(BUTTON_GAME_ROCKET_MOVE, _ => Ends(() => StartGame(MiniGames.Rocket_Move, SCENE_ROCKET_MOVE)));
        // This button's name differs from both the game it records, Popup_Blocks, and the scene it
        // starts, so search for all three when changing it.
        Exact(BUTTON_GAME_HONEYDROP, _ => Ends(() => StartGame(MiniGames.Popup_Blocks, SCENE_POP_LOADER)));
        Exact(BUTTON_MORE_GAMES, _ => Ends(() => OpenLink(main?.appStore?.URLMoreApps ?? "")));
        Exact(BUTTON_INSTAGRAM, _ => Ends(() => OpenLink(RoomSettings.Of(Host).URL_INSTAGRAM)));
        Exact(BUTTON_HOW_TO_PLAY, _ => Ends(() =>
        {
            FormsOf?.HideForm();
            var howTo = main?.howToPlayManager;
            // The routine is started on the manager itself; when the manager is null the argument
            // is not evaluated either.
            howTo?.StartRoutine(howTo.IShowHowToPlayForm(true));
        }));
        Exact(BUTTON_EULA, _ => Ends(() => OpenLink(RoomSettings.Of(Host).URL_EULA)));
        Exact(BUTTON_RATE_OK, _ => Ends(() => main?.m_RatingManager?.Rate()));
        Exact(BUTTON_RATE_X, _ => Ends(() => main?.m_RatingManager?.ShowRatingForm(false)));
        Exact(BUTTON_FREE_COINS_FROM_VIDEO_AD, _ => ENDS);
        // The badge is never shown, so its button is never pressed.
        Exact(BUTTON_BADGE_1, _ => ENDS);
        // Quitting is a routine because it has to wait over several frames until the open form is
        // gone.
        Exact(BUTTON_QUIT_OK, _ => Ends(() => StartRoutine(IQuitGame())));
        return list;
    }

    private MainGUIManager? Gui => main?.mainGUIManager;

    private ShopManager? Shop => main?.m_ShopManager;

    private Forms? FormsOf => main?.m_Forms;

    /// <summary>
    /// Finds the settings form by its index among the forms. A list too short for that index, or an
    /// entry without the component, gives null, and a settings press then does nothing.
    /// </summary>
    private SettingsForm? SettingsOf => FormsOf?.allForms.ElementAtOrDefault(Forms.FORM_SETTINGS)?.GetComponent<SettingsForm>();

    /// <summary>
    /// Wraps an action that has no result, so a row can use it and still report ENDS.
    /// </summary>
    private static bool Ends(Action action)
    {
        action();
        return ENDS;
    }

    /// <summary>
    /// Returns GOES_ON so that the row can use it as its result and the pressed button still plays
    /// its click.
    /// </summary>
    private bool ShowForm(int index)
    {
        FormsOf?.ShowForm(index);
        return GOES_ON;
    }

    /// <summary>
    /// Decides in order: a running countdown stops the "Buy_" buttons silently; before the tutorial
    /// is finished only FOOD_VIDEO_AD works, going straight to the video, and the others get a
    /// hint; after it, the question screen opens for the button. A missing tutorial manager counts
    /// as an unfinished tutorial.
    /// </summary>
    private bool FreeItem(GameObject button)
    {
        // Tested before the tutorial, so during a countdown a "Buy_" button shows neither the hint
        // nor the question.
        if (button.name.StartsWith("Buy_", StringComparison.Ordinal) && (Gui?.IsCountdownTimerStarted() ?? false))
        {
            return ENDS;
        }
        if (!IsTutorialFinished && button.name == FOOD_VIDEO_AD)
        {
            Gui?.StartVideoAdFromSliderFoodItem(button);
            return ENDS;
        }
        if (IsTutorialFinished)
        {
            main?.fullScreenQuestionManager?.Show(button);
            return GOES_ON;
        }
        ShowHint(main?.hint?.iconWarning, Hint.WARNING_COMPLETE_THE_TUTORIAL);
        return ENDS;
    }

    /// <summary>
    /// Opens the item shop on the given tab, or shows the tutorial hint when the test is asked for
    /// and the tutorial is not finished.
    /// </summary>
    private bool AddSlot(GameObject button, Category tab, bool tutorialTest)
    {
        if (tutorialTest && !IsTutorialFinished)
        {
            // Played here because ENDS keeps the dispatcher from playing the click.
            StartButtonAnimation(button);
            ShowHint(main?.hint?.iconWarning, Hint.WARNING_COMPLETE_THE_TUTORIAL);
            return ENDS;
        }
        Sounds.Play(main?.audioFormShopPopup);
        StartButtonAnimation(button);
        main?.formShopManager?.ShowForm();
        main?.bigShopManager?.ChangeTab(tab);
        return GOES_ON;
    }

    /// <summary>
    /// Records the game in the daily reward before its scene starts. The bathroom calls StartScene
    /// directly and so leaves the recorded game as it was.
    /// </summary>
    private void StartGame(MiniGames game, string sceneName)
    {
        if (main?.m_DailyReward != null)
        {
            main.m_DailyReward.CurrentPlayedGame = game;
        }
        StartScene(sceneName);
    }

    /// <summary>
    /// Runs the scene change as a routine on the switcher rather than on this component. Without a
    /// switcher the press has no further effect.
    /// </summary>
    private void StartScene(string sceneName)
    {
        var switcher = main?.m_GameSwitcher;
        switcher?.StartRoutine(switcher.IShowSceneGame(sceneName));
    }
}
