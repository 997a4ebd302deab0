/*
 * Asks for a birth year with a three-row picker and stores the resulting age in the preferences.
 * Show resets the year, builds the form on first use and fills its texts; the form's buttons reach
 * Pressed, which passes them by name to Up, Down or Confirm. CurrentYear is the one piece of state
 * behind the picker, and Refresh copies it and its neighbours into the texts after each change.
 * Confirm saves the age, has Main start the ads and hides the form, which is kept for the next
 * Show.
 */
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
using Cradlewood.Game.Core;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Services;

/// <summary>The age question: a year picker from 1900 to 2100; confirming stores the age and starts the ad services again.</summary>
public sealed class AgeQuestion : Component
{
    public const int MIN_YEAR = 1900;
    public const int MAX_YEAR = 2100;
    public const int START_YEAR = 2007;
    public const string KEY_USER_AGE = "Pref_User_Age";
    public const string KEY_USER_AGE_COMPLETED = "Pref_User_Age_Completed";
    public const string FORM = "Form_Age_Question";
    public const string BUTTON_UP = "Button_Age_Up";
    public const string BUTTON_DOWN = "Button_Age_Down";
    public const string BUTTON_OK = "Button_Age_OK";

    public Main? main;
    public GameObject? form;
    public Text? textYear;
    public Text? textYearAbove;
    public Text? textYearBelow;

    /// <summary>
    /// Stays within MIN_YEAR and MAX_YEAR, since only Show and the clamp in Move set it.
    /// </summary>
    public int CurrentYear { get; private set; } = START_YEAR;

    /// <summary>
    /// The row above shows the earlier year, and is empty at 1900 where there is none to move to.
    /// </summary>
    public string AboveText => CurrentYear > MIN_YEAR ? Year(CurrentYear - 1) : "";

    public string BelowText => CurrentYear < MAX_YEAR ? Year(CurrentYear + 1) : "";

    /// <summary>
    /// Each showing begins again at START_YEAR; a year picked earlier is not restored.
    /// </summary>
    public void Show()
    {
        CurrentYear = START_YEAR;
        if (form == null)
        {
            BuildForm();
        }
        form?.SetActive(true);
        // Must follow BuildForm, which creates the year texts empty.
        Refresh();
    }

    /// <summary>
    /// Up steps to the year drawn above, which is the smaller one: from 2007 it goes to 2006.
    /// </summary>
    public void Up() => Move(-1);

    public void Down() => Move(1);

    public void Move(int years)
    {
        // At either end the year simply stays put: Up at 1900 gives 1899, which is clamped back to
        // 1900.
        CurrentYear = Math.Clamp(CurrentYear + years, MIN_YEAR, MAX_YEAR);
        Refresh();
    }

    public void Confirm()
    {
        // The age is a difference of calendar years that ignores the birthday: 2007 confirmed
        // during 2025 stores 18.
        Prefs.SetInt(KEY_USER_AGE, Host.Clock.Now.Year - CurrentYear);
        Prefs.SetInt(KEY_USER_AGE_COMPLETED, 1);
        // Saved before InitAds runs, so the stored age is already in place when the ad services
        // start.
        Prefs.Save();
        main ??= Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();
        main?.InitAds();
        form?.SetActive(false);
    }

    /// <summary>
    /// The texts are null until the form has been built, so Move also works without a form.
    /// </summary>
    private void Refresh()
    {
        if (textYear != null)
        {
            textYear.text = Year(CurrentYear);
        }
        if (textYearAbove != null)
        {
            textYearAbove.text = AboveText;
        }
        if (textYearBelow != null)
        {
            textYearBelow.text = BelowText;
        }
    }

    // The room does not ask by default (the consent dialog covers its needs); the form is made the first time it is shown.
    private void BuildForm()
    {
        // Without a scene the form stays null, and the next Show tries to build it again.
        if (gameObject.scene is not { } scene)
        {
            return;
        }
        var art = ShopArt.For(Host);
        form = UiFactory.CreateCanvas(scene, FORM, new Vector2(1280f, 720f), sortingOrder: 90).gameObject;
        var b = new UiBuilder(form.transform, Pressed);
        b.Image("Age_Dim", A.Center, Vector2.Zero, new Vector2(1280f, 720f), new Engine.Rendering.Color(0.1f, 0.08f, 0.15f, 0.6f)).rectTransform.Stretch();
        var panel = b.Image("Age_Panel", A.Center, Vector2.Zero, new Vector2(520f, 520f), ShopPalette.Panel, art.Rounded);
        var p = b.Under(panel.transform);
        p.Text("Age_Title", A.Top, new Vector2(0f, -50f), new Vector2(460f, 60f), "When were you born?", 32, TextAnchor.MiddleCenter, ShopPalette.Ink);
        textYearAbove = p.Text("Age_Year_Above", A.Center, new Vector2(0f, 95f), new Vector2(200f, 40f), "", 24, TextAnchor.MiddleCenter, ShopPalette.Ink.WithAlpha(0.45f));
        textYear = p.Text("Age_Year", A.Center, new Vector2(0f, 30f), new Vector2(220f, 70f), "", 48, TextAnchor.MiddleCenter, ShopPalette.Ink);
        textYearBelow = p.Text("Age_Year_Below", A.Center, new Vector2(0f, -35f), new Vector2(200f, 40f), "", 24, TextAnchor.MiddleCenter, ShopPalette.Ink.WithAlpha(0.45f));
        Labelled(p, BUTTON_UP, "▲", new Vector2(-170f, 60f), art);
        Labelled(p, BUTTON_DOWN, "▼", new Vector2(170f, 60f), art);
        Labelled(p, BUTTON_OK, "OK", new Vector2(0f, 50f), art, A.Bottom);
    }

    /// <summary>
    /// Buttons are told apart by object name, so the names given in BuildForm must match these
    /// constants.
    /// </summary>
    private void Pressed(GameObject button)
    {
        switch (button.name)
        {
            case BUTTON_UP:
                Up();
                break;
            case BUTTON_DOWN:
                Down();
                break;
            case BUTTON_OK:
                Confirm();
                break;
        }
    }

    /// <summary>
    /// The anchor also decides the width: left out, the button is centred and 90 wide, as for the
    /// arrows; given, it is 200 wide, as for OK.
    /// </summary>
    private static void Labelled(UiBuilder p, string name, string label, Vector2 position, ShopArt art, Vector2? anchor = null)
    {
        var button = p.Button(name, anchor ?? A.Center, position, new Vector2(anchor == null ? 90f : 200f, 64f), ShopPalette.Entry, art.Rounded);
        var t = UiFactory.CreateText("Label", button.transform, label, 30, TextAnchor.MiddleCenter, ShopPalette.Ink);
        t.rectTransform.Stretch();
    }

    private static string Year(int y) => y.ToString(CultureInfo.InvariantCulture);
}
