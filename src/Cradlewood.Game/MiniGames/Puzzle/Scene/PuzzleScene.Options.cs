/*
 * Builds the settings, shop, consent, review and message dialogs, and two overlay pieces, the tip
 * bubble and the gem balance. The dialogs share one pattern: Dialog supplies page and panel, a
 * component is added to the page, and the controls are bound to its methods and stored in its
 * fields. Switch makes the rows of the settings dialog and reports changes through a callback. The
 * overlay pieces skip Dialog and start out hidden, the tip by being inactive and the balance by
 * having zero alpha.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

public static partial class PuzzleScene
{
    /// <summary>
    /// The switches share one handler, OnSwitchChanged, and differ by the key constant that each
    /// callback passes, so a new switch needs its own key and its own field.
    /// </summary>
    private static GameObject SettingsScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.SETTINGS, new Vector2(860f, 1260f), "txtSettings", out _);
        var settings = page.AddComponent<SettingsScreenP>();
        settings.soundToggle = Switch(ui, panel, "Toggle_Sound", "txtSound", 370f, on => settings.OnSwitchChanged(SettingsScreenP.SOUND_KEY, on));
        settings.musicToggle = Switch(ui, panel, "Toggle_Music", "txtMusic", 250f, on => settings.OnSwitchChanged(SettingsScreenP.MUSIC_KEY, on));
        settings.vibrationToggle = Switch(ui, panel, "Toggle_Vibration", "txtVibration", 130f, on => settings.OnSwitchChanged(SettingsScreenP.VIBRATION_KEY, on));
        // Groups the switch with its caption so the row can be hidden as a whole. The caption is
        // looked up by the name that Switch gives it, the switch name plus _Label, so this line
        // must follow the Switch call above and change with that suffix.
        settings.vibrationRow = [settings.vibrationToggle.gameObject, panel.Find("Toggle_Vibration_Label")!.gameObject];
        settings.notificationToggle = Switch(ui, panel, "Toggle_Notification", "txtNotifications", 10f, on => settings.OnSwitchChanged(SettingsScreenP.NOTIFICATION_KEY, on));
        ui.Button("Settings_Language", panel, UiBuilder.Anchor.Center, new Vector2(0f, -120f), wide, "SecondaryButton", "txtLanguage", settings.OnLanguagePressed, "language", textColorTag: "Title");
        ui.Button("Settings_Data", panel, UiBuilder.Anchor.Center, new Vector2(0f, -280f), wide, "QuietButton", "txtDataSettings", settings.OnDataSettingsPressed, textColorTag: "Title");
        ui.Button("Settings_Privacy", panel, UiBuilder.Anchor.Center, new Vector2(-165f, -430f), new Vector2(310f, 120f), "QuietButton", "txtPrivacy",
            settings.OnPrivacyPressed, fontSize: 36, textColorTag: "Title");
        ui.Button("Settings_Support", panel, UiBuilder.Anchor.Center, new Vector2(165f, -430f), new Vector2(310f, 120f), "QuietButton", "txtSupport",
            settings.OnSupportPressed, fontSize: 36, textColorTag: "Title");
        CloseButton(ui, panel, "Settings_Close", settings.OnCloseButtonPressed);
        return page;
    }

    /// <summary>A labelled on/off switch row.</summary>
    private static Toggle Switch(PuzzleUiP ui, RectTransform panel, string name, string caption, float y, Action<bool> changed)
    {
        // The caption is a sibling of the toggle, not a child, so hiding the toggle alone leaves
        // the caption visible. SettingsScreen relies on the _Label suffix to find it.
        ui.Label(name + "_Label", panel, UiBuilder.Anchor.Center, new Vector2(-120f, y), new Vector2(460f, 100f), caption, 54, "Text", alignment: TextAnchor.MiddleLeft);
        var size = new Vector2(180f, 90f);
        // The toggle is created in the on state, and the listener is attached further down, so
        // setting up this first value does not report a change to the caller.
        var toggle = UiFactory.CreateToggle(name, panel, true);
        toggle.Rect().Place(UiBuilder.Anchor.Center, new Vector2(230f, y), size);
        // A radius of 45 is half the height of 90, which gives the track fully round ends. The
        // type test skips the styling if the graphic is not an Image.
        if (toggle.targetGraphic is Image track)
        {
            track.sprite = ui.Rounded(size, 45f);
            ui.Tint(track, "BoardBG");
        }
        if (toggle.graphic is Image knob)
        {
            // The knob is 16 smaller than the track in both directions, 164 x 74, and its radius
            // of 37 is again half the height. If the size changes, both radii have to follow.
            knob.sprite = ui.Rounded(size - new Vector2(16f, 16f), 37f);
            ui.Tint(knob, "TimerBar");
        }
        toggle.onValueChanged.AddListener(on =>
        {
            // Only the haptic depends on touch being available. The change is passed on in either
            // case, so a switch set while touch is blocked still reaches the caller.
            if (InputManagerP.isTouchAvailable)
            {
                UIFeedbackP.Haptic(toggle, UIFeedbackP.LIGHT_HAPTIC);
            }

            changed(on);
        });
        return toggle;
    }

    /// <summary>
    /// The video button and the no-video note are both centred at (0, -200), so showing them
    /// together would overlap them. ShopScreenP holds both objects in order to switch between them.
    /// </summary>
    private static GameObject ShopScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.SHOP, new Vector2(860f, 820f), "txtGemsTitle", out _);
        var shop = page.AddComponent<ShopScreenP>();
        var gem = ui.Picture("Gem", panel, "gem");
        gem.raycastTarget = false;
        gem.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(0f, 170f), new Vector2(160f, 160f));
        shop.txtOffer = ui.Label("Offer", panel, UiBuilder.Anchor.Center, new Vector2(0f, 10f), new Vector2(740f, 110f), "", 46, "Text");
        // The offer label starts empty. Its wording comes from a formatted text component, which
        // needs the target text and the tag set here and is stored in the shop so that the values
        // can be supplied later.
        var offer = shop.txtOffer.gameObject.AddComponent<LocalizedTextFormattedP>();
        offer.text = shop.txtOffer;
        offer.textTag = "txtGems_FR";
        PuzzleUiP.FitToBox(shop.txtOffer);
        shop.offer = offer;
        shop.videoButton = ui.Button("Shop_Video", panel, UiBuilder.Anchor.Center, new Vector2(0f, -200f), wide, "PrimaryButton", "txtContinueVideo",
            shop.OnWatchVideoPressed, "play").gameObject;
        shop.noVideoNote = ui.Label("NoVideo", panel, UiBuilder.Anchor.Center, new Vector2(0f, -200f), new Vector2(740f, 160f), "txtNotEnoughGemsMessage", 40, "TextMuted").gameObject;
        CloseButton(ui, panel, "Shop_Close", shop.OnCloseButtonPressed);
        return page;
    }

    /// <summary>
    /// This dialog has no corner close button, so the player leaves it through one of the two lower
    /// buttons, and both call OnCloseButtonPressed.
    /// </summary>
    private static GameObject ConsentScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.CONSENT_SETTING, new Vector2(860f, 900f), "txtConsentTitle", out _);
        var consent = page.AddComponent<ConsentSettingP>();
        ui.Label("Message", panel, UiBuilder.Anchor.Center, new Vector2(0f, 170f), new Vector2(740f, 220f), "txtConsentMessage", 46, "Text");
        ui.Button("Consent_Privacy", panel, UiBuilder.Anchor.Center, new Vector2(0f, -30f), wide, "QuietButton", "txtPrivacy", consent.OnPrivacyPressed, textColorTag: "Title");
        ui.Button("Consent_Continue", panel, UiBuilder.Anchor.Center, new Vector2(0f, -200f), wide, "PrimaryButton", "txtContinue", consent.OnCloseButtonPressed);
        ui.Button("Consent_NotNow", panel, UiBuilder.Anchor.Center, new Vector2(0f, -350f), new Vector2(420f, 100f), "QuietButton", "txtNotNow",
            consent.OnCloseButtonPressed, fontSize: 40, textColorTag: "Title");
        return page;
    }

    private static GameObject ReviewScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.REVIEW_APP_SCREEN, new Vector2(900f, 860f), "txtRateTitle", out _);
        var review = page.AddComponent<ReviewAppScreenP>();
        // The sprites must be set before the loop, because the half stars are created with
        // review.emptySprite.
        review.fullSprite = ui.Sprite("star-full");
        review.emptySprite = ui.Sprite("star-empty");
        ui.Label("Message", panel, UiBuilder.Anchor.Center, new Vector2(0f, 190f), new Vector2(760f, 80f), "txtRateMessage", 44, "TextMuted");
        const float star = 140f;
        // Ten halves make five stars. Even indices are left halves and odd ones right halves, so 0
        // and 1 form the first star and 8 and 9 the last.
        for (int i = 0; i < 10; i++)
        {
            // Each half star is the whole star cut by a horizontal fill from its own side.
            var half = UiFactory.CreateFilledImage("img-star-" + i, panel, FillMethod.Horizontal,
                i % 2 == 0 ? FillOrigins.HORIZONTAL_LEFT : FillOrigins.HORIZONTAL_RIGHT, Color.white, review.emptySprite);
            half.fillAmount = 0.5f;
            // Integer division puts both halves of a star in one place: i = 4 and i = 5 both give
            // 2 - 2 = 0, the centre. Stars are 156 apart, so the outer ones sit at -312 and 312.
            half.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2((i / 2 - 2) * (star + 16f), 40f), new Vector2(star, star));
            var touch = half.gameObject.AddComponent<ReviewStarP>();
            // The index equals the half's position in review.stars, because the halves are added
            // in loop order. A touch can thus be matched to the halves up to it; keep the two in
            // step.
            touch.index = i;
            touch.screen = review;
            review.stars.Add(half);
        }
        ui.Button("Review_Submit", panel, UiBuilder.Anchor.Center, new Vector2(0f, -200f), wide, "PrimaryButton", "txtSubmit", review.OnSubmitPressed);
        CloseButton(ui, panel, "Review_Close", review.OnCloseButtonPressed);
        return page;
    }

    /// <summary>
    /// A single dialog that serves both notices and questions. Title and message start empty and
    /// are stored in the component, which has to fill them before the page is shown.
    /// </summary>
    private static GameObject MessageScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.COMMON_MESSAGE_SCREEN, new Vector2(860f, 700f), "", out var title);
        var dialog = page.AddComponent<CommonMessageScreenP>();
        dialog.txtTitle = title;
        dialog.txtMessage = ui.Label("Message", panel, UiBuilder.Anchor.Center, new Vector2(0f, 60f), new Vector2(740f, 220f), "", 46, "Text");
        // The confirm button spans -210 to 210 while the yes and no buttons cover -380 to -20 and
        // 20 to 380. They overlap, so a message should show either the confirm button or the pair.
        var confirm = ui.Button("Message_Confirm", panel, UiBuilder.Anchor.Center, new Vector2(0f, -200f), new Vector2(420f, 130f), "PrimaryButton", "txtOk", dialog.OnConfirmButtonPressed);
        var positive = ui.Button("Message_Positive", panel, UiBuilder.Anchor.Center, new Vector2(-200f, -200f), new Vector2(360f, 130f), "PrimaryButton", "txtYes", dialog.OnPositiveButtonPressed);
        var negative = ui.Button("Message_Negative", panel, UiBuilder.Anchor.Center, new Vector2(200f, -200f), new Vector2(360f, 130f), "QuietButton", "txtNo",
            dialog.OnNegativeButtonPressed, textColorTag: "Title");
        dialog.confirmButton = confirm.gameObject;
        dialog.positiveButton = positive.gameObject;
        dialog.negativeButton = negative.gameObject;
        // Passing true includes inactive children, so the captions are found even if a button is
        // switched off.
        dialog.txtConfirm = confirm.GetComponentInChildren<Text>(true);
        dialog.txtPositive = positive.GetComponentInChildren<Text>(true);
        dialog.txtNegative = negative.GetComponentInChildren<Text>(true);
        return page;
    }

    /// <summary>
    /// The root is stretched over the overlay while the bubble is a fixed-size child, so TipViewP
    /// can move the bubble about within the whole area. The bubble ignores raycasts, which lets
    /// presses reach what lies under it.
    /// </summary>
    private static GameObject TipView(PuzzleUiP ui, Transform overlay)
    {
        var view = UiFactory.CreateUiObject("TipView", overlay);
        view.Rect().Stretch();
        var tip = view.AddComponent<TipViewP>();
        var bubble = ui.Panel("Bubble", view.transform, Vector2.Zero, new Vector2(860f, 170f), "TipBubble", 50f);
        bubble.raycastTarget = false;
        tip.bubble = bubble.rectTransform;
        tip.txtTip = ui.Label("Text", bubble.transform, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(800f, 150f), "", 42, "TextDark", bold: true);
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// Hidden through its CanvasGroup, the object stays active, so its component keeps running and
    /// can fade the balance in. With blocksRaycasts off it does not catch presses, even while
    /// invisible.
    /// </summary>
    private static CurrencyDisplayP CurrencyBalance(PuzzleUiP ui, Transform overlay)
    {
        var pill = ui.Panel("CurrencyBalance", overlay, Vector2.Zero, new Vector2(280f, 100f), "BoardBG", 50f);
        // Panel takes no anchor here, so the pill is placed again to pin it to the top right; the
        // pivot of (1, 1) measures the offset from its own corner.
        pill.rectTransform.Place(UiBuilder.Anchor.TopRight, new Vector2(-40f, -60f), new Vector2(280f, 100f), new Vector2(1f, 1f));
        var display = pill.gameObject.AddComponent<CurrencyDisplayP>();
        display.group = pill.gameObject.AddComponent<CanvasGroup>();
        display.group.alpha = 0f;
        display.group.blocksRaycasts = false;
        var gem = ui.Picture("ShopButtonGemsIcon", pill.transform, "gem");
        gem.raycastTarget = false;
        gem.rectTransform.Place(UiBuilder.Anchor.Left, new Vector2(60f, 0f), new Vector2(76f, 76f));
        display.txtBalance = ui.Label("Balance", pill.transform, UiBuilder.Anchor.Center, new Vector2(40f, 0f), new Vector2(180f, 90f), "0", 50, "Title", bold: true);
        return display;
    }
}
