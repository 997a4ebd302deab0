namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    /// <summary>Told when a save failed; the values stay in memory and every later save point tries again.</summary>
    public const string TEXT_SAVE_FAILED = "Your progress could not be saved: {0}, it will be tried again.";

    /// <summary>Told at start when the saved game is there but cannot be opened.</summary>
    public const string TEXT_SAVE_UNREADABLE = "Your saved game could not be opened: {0}. It is left as it is and nothing is saved over it.";

    private Cradlewood.Engine.Storage.PreferenceStore? watchedStore;

    protected override void OnEnable()
    {
        watchedStore = Prefs;
        watchedStore.SaveFailed += OnSaveFailed;
    }

    protected override void OnDisable()
    {
        if (watchedStore != null)
        {
            watchedStore.SaveFailed -= OnSaveFailed;
            watchedStore = null;
        }
    }

    /// <summary>A save that failed, or a saved game that could not be read, is told with the room's hint.</summary>
    private void OnSaveFailed(string reason) => TellSaveProblem(Prefs.ReadBlocked != null
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, TEXT_SAVE_UNREADABLE, Prefs.ReadBlocked)
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, TEXT_SAVE_FAILED, reason));

    /// <summary>At start: a saved game that is there but could not be opened is told at once.</summary>
    private void TellUnreadableSave()
    {
        if (Prefs.ReadBlocked is { } why)
        {
            TellSaveProblem(string.Format(System.Globalization.CultureInfo.InvariantCulture, TEXT_SAVE_UNREADABLE, why));
        }
    }

    private void TellSaveProblem(string text)
    {
        var hint = main?.hint;
        if (hint != null && hint.isActiveAndEnabled)
        {
            hint.Show(hint.iconWarning, text);
        }
        else
        {
            Log.Warning(text);
        }
    }
}
