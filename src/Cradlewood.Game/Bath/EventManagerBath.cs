using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Bath;

/// <summary>The bathroom's button dispatcher: an action runs once the button's click animation has played.</summary>
public sealed class EventManagerBath : Component
{
    public float normalizedLength = 0.99f;
    public Animator? currentAnimator;
    public bool isAnimationStarted;

    public MainBath? mainBath;
    public BathroomManager? bathroomManager;
    public GameSwitcherOperations? gameSwitcherOperations;
    public BodyInitializeBath? bodyInitialize;

    private GameObject? mainObj;

    public void Initialize(GameObject? root) => mainObj = root;

    public void CanvasButtonEvent(GameObject button)
    {
        Sounds.Play(mainBath?.audioClick);
        switch (button.name)
        {
            // The way home and its form act at the press; only the tub's back button waits for its animation.
            case MainPrefsBath.BUTTON_HOME:
                gameSwitcherOperations?.ShowFormGoHome();
                return;
            case MainPrefsBath.BUTTON_GO_HOME_NO:
                gameSwitcherOperations?.HideFormGoHome();
                return;
            case MainPrefsBath.BUTTON_GO_HOME_YES:
                GoHome();
                return;
        }
        currentAnimator = button.GetComponent<Animator>();
        if (currentAnimator != null)
        {
            currentAnimator.Play(MainPrefsBath.ANIMATION_CLICK, 0, 0f);
            isAnimationStarted = true;
        }
    }

    /// <summary>Writes cleanliness and experience for the room, then leaves through the hub.</summary>
    public void GoHome()
    {
        bodyInitialize?.UpdateDirtyPref();
        bodyInitialize?.UpdateXPPref();
        gameSwitcherOperations?.GoHomeFromForm();
    }

    /// <summary>The back key: closes the go-home form, else takes the baby out of the tub, else asks to go home.</summary>
    public void Back()
    {
        var ops = gameSwitcherOperations;
        if (ops?.formGoHome is { activeSelf: true } && ops.backgroundGoHome is not { activeSelf: false })
        {
            ops.HideFormGoHome();
        }
        else if (bathroomManager is { IsInBathtube: true })
        {
            bathroomManager.ExitBathtube();
        }
        else
        {
            ops?.ShowFormGoHome();
        }
    }

    protected override void Update()
    {
        if (Input.BackKeyDown)
        {
            Back();
        }
        if (!isAnimationStarted || currentAnimator == null)
        {
            return;
        }
        if (currentAnimator.GetCurrentAnimatorStateInfo(0).normalizedTime >= normalizedLength)
        {
            isAnimationStarted = false;
            Act(currentAnimator.gameObject.name);
        }
    }

    private void Act(string name)
    {
        if (name == MainPrefsBath.BUTTON_BACK_BATHTUBE)
        {
            bathroomManager?.ExitBathtube();
        }
    }
}
