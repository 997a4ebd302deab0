/*
 * Lets the player pick a year and turns it into a stored age. Show resets the picker, Up and Down
 * go through Move, and Refresh copies the year and its two neighbours into whichever labels are
 * set. Confirm stores the result, starts the ads and closes the form.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.core;

namespace Cradlewood.Game.services;

/// <summary>The age question: a year picker from 1900 to 2100; confirming stores the age and starts the ad services again.</summary>
public sealed class AgeQuestion : Component
{
    public const int MIN_YEAR = 1900;
    public const int MAX_YEAR = 2100;
    public const int START_YEAR = 2007;
    public const string KEY_USER_AGE = "Pref_User_Age";
    public const string KEY_USER_AGE_COMPLETED = "Pref_User_Age_Completed";

    public Main? main;
    public GameObject? form;
    public Text? textYear;
    public Text? textYearAbove;
    public Text? textYearBelow;

    public int CurrentYear { get; private set; } = START_YEAR;

    /// <summary>
    /// Empty at the first year, so no year outside the range is offered; BelowText does the same at
    /// the last.
    /// </summary>
    public string AboveText => CurrentYear > MIN_YEAR ? Year(CurrentYear - 1) : "";

    public string BelowText => CurrentYear < MAX_YEAR ? Year(CurrentYear + 1) : "";

    public void Show()
    {
        CurrentYear = START_YEAR;
        form?.SetActive(true);
        Refresh();
    }

    /// <summary>
    /// Up goes to the earlier year, since that is the one shown above.
    /// </summary>
    public void Up() => Move(-1);

    public void Down() => Move(1);

    public void Move(int years)
    {
        CurrentYear = Math.Clamp(CurrentYear + years, MIN_YEAR, MAX_YEAR);
        Refresh();
    }

    public void Confirm()
    {
        // A plain difference of years that ignores the month: 2007 confirmed in 2025 stores 18.
        Prefs.SetInt(KEY_USER_AGE, Host.Clock.Now.Year - CurrentYear);
        Prefs.SetInt(KEY_USER_AGE_COMPLETED, 1);
        Prefs.Save();
        // Looked up by name only when no Main was assigned, then kept.
        main ??= Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();
        main?.InitAds();
        form?.SetActive(false);
    }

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

    private static string Year(int y) => y.ToString(CultureInfo.InvariantCulture);
}
