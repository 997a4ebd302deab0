/*
 * Builds the rocket game's canvas in code and hands the pieces to the components that drive them.
 * Interface creates the canvas and calls the section builders in turn; the window builders return
 * their root object for Interface to store, while other references are written into p's components
 * by the builders themselves. Buttons are wired to methods of those components, so the rules of
 * play stay outside. The rocket must exist before Interface runs, because the gauges read p.Player
 * and its effect objects. Prices and rewards shown in captions are formatted once, during the
 * build.
 */
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using static Cradlewood.Game.MiniGames.Rocket.RocketUiRM;

namespace Cradlewood.Game.MiniGames.Rocket;

public static partial class RocketScene
{
    /// <summary>
    /// Anchors are fractions of the parent, with y running from 0 at the bottom to 1 at the top.
    /// Positions used with them are offsets of the element's centre, so something hanging from the
    /// top needs a negative y and something standing on the bottom a positive one.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The canvas: purse bar, main menu, flight interface, the continue offer, pause and the windows.</summary>
    private static void Interface(Parts p)
    {
        var canvas = UiFactory.CreateCanvas(p.Scene, "Rocket_Canvas", TabletFixRM.PhoneReference, 0f, 20);
        canvas.gameObject.AddComponent<TabletFixRM>();
        var root = canvas.transform;
        var ui = p.Ui;

        // The order of these calls is the order of the siblings under the canvas, and later
        // siblings are drawn over earlier ones. The purse bar therefore lies over the menu and
        // flight layers, and the windows over the bar.
        MainMenu(p, root);
        FlightInterface(p, root);
        TopBar(p, root);
        ui.menuPreGameover = ContinueOffer(p, root);
        ui.menuPause = PauseMenu(p, root);
        ui.menuSettings = SettingsWindow(p, root);
        ui.menuRocketSelector = RocketShop(p, root);
        ui.menuGift = GiftWindow(p, root);
        ui.freeSpin = WheelWindow(p, root);
        ui.menuPrivacyPolicy = PrivacyWindow(p, root);
        // This window goes to p.Operations and not to p.Ui, because that is the object whose
        // methods its two buttons call.
        p.Operations.formGoHome = GoHomeForm(p, root);
    }

    /// <summary>
    /// The bar hangs from the canvas root, not from the menu or flight layer, so switching those
    /// layers does not take the purse with it. Its box is fully transparent and only gives the icon
    /// and texts a common origin.
    /// </summary>
    private static void TopBar(Parts p, Transform root)
    {
        // Flush with the top edge, so its second row ("to room:") ends above the menu's title.
        var bar = Box("Top_Bar", root, new Color(0f, 0f, 0f, 0f), new Vector2(0f, -75f), new Vector2(1000f, 150f), anchor: Top).rectTransform;
        var coin = Box("Coin_Icon", bar, Color.white, new Vector2(260f, 20f), new Vector2(80f, 80f), p.Art.Coin);
        // The icon's object is handed over as a position on screen, so it has to remain a real
        // element even if the bar's look changes.
        p.Rewards.coinPosition = coin.gameObject;
        p.Coins.coinText = Edged(Label("Coins_Text", bar, "0", new Vector2(400f, 20f), new Vector2(200f, 90f), 64, RocketArtRM.Gold));
        var room = Edged(Label("Room_Coins_Text", bar, "0", new Vector2(400f, -45f), new Vector2(200f, 50f), 36));
        Edged(Label("Room_Coins_Label", bar, "to room:", new Vector2(230f, -45f), new Vector2(200f, 50f), 30));
        var x2 = Edged(Label("X2_Badge", bar, "x2", new Vector2(130f, -45f), new Vector2(80f, 50f), 36, Orange));
        // The badge starts hidden; switching it on is left to CoinsToRoom, which receives it in
        // x2CoinsObj below.
        x2.gameObject.SetActive(false);
        p.CoinsToRoom.textCoinsCountMainGUI = room;
        p.CoinsToRoom.x2CoinsObj = new GameObject?[] { x2.gameObject };
    }

