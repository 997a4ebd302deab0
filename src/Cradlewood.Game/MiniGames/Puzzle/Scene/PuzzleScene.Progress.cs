/*
 * Builds the dialogs for choosing a mode, a theme or a language and for daily and confirmed
 * rewards, along with the coin counter shared by the gameplay and game-over screens. The theme and
 * language dialogs open with an empty content group and a createButton callback, through which
 * their component asks for rows when it needs them. Those callbacks place a row by the number of
 * buttons already in the component's list, so rows have to be added to the list one by one as they
 * are made. The mode dialog reuses the home screen's buttons and handlers.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

public static partial class PuzzleScene
{
    /// <summary>
    /// Number of day boxes in the daily reward dialog. Five boxes of 170 with four gaps of 14 take
    /// 906 of the panel's 1000, so a sixth would not fit without narrower boxes.
    /// </summary>
    public const int DAILY_PANELS = 5;

    /// <summary>
    /// Needs the finished HomeScreenP, since the buttons call its handlers and are stored in its
    /// selectModeButtons. No component of its own is added to the page.
    /// </summary>
    private static GameObject SelectModeScreen(PuzzleUiP ui, Transform screens, HomeScreenP home)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.SELECT_MODE, new Vector2(900f, 1000f), "txtSelectMode", out _);
        var buttons = ModeButtons(ui, panel, 230f, home, "SelectMode_");
        // The order is written out by key, so code that reads selectModeButtons by index does not
        // depend on the order of the dictionary.
        home.selectModeButtons = [buttons[GameModeP.Classic], buttons[GameModeP.Timed], buttons[GameModeP.Blast], buttons[GameModeP.Advance]];
        // With no component to close the page, the handler does it directly, and only when input
        // is allowed, so a press during a blocked moment does nothing.
        CloseButton(ui, panel, "SelectMode_Close", () =>
        {
            if (InputManagerP.canInput())
            {
                UIExtentionsP.Deactivate(page);
            }
        });
        return page;
    }

    private static GameObject ThemeScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.SELECT_THEME, new Vector2(900f, 1320f), "txtThemes", out _);
        var select = page.AddComponent<SelectThemeP>();
        select.content = ui.Group("Content", panel, UiBuilder.Anchor.Center, new Vector2(0f, -90f), new Vector2(800f, 1080f));
        // The index is read at the time of the call and the callback does not add the row itself.
        // Its caller must add each returned row to select.buttons before asking for the next, or
        // the rows land on top of each other.
        select.createButton = (content, config) => ThemeButton(ui, content, config, select.buttons.Count);
        CloseButton(ui, panel, "SelectTheme_Close", select.OnCloseButtonPressed);
        return page;
    }

    /// <summary>A theme's row: painted in its own theme by <see cref="ThemeButtonP.Setup"/>, so it shows what the theme looks like.</summary>
    private static ThemeButtonP ThemeButton(PuzzleUiP ui, Transform content, ThemeConfig config, int index)
    {
        var size = new Vector2(780f, 200f);
        var face = UiFactory.CreateButton("Theme", content, null, Color.white, ui.Rounded(size, 40f));
        // Rows are 235 apart and 200 high, leaving a gap of 35: index 0 sits at -110, index 1 at
        // -345, index 2 at -580.
        face.Rect().Place(UiBuilder.Anchor.Top, new Vector2(0f, -110f - index * 235f), size);
        var row = face.gameObject.AddComponent<ThemeButtonP>();
        // This button comes from UiFactory directly, so the press feedback is added by hand. It is
        // skipped when touch is unavailable, but OnPressed is still called.
        face.onClick.AddListener(_ =>
        {
            if (InputManagerP.isTouchAvailable)
            {
                UIFeedbackP.ButtonPress(face);
            }

            row.OnPressed();
        });
        row.background = face.targetGraphic as Image;
        var border = UiFactory.CreateImage("Border", face.transform, ui.Color("PopUpTitle"), ui.Rounded(size, 40f, border: true));
        border.rectTransform.Stretch();
        border.raycastTarget = false;
        row.border = border.gameObject;
        row.demoImage = UiFactory.CreateImage("Demo", face.transform, Color.white);
        row.demoImage.raycastTarget = false;
        row.demoImage.rectTransform.Place(UiBuilder.Anchor.Left, new Vector2(40f, 0f), new Vector2(130f, 130f));
        row.txtThemeName = UiFactory.CreateText("Name", face.transform, config.themeName, 54, TextAnchor.MiddleLeft, Color.white);
        row.txtThemeName.fontStyle = FontStyle.Bold;
        row.txtThemeName.rectTransform.Place(UiBuilder.Anchor.Left, new Vector2(200f, 0f), new Vector2(300f, 100f));
        PuzzleUiP.FitToBox(row.txtThemeName);
        var state = new Vector2(240f, 100f);
        // The empty tag leaves this caption unlocalized, and it comes back through the out
        // parameter to serve as the price. It is then moved 30 to the right and narrowed to make
        // room for the gem at the left.
        row.unlockButton = StateBadge(ui, face.transform, "Unlock", state, "", out var priceText);
        ui.Picture("Gem", row.unlockButton.transform, "gem").rectTransform.Place(UiBuilder.Anchor.Left, new Vector2(50f, 0f), new Vector2(64f, 64f));
        // Looked up by the name given in the line above, so the picture must be created first. If
        // the name does not match, gemIcon is simply null.
        row.gemIcon = row.unlockButton.transform.Find("Gem")?.GetComponent<RectTransform>();
        priceText.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(30f, 0f), new Vector2(150f, 90f));
        row.txtPrice = priceText;
        // StateBadge puts its badge in the same spot at the right edge, so Unlock, Select and
        // Active lie on top of each other. The row should have one of them active at a time.
        row.selectButton = StateBadge(ui, face.transform, "Select", state, "txtSelect", out _);
        row.activeButton = StateBadge(ui, face.transform, "Active", state, "txtActive", out _);
        return row;
    }

    /// <summary>A coloured badge at the right of a theme row with its caption.</summary>
    private static GameObject StateBadge(PuzzleUiP ui, Transform row, string name, Vector2 size, string captionTag, out Text caption)
    {
        // The radius of 50 suits the height of 100 used by the theme rows and gives round ends.
        // Raycasts are off, so a press on a badge goes to the row's own button beneath it.
        var badge = UiFactory.CreateImage(name, row, Color.white, ui.Rounded(size, 50f));
        badge.raycastTarget = false;
        badge.rectTransform.Place(UiBuilder.Anchor.Right, new Vector2(-30f, 0f), size);
        caption = UiFactory.CreateText("Text", badge.transform, "", 44, TextAnchor.MiddleCenter, ui.Color("TextDark"));
        caption.fontStyle = FontStyle.Bold;
        caption.rectTransform.Place(UiBuilder.Anchor.Center, Vector2.Zero, size - new Vector2(30f, 10f));
        // An empty tag means that the caller sets the text itself, as the price does; localizing
        // it would tie the caption to a tag.
        if (captionTag.Length > 0)
        {
            PuzzleUiP.Localize(caption, captionTag);
        }

        return badge.gameObject;
    }

    private static GameObject LanguageScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.SELECT_LANGAUGE, new Vector2(860f, 1120f), "txtLanguage", out _);
        var select = page.AddComponent<LangaugeSelectionP>();
        select.content = ui.Group("Content", panel, UiBuilder.Anchor.Center, new Vector2(0f, -50f), new Vector2(700f, 880f));
        // Called by the component for each language. As with the themes, the returned row has to
        // be in select.buttons before the next call, because index comes from the count: rows sit
        // at -70, -230, -390 and so on.
        select.createButton = (content, language) =>
        {
            int index = select.buttons.Count;
            // The click handler needs the row, but the row is a component of the button and can be
            // added only once the button exists. Declaring it first lets the handler capture the
            // variable, and the null-conditional call covers the time before it is assigned.
            LanguageButtonP? row = null;
            var button = ui.Button("Language", content, UiBuilder.Anchor.Top, new Vector2(0f, -70f - index * 160f), new Vector2(660f, 130f), "QuietButton",
                "", () => row?.OnPressed());
            row = button.gameObject.AddComponent<LanguageButtonP>();
            row.txtName = ui.Label("Name", button.transform, UiBuilder.Anchor.Center, new Vector2(-40f, 0f), new Vector2(480f, 110f), "", 54, "Title", bold: true,
                TextAnchor.MiddleLeft);
            var check = ui.Picture("Check", button.transform, "check", "TimerBar");
            check.rectTransform.Place(UiBuilder.Anchor.Right, new Vector2(-70f, 0f), new Vector2(80f, 80f));
            row.checkmark = check.gameObject;
            return row;
        };
        CloseButton(ui, panel, "SelectLangauge_Close", select.OnCloseButtonPressed);
        return page;
    }

    private static GameObject DailyRewardScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.DAILY_REWARD_SCREEN, new Vector2(1000f, 900f), "txtDailyReward", out _);
        var daily = page.AddComponent<DailyRewardsP>();
        ui.Label("Message", panel, UiBuilder.Anchor.Center, new Vector2(0f, 240f), new Vector2(860f, 90f), "txtDailyRewardMessage", 44, "TextMuted");
        const float width = 170f, gap = 14f;
        for (int i = 0; i < DAILY_PANELS; i++)
        {
            // The boxes step by 184, width plus gap, around the middle index: for five boxes the
            // offsets are -368, -184, 0, 184 and 368.
            var box = ui.Panel("Day-" + i, panel, new Vector2((i - (DAILY_PANELS - 1) * 0.5f) * (width + gap), 0f), new Vector2(width, 260f), "BoardBG", 30f);
            box.raycastTarget = false;
            var day = box.gameObject.AddComponent<DailyRewardPanelP>();
            // A CanvasGroup per box lets DailyRewardPanelP fade a day with its label, gem and
            // amount in one step.
            day.group = box.gameObject.AddComponent<CanvasGroup>();
            day.txtDay = ui.Label("Day", box.transform, UiBuilder.Anchor.Top, new Vector2(0f, -40f), new Vector2(width - 16f, 56f), "", 36, "Text", bold: true);
            PuzzleUiP.FitToBox(day.txtDay);
            var gem = ui.Picture("Gem", box.transform, "gem");
            gem.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(0f, 0f), new Vector2(90f, 90f));
            day.gemImage = gem.rectTransform;
            day.txtReward = ui.Label("Reward", box.transform, UiBuilder.Anchor.Bottom, new Vector2(0f, 45f), new Vector2(width - 16f, 60f), "0", 46, "Gem", bold: true);
            var border = UiFactory.CreateImage("Border", box.transform, ui.Color("DCCollectBorder"), ui.Rounded(new Vector2(width, 260f), 30f, border: true));
            border.rectTransform.Stretch();
            border.raycastTarget = false;
            day.border = border;
            var check = UiFactory.CreateImage("Check", box.transform, ui.Color("DCReward"), ui.Sprite("check"));
            check.raycastTarget = false;
            // The pivot is the check's own top right corner and the offset is positive, so the
            // mark sticks out 6 beyond the corner of the box.
            check.rectTransform.Place(UiBuilder.Anchor.TopRight, new Vector2(6f, 6f), new Vector2(50f, 50f), new Vector2(1f, 1f));
            day.checkmark = check;
            // Panels are added from left to right, so the index in daily.panels matches the
            // position in the row and the number in the object's name.
            daily.panels.Add(day);
        }
        daily.continueButton = ui.Button("DailyReward_Continue", panel, UiBuilder.Anchor.Center, new Vector2(0f, -280f), wide, "PrimaryButton", "txtContinue",
            daily.OnCloseButtonPressed);
        CloseButton(ui, panel, "DailyReward_Close", daily.OnCloseButtonPressed);
        return page;
    }

    /// <summary>
    /// The Ok and corner buttons share one handler, so either way of leaving has the same effect.
    /// The gem's rectangle and the amount label are stored for the component to update and animate.
    /// </summary>
    private static GameObject RewardConfirmationScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.REWARD_CONFIRMATION, new Vector2(800f, 760f), "txtRewardReceived", out _);
        var confirmation = page.AddComponent<RewardConfirmationP>();
        var gem = ui.Picture("Gem", panel, "gem");
        gem.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(0f, 110f), new Vector2(180f, 180f));
        confirmation.gemImage = gem.rectTransform;
        confirmation.txtAmount = ui.Label("Amount", panel, UiBuilder.Anchor.Center, new Vector2(0f, -60f), new Vector2(600f, 110f), "+0", 90, "Gem", bold: true);
        ui.Button("RewardConfirmation_Ok", panel, UiBuilder.Anchor.Center, new Vector2(0f, -240f), new Vector2(420f, 130f), "PrimaryButton", "txtOk",
            confirmation.OnCloseButtonPressed);
        CloseButton(ui, panel, "RewardConfirmation_Close", confirmation.OnCloseButtonPressed);
        return page;
    }

    /// <summary>The coins won in this game: a coin, the count and the game-of-the-day badge.</summary>
    private static (Text Count, GameObject Badge) CoinsCounter(PuzzleUiP ui, Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var pill = ui.Panel(name, parent, Vector2.Zero, new Vector2(250f, 96f), "BoardBG", 48f);
        pill.raycastTarget = false;
        // Panel centres the pill first, and this call then moves it to the anchor chosen by the
        // caller: the top of the gameplay screen or the centre of the game-over panel.
        pill.rectTransform.Place(anchor, position, new Vector2(250f, 96f));
        ui.Picture("Coin", pill.transform, "coin").rectTransform.Place(UiBuilder.Anchor.Left, new Vector2(54f, 0f), new Vector2(70f, 70f));
        var count = ui.Label("Count", pill.transform, UiBuilder.Anchor.Center, new Vector2(36f, 0f), new Vector2(150f, 86f), "0", 50, "Title", bold: true);
        var badge = ui.Panel("x2", pill.transform, Vector2.Zero, new Vector2(84f, 56f), "DangerButton", 28f);
        badge.raycastTarget = false;
        // With its pivot at its own top right corner, the badge overhangs the pill by 14 to the
        // right and 22 upwards. Being a child of the pill, it moves along with it.
        badge.rectTransform.Place(UiBuilder.Anchor.TopRight, new Vector2(14f, 22f), new Vector2(84f, 56f), new Vector2(1f, 1f));
        ui.Label("Text", badge.transform, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(80f, 52f), "x2", 38, "Title", bold: true);
        // The badge starts hidden. Both callers pass it to the controller's x2CoinsBadges, which
        // is how it can be switched on later; a new caller has to do the same or its badge stays
        // hidden.
        badge.gameObject.SetActive(false);
        return (count, badge.gameObject);
    }
}
