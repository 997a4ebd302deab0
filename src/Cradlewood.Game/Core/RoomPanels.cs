using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>
/// The room's panels outside the forms (level-up, how-to-play, rating, reward screens): while any is up, a dimming
/// background under them takes every tap, so nothing behind a panel can open under it.
/// </summary>
public sealed class RoomPanels : Component
{
    public GameObject? background;
    public List<GameObject> panels = new();

    /// <summary>A panel is up (the room's buttons and floor are covered).</summary>
    public bool IsPanelShown
    {
        get
        {
            foreach (var p in panels)
            {
                if (!p.IsDestroyed && p.activeSelf)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// Nothing asks the player anything: no form, no panel, no consent or age question, no welcome back waiting. Dialogs
    /// of the start wait for this, so they come one at a time (consent, the daily reward, the welcome back, the rating).
    /// </summary>
    public bool IsRoomClear(Main? main) => IsClearForWelcomeBack(main) && !(main?.GetComponent<WelcomeBack>()?.IsWaiting ?? false);

    /// <summary>The room is clear but for a welcome back that waits: its own turn has come.</summary>
    public bool IsClearForWelcomeBack(Main? main)
    {
        if (IsPanelShown || (main?.m_Forms?.IsFormShowed ?? false))
        {
            return false;
        }
        return !IsUp(Cradlewood.Game.Services.ConsentRequest.FORM) && !IsUp(Cradlewood.Game.Services.AgeQuestion.FORM);
    }

    private bool IsUp(string name) => Host.Find(name) is { activeInHierarchy: true };

    protected override void Update() => Sync();

    protected override void LateUpdate() => Sync();

    /// <summary>Shows the background exactly while a panel is up.</summary>
    public void Sync()
    {
        bool shown = IsPanelShown;
        if (background != null && background.activeSelf != shown)
        {
            background.SetActive(shown);
        }
    }
}