    /// <summary>
    /// Start_Menu and Menu_Gameover are alternatives inside Menu_Main. Whatever hangs directly from
    /// m, such as the best score and the row of buttons, is shared by both states, so a control
    /// meant for one state must go under start or over instead.
    /// </summary>
    private static void MainMenu(Parts p, Transform root)
    {
        var ui = p.Ui;
        var menu = Layer("Menu_Main", root, true);
        ui.menuMain = menu;
        var m = menu.transform;

        var start = Layer("Start_Menu", m, true);
        ui.startMenu = start;
        Edged(Label("Title", start.transform, "ROCKET FLIGHT", new Vector2(0f, 650f), new Vector2(1000f, 160f), 120, RocketArtRM.Gold));
        Edged(Label("Hint", start.transform, "Hold the mouse and drag: the rocket follows", new Vector2(0f, 550f), new Vector2(1000f, 70f), 40));

        var over = Layer("Menu_Gameover", m, false);
        ui.menuGameover = over;
        Edged(Label("Score_Title", over.transform, "SCORE", new Vector2(0f, 720f), new Vector2(600f, 90f), 64));
        p.Score.gameOverScoreText = Edged(Label("Gameover_Score_Text", over.transform, "0", new Vector2(0f, 600f), new Vector2(600f, 140f), 120, RocketArtRM.Gold));
        p.Score.bestScoreText = Edged(Label("Best_Score_Text", m, "BEST 0", new Vector2(0f, 480f), new Vector2(600f, 80f), 52));

        ui.playButton = Button("Button_Play_RM", m, "PLAY", Green, new Vector2(0f, -230f), new Vector2(480f, 170f), ui.PlayClicked, 96, p.Art.Rounded).gameObject;

        var gift = Button("Button_Gift_RM", m, "", Red, new Vector2(-320f, -470f), new Vector2(240f, 240f), p.Rewards.ButtonFreeGiftClicked, sprite: p.Art.Rounded);
        Box("Icon", gift.transform, Color.white, new Vector2(0f, 10f), new Vector2(170f, 170f), p.Art.Gift);
        // The wobble compares against a state constant of RewardsManagerRM, and the button object
        // itself is what buttonGiftAn points to, so the component and that reference must stay on
        // the same object.
        gift.gameObject.AddComponent<WobbleRM>().livelyState = RewardsManagerRM.ANIM_GIFT_BUTTON;
        p.Rewards.buttonGiftAn = gift.gameObject;
        // The timer is a sibling of the button, not its child, so wobbling or scaling the button
        // leaves the text still. It starts empty and is handed to the rewards manager.
        p.Rewards.giftRewardTimer = Edged(Label("Gift_Timer_Text", m, "", new Vector2(-320f, -625f), new Vector2(300f, 60f), 40));

        var wheel = Button("Button_Wheel_RM", m, "", Blue, new Vector2(0f, -470f), new Vector2(240f, 240f), p.Rewards.ButtonFreeSpinClicked, sprite: p.Art.Rounded);
        Box("Icon", wheel.transform, Color.white, new Vector2(0f, 0f), new Vector2(190f, 190f), p.Art.Wheel);
        wheel.gameObject.AddComponent<WobbleRM>().livelyState = RewardsManagerRM.ANIM_FREE_SPIN;
        p.Rewards.buttonSpinAn = wheel.gameObject;
        p.Rewards.wheelRewardTimer = Edged(Label("Wheel_Timer_Text", m, "", new Vector2(0f, -625f), new Vector2(300f, 60f), 40));

        // A lambda is needed because the method takes the wanted state; the Close button built in
        // RocketShop calls the same method with false.
        var shop = Button("Button_Rockets_RM", m, "", Orange, new Vector2(320f, -470f), new Vector2(240f, 240f), () => ui.MenuColorSelectorChangeState(true), sprite: p.Art.Rounded);
        // The icon is the second rocket picture, so the sprite list must hold at least two entries
        // or building the menu throws.
        Box("Icon", shop.transform, Color.white, new Vector2(0f, 10f), new Vector2(180f, 180f), p.Art.RocketSprites[1]);
        Edged(Label("Rockets_Label", m, "Rockets", new Vector2(320f, -625f), new Vector2(300f, 60f), 40));
        var arrow = Edged(Label("Arrow", m, "NEW!", new Vector2(420f, -340f), new Vector2(160f, 70f), 44, RocketArtRM.Gold));
        arrow.gameObject.AddComponent<ArrowRM>();

        // The reward is baked into the caption here, so changing videoRewardCoins afterwards does
        // not alter the text.
        Button("Button_Video_Coins_RM", m, $"+{p.Coins.videoRewardCoins} coins (video)", Blue, new Vector2(-250f, -765f), new Vector2(440f, 110f), ui.ButtonWatchVideoForCoinsClicked, 42, p.Art.Rounded);
        Button("Button_Settings_RM", m, "Settings", Grey, new Vector2(250f, -765f), new Vector2(440f, 110f), () => ui.MenuSettingsChangeState(true), 46, p.Art.Rounded);
        Button("Button_Home_RM", m, "Back to the room", Grey, new Vector2(0f, -895f), new Vector2(560f, 100f), ui.GoHomeClicked, 46, p.Art.Rounded);
    }

