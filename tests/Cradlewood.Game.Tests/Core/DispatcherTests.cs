/*
 * Sends buttons to the room's dispatcher and checks which row handled them and what that changed.
 * RuntimeButton makes a button of any name, which a test hands straight to CanvasButtonEvent,
 * while Press works on a button that the room already has. LastRow then names the row that ran, or
 * is null when none matched. Counts of sounds and animation plays tell a refused press from a
 * handled one. Forms, hints and saves may need time, so some tests run frames before they look.
 */
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests that the dispatcher runs the first matching row in table order, with exact names before later prefixes.</summary>
public class DispatcherTests
{
    /// <summary>
    /// An object without a StateRecord counts as zero plays, so the helper also works for a button
    /// that has never been animated.
    /// </summary>
    private static int Clicks(TestRoom room, string name) => room.Object(name).GetComponent<StateRecord>()?.Plays ?? 0;

    private static int ClickSounds(TestRoom room) => Sounds.Plays(room.Main.audioClick);

    /// <summary>
    /// Order matters where an exact name also fits a prefix: "Food_Add" begins with "Food_", and
    /// "Buy_Food_Thunder_Ad" with "Buy_Food_", so the exact rows must come first or the prefix row
    /// would take them. "Pijamas_Add" has no such rival, because its "s" stands where "Pijama_" has
    /// the underscore.
    /// </summary>
    [Theory]
    [InlineData("Food_Pink", "Food_", true)]
    [InlineData("Food_Tiger", "Food_", true)]
    [InlineData("Food_Add", "Food_Add", false)]
    [InlineData("Food_Video_Ad", "Food_Video_Ad", false)]
    [InlineData("Diaper_Bat", "Diaper_", true)]
    [InlineData("Diaper_Video_Ad", "Diaper_Video_Ad", false)]
    [InlineData("Pijama_Luxury", "Pijama_", true)]
    [InlineData("Pijamas_Add", "Pijamas_Add", false)]
    [InlineData("Buy_Food_Tiger", "Buy_Food_", false)]
    [InlineData("Buy_Food_Thunder_Ad", "Buy_Food_Thunder_Ad", false)]
    [InlineData("Clothes_Red", "Clothes_", false)]
    [InlineData("Button_Coverlet", "Button_Coverlet", false)]
    public void A_name_reaches_the_first_row_that_matches(string name, string row, bool usesItem)
    {
        var room = new TestRoom(p =>
        {
            foreach (var item in Catalogue.All)
            {
                // With one of each in stock, an item row must leave a count of 0. Other names keep
                // their 1, or get it from the default below when they are not counted at all.
                p.SetInt(item, 1);
            }
        });
        var button = room.RuntimeButton(name);
        room.Events.CanvasButtonEvent(button);
        Assert.Equal(row, room.Events.LastRow!.Name);
        // Only the item rows use one up.
        Assert.Equal(usesItem ? 0 : 1, room.Main.mainGUIManager!.counts.GetValueOrDefault(name, 1));
    }

    [Fact]
    public void A_slider_entry_uses_one_of_its_kind()
    {
        var room = new TestRoom(p => p.SetInt("Food_Pink", 2));
        room.Events.CanvasButtonEvent(room.RuntimeButton("Food_Pink"));
        Assert.Equal(1, room.Main.mainGUIManager!.counts["Food_Pink"]);
    }

    [Fact]
    public void An_unknown_name_gets_the_click_sound_and_the_click_animation()
    {
        var room = new TestRoom();
        var button = room.RuntimeButton("Button_Nothing");
        room.Events.CanvasButtonEvent(button);
        // No row ran, so the sound and the animation checked next come from the dispatcher's
        // general handling and not from a row.
        Assert.Null(room.Events.LastRow);
        Assert.Equal(1, ClickSounds(room));
        Assert.Equal("Click", UiStates.CurrentState(button));
        Assert.Same(button, room.Events.currentAnimator);
    }

    [Theory]
    [InlineData("Button_About")]
    [InlineData("Button_Daily_Reward")]
    [InlineData("Button_Shop")]
    [InlineData("Button_Free_Coins")]
    [InlineData("Button_Room_Settings")]
    public void A_busy_baby_gets_only_the_click_sound(string name)
    {
        var room = new TestRoom();
        room.Main.m_MainBaby!.IsFoodStarted = true;
        room.Press(name);
        Assert.Equal(1, ClickSounds(room));
        Assert.False(room.Forms.IsFormShowed);
        Assert.Equal(0, Clicks(room, name));
        // Checked apart from the forms, so that a button that raises a question instead of a form
        // would fail here too.
        Assert.Equal("", room.Main.fullScreenQuestionManager!.AskedFor);

        // The eating flag is cleared first, so that the second press can be refused only on
        // account of the diaper change.
        room.Main.m_MainBaby.IsFoodStarted = false;
        room.Main.m_MainBaby.IsChangingDiaper = true;
        room.Press(name);
        Assert.False(room.Forms.IsFormShowed);
    }

