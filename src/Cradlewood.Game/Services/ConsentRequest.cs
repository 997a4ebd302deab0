/*
 * Asks for consent to show videos through a local dialog and keeps the answer in the preferences.
 * InitGDPRMessage is the entry point: it returns early when a valid answer is stored and otherwise
 * calls ShowForm. A click on either button leads to Respond, which saves the answer and removes
 * the form. The form field is set only while the dialog exists, and IsFormShown relies on that.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Services;

/// <summary>
/// The consent message of the mobile-ads service, asked with the under-age flag set. On this machine the consent
/// form is a local dialog shown on the first start; the answer is stored and the dialog is not asked again.
/// </summary>
public sealed class ConsentRequest : Component
{
    public const string KEY_CONSENT = "Pref_Consent_Answer";
    public const string FORM = "Form_Consent";
    public const string BUTTON_AGREE = "Button_Consent_Agree";
    public const string BUTTON_DECLINE = "Button_Consent_Decline";
    /// <summary>
    /// Doubles as the default when the key is missing, so it must differ from both real answers.
    /// </summary>
    public const int ANSWER_NONE = -1;
    public const int ANSWER_DECLINED = 0;
    public const int ANSWER_AGREED = 1;

    private GameObject? form;

    public bool TagForUnderAgeOfConsent { get; private set; }

    public bool Requested { get; private set; }

    /// <summary>The stored answer: agreed, declined, or none yet.</summary>
    public int Answer => Prefs.GetInt(KEY_CONSENT, ANSWER_NONE);

    public bool IsFormShown => form != null && form.activeSelf;

    /// <summary>
    /// Both flags are set before the stored answer is looked at, so Requested means that this
    /// method ran, not that the dialog appeared.
    /// </summary>
    public void InitGDPRMessage()
    {
        TagForUnderAgeOfConsent = true;
        Requested = true;
        int answer = Prefs.GetInt(KEY_CONSENT, ANSWER_NONE);
        // A stored refusal counts as an answer too, so a player who said no is not asked again.
        if (answer is ANSWER_AGREED or ANSWER_DECLINED)
        {
            return;
        }
        // Separates a bad value from a missing one: a stored 7 is logged and asked again, while a
        // missing key leads to the form without a log line.
        if (Prefs.HasKey(KEY_CONSENT))
        {
            Log.Log($"GDPR: stored answer {answer} is not an answer; the form is asked again.");
        }
        ShowForm();
    }

    /// <summary>Stores the player's answer and closes the form.</summary>
    public void Respond(bool agreed)
    {
        // The answer is stored whether or not a form is open, so this can also be called without
        // the dialog.
        Prefs.SetInt(KEY_CONSENT, agreed ? ANSWER_AGREED : ANSWER_DECLINED);
        Prefs.Save();
        if (form != null)
        {
            form.transform.SetParent(null, false);
            Destroy(form);
            // Dropping the reference makes IsFormShown false and leaves nothing for a second
            // Respond to destroy.
            form = null;
        }
    }

    private void ShowForm()
    {
        // Without a scene no dialog appears and no answer is stored, so a later InitGDPRMessage
        // will try again.
        if (gameObject.scene is not { } scene)
        {
            return;
        }
        var art = ShopArt.For(Host);
        form = UiFactory.CreateCanvas(scene, FORM, new Vector2(1280f, 720f), sortingOrder: 90).gameObject;
        // Only the agree button's name counts as a yes; a click from any other button is stored as
        // declined.
        var b = new UiBuilder(form.transform, button => Respond(button.name == BUTTON_AGREE));
        var dim = b.Image("Consent_Dim", A.Center, Vector2.Zero, new Vector2(1280f, 720f), new Engine.Rendering.Color(0.1f, 0.08f, 0.15f, 0.6f));
        dim.rectTransform.Stretch();
        var panel = b.Image("Consent_Panel", A.Center, Vector2.Zero, new Vector2(780f, 420f), ShopPalette.Panel, art.Rounded);
        var p = b.Under(panel.transform);
        p.Text("Consent_Title", A.Top, new Vector2(0f, -50f), new Vector2(700f, 60f), "Your privacy", 38, TextAnchor.MiddleCenter, ShopPalette.Ink);
        p.Text("Consent_Text", A.Center, new Vector2(0f, 30f), new Vector2(700f, 150f),
            "Cradlewood shows videos only when you ask for a reward. They are chosen for children and use no personal data. May we show them?",
            24, TextAnchor.MiddleCenter, ShopPalette.Ink);
        Labelled(p, BUTTON_AGREE, "Yes", new Vector2(-130f, 60f), ShopPalette.Green, art);
        Labelled(p, BUTTON_DECLINE, "No", new Vector2(130f, 60f), ShopPalette.Entry, art);
    }

    /// <summary>
    /// The label is a child stretched over the button, so it follows the button's size.
    /// </summary>
    private static void Labelled(UiBuilder p, string name, string label, Vector2 position, Engine.Rendering.Color color, ShopArt art)
    {
        var button = p.Button(name, A.Bottom, position, new Vector2(220f, 64f), color, art.Rounded);
        var t = UiFactory.CreateText("Label", button.transform, label, 28, TextAnchor.MiddleCenter, ShopPalette.Ink);
        t.rectTransform.Stretch();
    }
}