    /// <summary>
    /// Builds the layer shown during a flight, which starts switched off. It needs p.Player already
    /// filled in, since the power and shield gauges are given effect objects that hang from the
    /// rocket.
    /// </summary>
    private static void FlightInterface(Parts p, Transform root)
    {
        var ui = p.Ui;
        var layer = Layer("Gameplay_UI", root, false);
        ui.gameplayUI = layer;
        var l = layer.transform;
        // With a height of 130 and its centre 230 below the top edge, the text starts 165 below
        // it, just clear of the 150 high purse bar.
        p.Score.currentScoreText = Label("Score_Text", l, "0", new Vector2(0f, -230f), new Vector2(500f, 130f), 110, anchor: Top);
        // Pausing takes two calls, one for the game and one for the window. The Resume button
        // makes the same PauseGame call and differs only in passing false for the window, so the
        // two handlers must be changed together.
        Button("Button_Pause_RM", l, "II", Grey, new Vector2(110f, -110f), new Vector2(140f, 140f), () =>
        {
            ui.PauseGame();
            ui.MenuPauseChangeState(true);
        }, 64, p.Art.Rounded, TopLeft);

        // The fuel gauge gets no effect object, so its activeEffect stays null; the other two
        // receive the rocket's own glow and ring.
        p.Game.fuelManager = Gauge(p, l, "Fuel", ItemTypeRM.FUEL, p.Art.Fuel, RocketUiRM.Red, -340f, null);
        p.Game.powerManager = Gauge(p, l, "Power", ItemTypeRM.POWER, p.Art.Power, Orange, 0f, p.Player.powerParticles);
        p.Game.shieldManager = Gauge(p, l, "Shield", ItemTypeRM.SHIELD, p.Art.Shield, Blue, 340f, p.Player.shieldParticles);
        // Game and player share the same three gauge components, so a change made through one is
        // seen by the other.
        p.Player.fuelManager = p.Game.fuelManager;
        p.Player.powerManager = p.Game.powerManager;
        p.Player.shieldManager = p.Game.shieldManager;
    }

    /// <summary>A gauge at the bottom; power and shield are buttons that buy a full gauge.</summary>
    private static FillManagerRM Gauge(Parts p, Transform parent, string name, ItemTypeRM type, Sprite icon, Color color, float x, GameObject? effect)
    {
        // The callers place the gauges 340 apart, which leaves gaps of 30 between boxes 310 wide.
        // Widening the boxes means moving the x values too.
        var size = new Vector2(310f, 120f);
        Image back;
        if (type == ItemTypeRM.FUEL)
        {
            back = Box($"Gauge_{name}", parent, new Color(0f, 0f, 0f, 0.45f), new Vector2(x, 110f), size, p.Art.Rounded, Bottom);
        }
        else
        {
            // Power and shield need a clickable background, so the image is made directly and
            // given a Button whose targetGraphic is that same image. Fuel cannot be bought here
            // and gets a plain box.
            back = UiFactory.CreateImage($"Button_{name}_RM", parent, new Color(0f, 0f, 0f, 0.45f), p.Art.Rounded);
            back.rectTransform.Place(Bottom, new Vector2(x, 110f), size);
            back.gameObject.AddComponent<Button>().targetGraphic = back;
        }
        var gauge = back.gameObject.AddComponent<FillManagerRM>();
        gauge.type = type;
        gauge.player = p.Player;
        gauge.activeEffect = effect;
        gauge.fillAnimator = back.gameObject;
        Box("Icon", back.transform, Color.white, new Vector2(-105f, 0f), new Vector2(90f, 90f), icon);
        Box("Bar_Back", back.transform, new Color(1f, 1f, 1f, 0.15f), new Vector2(45f, 0f), new Vector2(190f, 44f));
        var fill = UiFactory.CreateFilledImage("Bar_Fill", back.transform, FillMethod.Horizontal, 0, color);
        fill.rectTransform.Place(Centre, new Vector2(45f, 0f), new Vector2(190f, 44f));
        // The fill lies on top of the button, so it must not catch the pointer, or presses on the
        // bar would miss the button beneath.
        fill.raycastTarget = false;
        gauge.fillIndicator = fill;
        if (type != ItemTypeRM.FUEL)
        {
            // The listener is added only now because it captures gauge, which did not exist when
            // the button was made. The same type test guarded the AddComponent call above, so
            // GetComponent cannot return null here.
            back.GetComponent<Button>()!.onClick.AddListener(_ => gauge.ClickOn());
            // Power and shield show the same boostPrice, printed with invariant digits so the
            // system language does not change it.
            Label("Price", back.transform, p.Coins.boostPrice.ToString(CultureInfo.InvariantCulture), new Vector2(45f, -44f), new Vector2(190f, 36f), 30, RocketArtRM.Gold);
        }
        back.gameObject.AddComponent<GaugeBlinkRM>().gauge = gauge;
        return gauge;
    }

