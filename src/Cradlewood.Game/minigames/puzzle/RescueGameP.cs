using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The rescue offer: continue the ended game once, paid with a video, or close and end it.</summary>
public sealed class RescueGameP : Component
{
    public const int RESCUE_VIDEO_REWARD_TYPE = 4;

    /// <summary>The title's localisation tag (until the engine's UI text exists, kept here).</summary>
    public string txtTitle = "";

    public GameOverReasonP reason;

    private bool rescued;

    public void SetRescueReason(GameOverReasonP rescueReason)
    {
        reason = rescueReason;
        txtTitle = GameOverReasonTextP.TagFor(rescueReason);
    }

    protected override void OnEnable()
    {
        rescued = false;
        GamePlayUIP.Instance?.PauseGame();
    }

    protected override void OnDisable()
    {
        if (rescued)
            GamePlayUIP.Instance?.ResumeGame();
    }

    /// <summary>Called 1.5 s after a paid rescue (the hub calls it on the object "RescueGame" after a video).</summary>
    public void ResumeGameWithRescue()
    {
        rescued = true;
        InputManagerP.DisableTouchForDelay(1f);
        GamePlayUIP.Instance?.OnRescueSuccessful();
        UIExtentionsP.Deactivate(gameObject);
    }

    public void OnCloseButtonPressed()
    {
        if (!InputManagerP.canInput())
            return;
        GamePlayUIP.Instance?.OnRescueCancelled();
        UIExtentionsP.Deactivate(gameObject);
    }
}