    /// <summary>
    /// The first value is the form that must be open before the button can be pressed, or -1 when
    /// the button is pressed straight from the room. FORM_INVITE is special: it is reached by
    /// entering a room and not by ShowForm.
    /// </summary>
    [Theory]
    [InlineData(-1, "Button_About", Forms.FORM_ABOUT)]
    [InlineData(-1, "Button_Daily_Reward", Forms.FORM_EVENT)]
    [InlineData(-1, "Button_Shop", Forms.FORM_SHOP)]
    [InlineData(-1, "Button_Room_Settings", Forms.FORM_SETTINGS)]
    [InlineData(Forms.FORM_INVITE, "Button_Leave_Question", Forms.FORM_LEAVE_QUESTION)]
    [InlineData(Forms.FORM_FREE_COINS, "Button_Not_E_Play_Games", Forms.FORM_GAMES)]
    public void A_form_button_opens_its_form_with_the_open_animation(int openFirst, string name, int form)
    {
        var room = new TestRoom(TestRoom.ReadyToPlay());
        if (openFirst == Forms.FORM_INVITE)
        {
            // The leave button belongs to the form of a room the player is in.
            room.EnterRoomByButtons();
        }
        else if (openFirst >= 0)
        {
            room.Forms.ShowForm(openFirst);
        }
        room.Press(name);
        Assert.True(room.Forms.IsFormShowed);
        Assert.Equal(form, room.Forms.currentFormIndex);
        Assert.True(room.Forms.allForms[form]!.activeSelf);
        Assert.Equal("Open", UiStates.CurrentState(room.Forms.allForms[form]));
    }

    [Fact]
    public void During_the_tutorial_only_the_diaper_add_slot_opens_the_shop()
    {
        // A stored 0 starts the room with the tutorial still to be done.
        var room = new TestRoom(p => p.SetInt("Pref_tutorial_mode", 0));
        room.Events.CanvasButtonEvent(room.RuntimeButton("Food_Add"));
        Assert.Equal(Hint.WARNING_COMPLETE_THE_TUTORIAL, room.Main.hint!.ShownText);
        Assert.False(room.Main.formShopManager!.IsShown);

        // The shop was still closed after the first button, so its opening can only come from this
        // one, which must also land on the diaper tab.
        room.Events.CanvasButtonEvent(room.RuntimeButton("Diapers_Add"));
        Assert.True(room.Main.formShopManager.IsShown);
        Assert.Equal(Category.Diaper, room.Main.bigShopManager!.CurrentTab);
        Assert.Equal(1, Sounds.Plays(room.Main.audioFormShopPopup));
    }

    [Fact]
    public void Free_items_follow_the_cool_down_and_the_tutorial()
    {
        // The free diaper was taken a minute ago: the shop's diaper tab, opened from the slider, counts down.
        var shop = new TestRoom(p => p.SetString("Pref_last_watched_diaper_ad", FreeItemTime.Format(TestRoom.Start.AddSeconds(-60))));
        shop.Press("Button_Diaper");
        shop.Frames(30);
        shop.Press("Diapers_Add");
        shop.Frames(2);
        Assert.True(shop.Main.formShopManager!.ShopManagerInstance!.countdownShopAd!.IsTimerStarted);
        // The button is looked up before the press so that its play count can be read afterwards.
        // During the cool-down the press must do nothing at all: no animation, no hint and no
        // diaper change.
        var ufo = shop.Object("Buy_Diaper_UFO_Ad");
        shop.Press("Buy_Diaper_UFO_Ad");
        Assert.Equal(0, ufo.GetComponent<StateRecord>()?.Plays ?? 0);
        Assert.Equal("", shop.Main.hint!.ShownText);
        Assert.False(shop.Main.m_MainBaby!.IsChangingDiaper);

        var room = new TestRoom(p => p.SetInt("Pref_tutorial_mode", 0));
        // During the tutorial the free bottle starts at once; the free diaper shows the hint.
        room.Events.CanvasButtonEvent(room.RuntimeButton("Food_Video_Ad"));
        Assert.Equal("Food_Video_Ad", room.Main.mainGUIManager!.LastSelectedItemName);
        room.Events.CanvasButtonEvent(room.RuntimeButton("Diaper_Video_Ad"));
        Assert.Equal(Hint.WARNING_COMPLETE_THE_TUTORIAL, room.Main.hint!.ShownText);

        // Only this flag changes between the two presses of the same name, so the move from the
        // hint to the question is due to the tutorial alone.
        room.Main.tutorialManager!.IsTutorialFinished = true;
        room.Events.CanvasButtonEvent(room.RuntimeButton("Diaper_Video_Ad"));
        Assert.Equal("Diaper_Video_Ad", room.Main.fullScreenQuestionManager!.AskedFor);
    }