    /// <summary>
    /// Builds the offer to go on after a crash or an empty tank. The clock and the button are
    /// handed to p.Game and p.Ui, which run the offer; the returned window lets Interface register
    /// it.
    /// </summary>
    private static GameObject ContinueOffer(Parts p, Transform root)
    {
        var window = Window("Menu_Pre_Gameover", root, "CONTINUE?", new Vector2(760f, 760f), p.Art.Rounded, out var card);
        Box("Clock_Back", card, new Color(1f, 1f, 1f, 0.15f), new Vector2(0f, 90f), new Vector2(260f, 260f), p.Art.Dot);
        // The sand is a round picture revealed by angle, so its fill amount can act as a
        // countdown. At 240 across on a back of 260, it leaves a rim of 10 visible around it.
        var sand = UiFactory.CreateFilledImage("Clock_Sand", card, FillMethod.Radial360, 2, Orange, p.Art.Dot);
        sand.rectTransform.Place(Centre, new Vector2(0f, 90f), new Vector2(240f, 240f));
        sand.raycastTarget = false;
        p.Game.clockSand = sand;
        var button = Button("Button_Continue_RM", card, $"Continue  {p.Coins.continuePlayPrice}", Green, new Vector2(0f, -210f), new Vector2(520f, 150f), p.Ui.ContinueClicked, 56, p.Art.Rounded);
        Box("Coin", button.transform, Color.white, new Vector2(200f, 0f), new Vector2(70f, 70f), p.Art.Coin);
        p.Ui.buttonContinue = button.gameObject;
        return window;
    }

    private static GameObject PauseMenu(Parts p, Transform root)
    {
        var ui = p.Ui;
        var window = Window("Menu_Pause", root, "PAUSED", new Vector2(700f, 640f), p.Art.Rounded, out var card);
        Button("Button_Resume_RM", card, "Resume", Green, new Vector2(0f, 40f), new Vector2(480f, 150f), () =>
        {
            ui.PauseGame();
            ui.MenuPauseChangeState(false);
        }, 60, p.Art.Rounded);
        Button("Button_Pause_Home_RM", card, "Menu", Grey, new Vector2(0f, -160f), new Vector2(480f, 130f), ui.Home, 56, p.Art.Rounded);
        return window;
    }

    /// <summary>
    /// Music and sounds use the same AudioButtonRM component; only the music one has isMusic set,
    /// and the other keeps the field's default.
    /// </summary>
    private static GameObject SettingsWindow(Parts p, Transform root)
    {
        var ui = p.Ui;
        var window = Window("Menu_Settings", root, "SETTINGS", new Vector2(760f, 900f), p.Art.Rounded, out var card);
        // The button starts with an empty handler because the component that handles the click can
        // only be added once the button exists. The real listener is attached below, after the
        // picture and label are in place.
        var music = Button("Button_Music_RM", card, "", Green, new Vector2(0f, 180f), new Vector2(520f, 140f), () => { }, sprite: p.Art.Rounded);
        var musicSwitch = music.gameObject.AddComponent<AudioButtonRM>();
        musicSwitch.isMusic = true;
        musicSwitch.picture = music.GetComponent<Image>();
        musicSwitch.label = Label("Text", music.transform, "", Vector2.Zero, new Vector2(520f, 140f), 52);
        music.onClick.AddListener(_ => musicSwitch.MusicButtonClicked());
        var sounds = Button("Button_Sounds_RM", card, "", Green, new Vector2(0f, 10f), new Vector2(520f, 140f), () => { }, sprite: p.Art.Rounded);
        var soundSwitch = sounds.gameObject.AddComponent<AudioButtonRM>();
        soundSwitch.picture = sounds.GetComponent<Image>();
        soundSwitch.label = Label("Text", sounds.transform, "", Vector2.Zero, new Vector2(520f, 140f), 52);
        sounds.onClick.AddListener(_ => soundSwitch.EfxButtonClicked());
        Button("Button_Privacy_RM", card, "Privacy", Blue, new Vector2(0f, -160f), new Vector2(520f, 130f), () => ui.MenuPrivacyPolicyChangeState(true), 50, p.Art.Rounded);
        Button("Button_Close_Settings_RM", card, "Close", Grey, new Vector2(0f, -330f), new Vector2(360f, 120f), () => ui.MenuSettingsChangeState(false), 50, p.Art.Rounded);
        return window;
    }

