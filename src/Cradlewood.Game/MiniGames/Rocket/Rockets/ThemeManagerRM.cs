namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Which rocket flies: stored, and shown on the rocket.</summary>
public sealed class ThemeManagerRM : SingleRM<ThemeManagerRM>
{
    public int selectedRocket;
    public PlayerRM? rocket;

    protected override void Initialise()
    {
        if (!Prefs.HasKey(ConstantsRM.SELECTED_ROCKET))
        {
            Prefs.SetInt(ConstantsRM.SELECTED_ROCKET, 0);
        }
        int stored = Prefs.GetInt(ConstantsRM.SELECTED_ROCKET, 0);
        int count = rocket?.playerSprites.Count ?? 0;
        // A stored rocket this build does not have falls back to the first one.
        ChangeRocket(stored >= 0 && (count == 0 || stored < count) ? stored : 0);
    }

    public void ChangeRocket(int id)
    {
        selectedRocket = id;
        Prefs.SetInt(ConstantsRM.SELECTED_ROCKET, id);
        rocket?.ShowRocket(id);
    }

    public int SelectedRocket() => selectedRocket;

    public int RocketCount => rocket?.playerSprites.Count ?? 0;
}
