using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Core;

/// <summary>
/// After more than ten minutes away (a start or a return from the background), a small form tells how each need
/// changed meanwhile and which reminders fired. It waits until nothing else asks the player anything and the room
/// is on top, so it never opens under another form; one click on it, its OK or the back key closes it.
/// </summary>
public sealed class WelcomeBack : Component
{
    public const double MIN_SECONDS_AWAY = 600.0;
    public const string FORM_NAME = "Form_Welcome_Back";
    public const string BUTTON_OK = "Button_Welcome_Back_OK";
    public const string TEXT_NO_REMINDERS = "No reminders came meanwhile.";

    /// <summary>The objects whose press closes the form: the card itself and its OK.</summary>
    public static readonly string[] DISMISS_BUTTONS = { FORM_NAME, BUTTON_OK };

    /// <summary>The needs in the order the form shows them.</summary>
    public static readonly string[] NEED_NAMES = { "Food", "Diaper", "Fun", "Bath", "Rest" };

    public Main? main;
    public Text? textAway;
    public Text?[] needChanges = Array.Empty<Text?>();
    public Text?[] needValues = Array.Empty<Text?>();
    public Text? textReminders;

    private int seenLoads;

    /// <summary>A report waiting for its turn to be shown.</summary>
    public AwayReport? Pending { get; private set; }

    /// <summary>The report the form shows (or showed last).</summary>
    public AwayReport? Shown { get; private set; }

    /// <summary>The texts of the reminders that fired during the shown time away.</summary>
    public IReadOnlyList<string> Reminders { get; private set; } = Array.Empty<string>();

    private List<string> pendingReminders = new();

    private Forms? FormsOf => main?.m_Forms;

    /// <summary>The form is up and not closing.</summary>
    public bool IsOpen => FormsOf is { IsFormShowed: true, IsClosingForm: false } f && f.currentFormIndex == Forms.FORM_WELCOME_BACK;

    protected override void Update()
    {
        Poll();
        if (IsOpen)
        {
            if (Input.BackKeyDown)
            {
                Dismiss();
            }
            return;
        }
        if (Pending != null && IsTurn())
        {
            Open();
        }
    }

    /// <summary>A report waits for its turn; the room's other start dialogs wait behind it.</summary>
    public bool IsWaiting
    {
        get
        {
            Poll();
            return Pending != null;
        }
    }

    // Reads a load the moment anyone asks, so a dialog deciding at start already sees the report of that start.
    private void Poll()
    {
        var values = main?.characterValues;
        if (values != null && values.AwayLoads != seenLoads)
        {
            seenLoads = values.AwayLoads;
            Consider(values.LastAway);
        }
    }

    /// <summary>True when the report is worth a form: a returning player away for more than ten minutes.</summary>
    public static bool Qualifies(AwayReport? report) => report is { HadSavedMoment: true } r && r.SecondsAway > MIN_SECONDS_AWAY;

    /// <summary>Closes the form when it is up.</summary>
    public void Dismiss()
    {
        if (IsOpen)
        {
            FormsOf!.HideForm();
        }
    }

    private void Consider(AwayReport? report)
    {
        if (!Qualifies(report))
        {
            return;
        }
        var now = Host.Clock.Now;
        var departure = now - TimeSpan.FromSeconds(report!.SecondsAway);
        var register = main?.m_NotificationsRegister;
        pendingReminders = register == null ? new() : register.FiredSince(departure, now).Select(n => n.Text).ToList();
        Pending = report;
        if (IsOpen)
        {
            // Away again while the form was up: it tells the newest time away.
            Fill();
        }
    }

    // Dialogs of the start come one at a time: consent, the daily reward, this, then the rating.
    private bool IsTurn()
    {
        if (main == null || !main.IsStarted || !(main.m_GameSwitcher?.IsRoomOnTop ?? true))
        {
            return false;
        }
        return main.roomPanels?.IsClearForWelcomeBack(main) ?? !(FormsOf?.IsFormShowed ?? false);
    }

    private void Open()
    {
        Fill();
        FormsOf?.ShowForm(Forms.FORM_WELCOME_BACK);
        Sounds.Play(main?.audioFormShopPopup);
    }

    private void Fill()
    {
        var r = Pending!;
        Shown = r;
        Reminders = pendingReminders;
        Pending = null;
        if (textAway != null)
        {
            textAway.text = "You were away for " + Duration(r.SecondsAway) + ".";
        }
        int[] before = Levels(r.Before);
        int[] after = Levels(r.After);
        for (int i = 0; i < NEED_NAMES.Length; i++)
        {
            if (i < needChanges.Length && needChanges[i] != null)
            {
                needChanges[i]!.text = Change(before[i], after[i]);
            }
            if (i < needValues.Length && needValues[i] != null)
            {
                needValues[i]!.text = before[i].ToString(CultureInfo.InvariantCulture) + " \u2192 " + after[i].ToString(CultureInfo.InvariantCulture);
            }
        }
        if (textReminders != null)
        {
            textReminders.text = Reminders.Count == 0 ? TEXT_NO_REMINDERS : string.Join("\n", Reminders);
        }
    }

    /// <summary>The needs in the order of <see cref="NEED_NAMES"/>.</summary>
    public static int[] Levels(NeedLevels n) => new[] { n.Food, n.Diaper, n.Fun, n.Clean, n.Rest };

    /// <summary>A need's change as the form writes it: "-71", "+12", "0".</summary>
    public static string Change(int before, int after)
    {
        int d = after - before;
        return d > 0 ? "+" + d.ToString(CultureInfo.InvariantCulture) : d.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A time away in words, to the nearest minute: "11 min", "2 h 5 min", "3 days 4 h".</summary>
    public static string Duration(double seconds)
    {
        long minutes = (long)Math.Round(Math.Max(0.0, Math.Min(seconds, 1e12)) / 60.0, MidpointRounding.AwayFromZero);
        long days = minutes / (24 * 60);
        long hours = minutes / 60 % 24;
        long mins = minutes % 60;
        string Days() => days == 1 ? "1 day" : days.ToString(CultureInfo.InvariantCulture) + " days";
        if (days > 0)
        {
            return hours > 0 ? Days() + " " + hours.ToString(CultureInfo.InvariantCulture) + " h" : Days();
        }
        if (hours > 0)
        {
            return hours.ToString(CultureInfo.InvariantCulture) + " h " + mins.ToString(CultureInfo.InvariantCulture) + " min";
        }
        return mins.ToString(CultureInfo.InvariantCulture) + " min";
    }
}