    /// <summary>
    /// Builds one card per entry of RocketSprites, so adding a sprite adds a card without further
    /// changes here.
    /// </summary>
    private static GameObject RocketShop(Parts p, Transform root)
    {
        var ui = p.Ui;
        var window = Window("Menu_Rocket_Selector", root, "ROCKETS", new Vector2(900f, 1100f), p.Art.Rounded, out var card);
        for (int i = 0; i < p.Art.RocketSprites.Count; i++)
        {
            // Cards fill rows of three from the top left: card 0 sits at (-270, 220) and card 4,
            // with column 4 % 3 - 1 = 0 and row 4 / 3 = 1, at (0, -110). Two rows fit above the
            // Close button, so a seventh rocket needs a new layout.
            var pos = new Vector2((i % 3 - 1) * 270f, 220f - (i / 3) * 330f);
            // The object's name is the rocket's index in plain digits. Nothing else set here tells
            // SelectRocketButtonRM which rocket it stands for, so do not replace it with a
            // descriptive name.
            var button = UiFactory.CreateButton(i.ToString(CultureInfo.InvariantCulture), card, null, new Color(1f, 1f, 1f, 0.12f), p.Art.Rounded);
            button.Rect().Place(Centre, pos, new Vector2(240f, 290f));
            var select = button.gameObject.AddComponent<SelectRocketButtonRM>();
            // The variable select is declared inside the loop, so each listener keeps the
            // component of its own card.
            button.onClick.AddListener(_ => select.ThemeClicked());
            // The frame is 10 larger than the card in both directions, so 5 show on every side. As
            // first sibling it is drawn beneath the picture, lock and price.
            select.frame = Box("Frame", button.transform, RocketArtRM.Gold, Vector2.Zero, new Vector2(250f, 300f), p.Art.Rounded).gameObject;
            select.frame.transform.SetAsFirstSibling();
            select.img = Box("Picture", button.transform, Color.white, new Vector2(0f, 20f), new Vector2(200f, 200f), p.Art.RocketSprites[i]);
            select.lockObject = Box("Lock", button.transform, Color.white, new Vector2(0f, 20f), new Vector2(110f, 110f), p.Art.Lock).gameObject;
            // Rocket 0 has no price tag. If priceRockets starts empty, entry k therefore belongs
            // to rocket k + 1, for example entry 0 to rocket 1.
            if (i > 0)
            {
                var tag = UiFactory.CreateUiObject("Price", button.transform).Rect();
                tag.Place(Centre, new Vector2(0f, -115f), new Vector2(200f, 50f));
                var price = tag.gameObject.AddComponent<BuyPriceRM>();
                price.priceText = Label("Text", tag, "", new Vector2(20f, 0f), new Vector2(120f, 50f), 40, RocketArtRM.Gold);
                Box("Coin", tag, Color.white, new Vector2(-55f, 0f), new Vector2(44f, 44f), p.Art.Coin);
                ui.priceRockets.Add(tag.gameObject);
            }
        }
        Button("Button_Close_Rockets_RM", card, "Close", Grey, new Vector2(0f, -430f), new Vector2(360f, 120f), () => ui.MenuColorSelectorChangeState(false), 50, p.Art.Rounded);
        return window;
    }

