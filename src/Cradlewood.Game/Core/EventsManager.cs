using System.Collections;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>The room's one button dispatcher: finds the row of the pressed button's name, runs it, plays the click.</summary>
public sealed partial class EventsManager : Component
{
    public const float normalizedLength = 0.99f;

    public Main? main;
    public GameObject? currentAnimator;
    public bool isAnimationStarted;

    private List<DispatchRow>? rows;

    /// <summary>The rows in table order; the first that matches runs.</summary>
    public IReadOnlyList<DispatchRow> Rows => rows ??= BuildRows();

    /// <summary>The row that ran for the last press, or null.</summary>
    public DispatchRow? LastRow { get; private set; }

    protected override void Awake() => main ??= Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();

    protected override void Update()
    {
        if (isAnimationStarted && UiStates.NormalizedTime(currentAnimator) >= normalizedLength)
        {
            isAnimationStarted = false;
        }
    }

    public void CanvasButtonEvent(GameObject button)
    {
        main ??= Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();
        Sounds.Play(main?.audioClick);
        LastRow = null;
        bool ends = false;
        foreach (var row in Rows)
        {
            if (row.Matches(button.name))
            {
                LastRow = row;
                ends = row.Action(button);
                break;
            }
        }
        if (!ends)
        {
            UpdateCurrentAnimatiorAndStartEvent(button);
        }
    }

    public void StartButtonAnimation(GameObject button)
    {
        if (!UiStates.HasAnimator(button))
        {
            return;
        }
        currentAnimator = button;
        PlayClick(button);
    }

    // The name is spelled so.
    public void UpdateCurrentAnimatiorAndStartEvent(GameObject button)
    {
        currentAnimator = button;
        PlayClick(button);
    }

    private void PlayClick(GameObject button)
    {
        UiStates.Play(button, MainPrefs.ANIMATION_CLICK);
        isAnimationStarted = true;
    }

    private bool IsBusy => main?.m_MainBaby is { } baby && (baby.IsChangingDiaper || baby.IsFoodStarted);

    private bool IsAsleepOrGoingToBed =>
        (main?.characterValues?.SleepStatus ?? false) || (main?.m_MainBaby?.goSleep ?? false);

    private bool IsTutorialFinished => main?.tutorialManager?.IsTutorialFinished ?? false;

    private void ShowHint(Engine.Rendering.Sprite? icon, string text) => main?.hint?.Show(icon, text);

    private void OpenLink(string url)
    {
        if (!string.IsNullOrEmpty(url) && !Host.Platform.Links.Open(url))
        {
            Log.Warning($"The link \"{url}\" was not opened.");
        }
    }

    /// <summary>Closes the open form, waits until it is gone, then quits; the quit handler saves the state.</summary>
    public IEnumerator IQuitGame()
    {
        var forms = main?.m_Forms;
        forms?.HideForm();
        yield return new WaitUntil(() => forms == null || !forms.IsFormShowed);
        Host.RequestQuit();
    }
}