    [Fact]
    public void The_bathroom_button_shows_the_sleeping_hint_while_the_baby_goes_to_bed()
    {
        var room = new TestRoom();
        room.Main.m_MainBaby!.goSleep = true;
        room.Press("Button_Bathroom");
        room.Frames(2);
        Assert.Equal(Hint.HINT_TEXT_BABY_IS_SLEEPING, room.Main.hint!.ShownText);
        // An empty name shows that the press stopped at the hint and opened no game scene.
        Assert.Equal("", room.Main.m_GameSwitcher!.LastOpenedSceneGame);
    }

    [Fact]
    public void A_game_button_sets_the_game_played_and_saves_before_loading()
    {
        var room = new TestRoom();
        // Taken as a baseline, because the room may already have saved while it was being built;
        // only the growth after the press counts.
        int saves = room.Host.Prefs.SaveCount;
        room.Press("Button_Fun");
        room.Press("Button_Game_Rocket_Move");
        Assert.Equal(Cradlewood.Game.Hub.MiniGames.Rocket_Move, room.Main.m_DailyReward!.CurrentPlayedGame);
        Assert.Equal("G Roruva Vere", room.Main.m_GameSwitcher!.LastOpenedSceneGame);
        // The games form closes first; the state is saved once it is gone.
        Assert.Equal(saves, room.Host.Prefs.SaveCount);
        room.Run(0.6f);
        Assert.False(room.Forms.IsFormShowed);
        Assert.True(room.Host.Prefs.SaveCount > saves);
    }

    [Fact]
    public void The_sleep_energy_button_adds_rest_wakes_the_baby_and_ends_without_a_click()
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Sleep_Percent", 30);
            // A stored 1 starts the baby asleep, so that there is a sleep for the button to end.
            p.SetInt("Sleep_Pref_2", 1);
            p.SetInt("Pref_tutorial_mode", 1);
        });
        room.Values.ShowSleepButtonVideoAd(true);
        room.Press("Button_Sleep_Watch_Ad");
        // The stored 30 plus the button's 25 gives 55, and it is there at once, unlike the waking,
        // which needs a frame.
        Assert.Equal(55, room.Values.SleepPercent);
        // The baby wakes in its next frame.
        room.Frames(1);
        Assert.False(room.Values.SleepStatus);
        Assert.False(room.Object("Button_Sleep_Watch_Ad").activeSelf);
        Assert.Equal(0, Clicks(room, "Button_Sleep_Watch_Ad"));
    }

    [Fact]
    public void Link_buttons_open_their_pages()
    {
        var room = new TestRoom();
        room.Press("Button_About");
        room.Press("Button_Privacy_Policy");
        room.Press("Button_More_Games");
        var links = (Cradlewood.Engine.Platform.RecordingLinks)room.Host.Platform.Links;
        // Opened keeps the links in the order of the presses, so swapping the two presses above
        // would swap these indexes.
        Assert.Equal(Cradlewood.Game.Services.RoomSettings.Of(room.Host).LINK_PRIVACY_POLICY, links.Opened[0]);
        // The %22 is the URL form of a double quote, so the search is for the exact name. Contains
        // leaves the rest of the address free to change.
        Assert.Contains("q=pub:%22Hearthling%22", links.Opened[1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_blanket_page_refuses_in_a_multiplayer_room_but_the_cube_page_does_not()
    {
        var room = new TestRoom();
        room.Main.networkManager!.IsCharacterActiveInNetwork = true;
        room.Press("Button_Shop");
        room.Press("Button_Coverlet");
        Assert.Equal(Hint.HINT_SERVER_COVERLET, room.Main.hint!.ShownText);
        Assert.Same(room.Main.hint.iconServer, room.Main.hint.ShownIcon);
        Assert.Equal(Cradlewood.Game.Shop.ShopPages.Main, room.Main.m_ShopManager!.CurrentPage);
        // The room is still marked as multiplayer here, so this press shows that the refusal
        // belongs to the blanket page and not to the shop as a whole.
        room.Press("Button_Cubes");
        Assert.Equal(Cradlewood.Game.Shop.ShopPages.Cubes, room.Main.m_ShopManager.CurrentPage);
    }

    [Fact]
    public void A_locked_entry_buzzes_and_clicks_its_picture()
    {
        var room = new TestRoom();
        var entry = room.RuntimeButton("Clothes_Entry");
        var picture = new Cradlewood.Engine.Core.GameObject("Picture", entry.transform);
        var locked = new Cradlewood.Engine.Core.GameObject("Button_Locked", entry.transform);
        // The event goes to the lock, but the animation is expected on the picture beside it,
        // under the same entry. The lock must therefore be a child of the entry, or there would be
        // no link between the two.
        room.Events.CanvasButtonEvent(locked);
        Assert.Equal(1, Sounds.Plays(room.Main.audioLocked));
        Assert.Equal("Click", UiStates.CurrentState(picture));
    }
}