    /// <summary>
    /// Builds the gift window. The gift button doubles as the animated object, and the stars, coin
    /// text and double button are left for p.Rewards to drive.
    /// </summary>
    private static GameObject GiftWindow(Parts p, Transform root)
    {
        var r = p.Rewards;
        var window = Window("Menu_Gift", root, "FREE GIFT", new Vector2(760f, 1000f), p.Art.Rounded, out var card);
        var gift = Button("Button_Open_Gift_RM", card, "", Color.white, new Vector2(0f, 150f), new Vector2(360f, 360f), r.GiftClicked, sprite: p.Art.Gift);
        r.giftButton = gift;
        r.giftAnimator = gift.gameObject;
        var stars = Layer("Stars", card, false);
        for (int i = 0; i < 8; i++)
        {
            // The eight stars stand 45 degrees apart on a circle of radius 230 around the gift's
            // centre at (0, 150). Star 0 is at (230, 150) and star 2 at (0, 380). Moving the gift
            // means changing that offset as well.
            float a = i * MathF.Tau / 8f;
            Box($"Star_{i}", stars.transform, RocketArtRM.Gold, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 230f + new Vector2(0f, 150f), new Vector2(50f, 50f), p.Art.Dot);
        }
        // The stars share one layer that starts switched off, so they can be shown or hidden with
        // a single object.
        r.starsPof = stars;
        Box("Coin", card, Color.white, new Vector2(-80f, -110f), new Vector2(80f, 80f), p.Art.Coin);
        r.giftCoinText = Label("Gift_Coins_Text", card, "40", new Vector2(40f, -110f), new Vector2(200f, 100f), 72, RocketArtRM.Gold);
        r.buttonDoubleGift = Button("Button_Double_Gift_RM", card, "x2 (video)", Blue, new Vector2(0f, -250f), new Vector2(440f, 120f), r.ButtonDoubleCoinsGiftClicked, 50, p.Art.Rounded).gameObject;
        Button("Button_Close_Gift_RM", card, "Close", Grey, new Vector2(0f, -390f), new Vector2(360f, 110f), () => p.Ui.MenuGiftChangeState(false), 48, p.Art.Rounded);
        return window;
    }

    /// <summary>
    /// Builds the wheel window and fills the rewards manager's fields. Spin, Claim and the double
    /// button share one strip of the card, so they must not be visible together.
    /// </summary>
    private static GameObject WheelWindow(Parts p, Transform root)
    {
        var r = p.Rewards;
        var window = Window("Free_Spin", root, "LUCKY WHEEL", new Vector2(860f, 1240f), p.Art.Rounded, out var card);
        var circle = Box("Wheel_Circle", card, Color.white, new Vector2(0f, 150f), new Vector2(640f, 640f), p.Art.Wheel);
        r.circle = circle.gameObject;
        for (int s = 0; s < r.coinRewards.Length; s++)
        {
            // Sector s reaches the pointer when the wheel has turned s × 45 degrees.
            float a = (90f - s * RewardsManagerRM.SECTOR_ANGLE) * MathUtil.Deg2Rad;
            // The angle starts at the top and goes clockwise: sector 0 lands at (0, 215) and, with
            // 45 degree sectors, sector 2 at (215, 0). The labels are children of the circle, so
            // they turn with it and stay on their sectors.
            var label = Label($"Prize_{s}", circle.transform, r.coinRewards[s].ToString(CultureInfo.InvariantCulture), new Vector2(MathF.Cos(a), MathF.Sin(a)) * 215f, new Vector2(150f, 70f), 52);
            // Turning the text by the same clockwise angle makes its top face outward, so a prize
            // reads upright once its sector is under the pointer.
            label.rectTransform.localRotation = MathUtil.FromEuler(0f, 0f, -s * RewardsManagerRM.SECTOR_ANGLE);
        }
        Label("Pointer", card, "V", new Vector2(0f, 450f), new Vector2(80f, 80f), 70, RocketUiRM.Red);
        r.spinButton = Button("Button_Spin_RM", card, "SPIN", Green, new Vector2(0f, -300f), new Vector2(420f, 140f), r.TurnWheel, 64, p.Art.Rounded).gameObject;
        r.closeButton = Button("Button_Close_Wheel_RM", card, "Close", Grey, new Vector2(0f, -470f), new Vector2(360f, 110f), () => p.Ui.FreeSpinState(false), 48, p.Art.Rounded).gameObject;
        r.claimRewardButton = Button("Button_Claim_RM", card, "Claim", Green, new Vector2(-200f, -300f), new Vector2(340f, 140f), r.ClaimReward, 60, p.Art.Rounded).gameObject;
        r.doubleRewardButton = Button("Button_Double_Wheel_RM", card, "x2 (video)", Blue, new Vector2(200f, -300f), new Vector2(340f, 140f), r.DoubleReward, 48, p.Art.Rounded).gameObject;
        // These two cover the place of the SPIN button, so they start hidden.
        r.claimRewardButton.SetActive(false);
        r.doubleRewardButton.SetActive(false);
        r.rewardIcon = PrizeIcon(p, card, "Reward_Icon", new Vector2(-60f, -160f));
        // The resting place is recorded straight after the icon is placed, before anything can
        // move it. Taking it later could store a point in mid-flight.
        r.rewardIconStart = r.rewardIcon.transform.localPosition;
        r.rewardIcon2 = PrizeIcon(p, card, "Reward_Icon_2", new Vector2(60f, -160f));
        r.rewardIcon2Start = r.rewardIcon2.transform.localPosition;
        // The burst is kept under p.Templates and not on the card, because it serves as a pattern
        // and is no part of the window's layout.
        var burst = Box("Prize_Burst", p.Templates, RocketArtRM.Gold, Vector2.Zero, new Vector2(160f, 160f), p.Art.Ring);
        r.explosion = burst.gameObject;
        return window;
    }

    /// <summary>
    /// Makes one of the two coins that travel after a win. It comes back hidden and already carries
    /// its LerperRM, so the caller only has to note its start position.
    /// </summary>
    private static GameObject PrizeIcon(Parts p, Transform card, string name, Vector2 position)
    {
        var icon = Box(name, card, Color.white, position, new Vector2(100f, 100f), p.Art.Coin).gameObject;
        icon.AddComponent<LerperRM>();
        icon.SetActive(false);
        return icon;
    }

    private static GameObject PrivacyWindow(Parts p, Transform root)
    {
        var window = Window("Menu_Privacy_Policy", root, "PRIVACY", new Vector2(860f, 1000f), p.Art.Rounded, out var card);
        // The component sits on the window root and must be added before the buttons, because
        // their handlers are bound to this instance.
        var privacy = window.AddComponent<PrivacyPolicyRM>();
        Label("Text", card, "We keep your progress on this computer only.\nRead how we handle data on our page.", new Vector2(0f, 200f), new Vector2(760f, 220f), 40);
        privacy.accept = Button("Button_Accept_Privacy_RM", card, "", Grey, new Vector2(-230f, -20f), new Vector2(110f, 110f), privacy.AcceptClick, sprite: p.Art.Rounded).GetComponent<Image>();
        // The check mark is placed inside the accept box, so accept has to be assigned first. It
        // is kept as an object of its own so it can be switched on and off.
        privacy.check = Label("Check", privacy.accept!.transform, "X", Vector2.Zero, new Vector2(110f, 110f), 72).gameObject;
        Label("Accept_Label", card, "I agree", new Vector2(60f, -20f), new Vector2(400f, 100f), 52);
        Button("Button_Privacy_Link_RM", card, "Open the privacy policy", Blue, new Vector2(0f, -190f), new Vector2(640f, 120f), privacy.PrivacyPolicyClick, 44, p.Art.Rounded);
        privacy.ok = Button("Button_Ok_Privacy_RM", card, "OK", Grey, new Vector2(0f, -360f), new Vector2(360f, 120f), privacy.OkClick, 56, p.Art.Rounded);
        return window;
    }

    private static GameObject GoHomeForm(Parts p, Transform root)
    {
        var ops = p.Operations;
        var window = Window("Form_Go_Home", root, "BACK TO THE ROOM?", new Vector2(820f, 560f), p.Art.Rounded, out var card);
        Button("Button_Go_Home_Yes_RM", card, "Yes", Green, new Vector2(-180f, -80f), new Vector2(300f, 140f), () =>
        {
            // Progress is saved before leaving; in the opposite order the scene could be on its
            // way out before the save runs.
            p.Ui.SaveProgress();
            ops.GoHomeFromForm();
        }, 60, p.Art.Rounded);
        Button("Button_Go_Home_No_RM", card, "No", Grey, new Vector2(180f, -80f), new Vector2(300f, 140f), ops.HideFormGoHome, 60, p.Art.Rounded);
        return window;
    }
}
