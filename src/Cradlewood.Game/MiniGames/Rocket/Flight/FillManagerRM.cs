/*
 * Keeps one gauge between 0 and 1 and decides when it drains, blinks and takes effect. Each
 * LateUpdate drains an active gauge during play, deals with an empty one, starts a full power or
 * shield gauge, then brings the blinking and the picture up to date. Fuel is active from Awake and
 * ends the flight through the player when empty; power and shield wait at zero, raise a flag on
 * PlayerRM when they start and lower it when they run out. Items and bullets reach the gauge from
 * the player's trigger handler through FillIndic and ReduceFill.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>One gauge: fuel drains all flight long; power and shield fill from items and protect while full.</summary>
public sealed class FillManagerRM : Component
{
    public const float LOW_LEVEL = 0.4f;
    public const float ACTIVATE_LEVEL = 0.99f;
    public const string ANIM_BLINK = "Blink";
    public const string ANIM_IDLE = "Idle";

    public ItemTypeRM type;
    public float reduce = 6f;
    public float fill = 0.25f;
    public float currentFill = 1f;
    public bool active;
    public bool low;
    public bool blinking;

    public Image? fillIndicator;
    public GameObject? fillAnimator;
    public GameObject? activeEffect;

    public PlayerRM? player;

    private float reduceStep;

    private bool IsFuel => type == ItemTypeRM.FUEL;

    protected override void Awake()
    {
        // Step given to ReduceFill, which divides by 100 once more: 6 becomes 0.06 here and 0.0006
        // of the gauge a frame, so a full gauge lasts about 1667 frames.
        reduceStep = reduce / 100f;
        currentFill = 1f;
        StopBlinking();
        active = IsFuel;
        if (!IsFuel)
        {
            currentFill = 0f;
        }
        Show();
    }

    protected override void LateUpdate()
    {
        var state = PlayerRM.State;
        if (active && state == GameStateRM.PLAYING)
        {
            ReduceFill(reduceStep);
            if (currentFill <= 0f)
            {
                Emptied();
            }
        }
        if (currentFill < LOW_LEVEL)
        {
            low = true;
        }
        // Four items at 0.25 bring an empty gauge to 1, past 0.99, and start it; three leave it
        // waiting at 0.75.
        if (!IsFuel && !active && state == GameStateRM.PLAYING && currentFill > ACTIVATE_LEVEL)
        {
            Activate();
        }
        // The blinking flag keeps the alert from starting again on every frame the gauge stays
        // low.
        if (active && low && !blinking)
        {
            blinking = true;
            UiStates.Play(fillAnimator, ANIM_BLINK);
            var audio = AudioManagerRM.Instance;
            audio?.PlayEffects(audio.alert);
        }
        else if (blinking && active && !low)
        {
            StopBlinking();
        }
        Show();
    }

    private void Emptied()
    {
        if (IsFuel)
        {
            StopBlinking();
            player?.GameOver();
            return;
        }
        Deactivate();
    }

    private void Activate()
    {
        active = true;
        activeEffect?.SetActive(true);
        SetFlag(true);
        var audio = AudioManagerRM.Instance;
        if (type == ItemTypeRM.SHIELD)
        {
            audio?.ShieldSoundChangeState(true);
        }
        else
        {
            audio?.PowerSoundChangeState(true);
        }
    }

    private void Deactivate()
    {
        activeEffect?.SetActive(false);
        active = false;
        SetFlag(false);
        var audio = AudioManagerRM.Instance;
        if (type == ItemTypeRM.SHIELD)
        {
            audio?.ShieldSoundChangeState(false);
        }
        else
        {
            audio?.PowerSoundChangeState(false);
        }
    }

    private void SetFlag(bool on)
    {
        if (player == null)
        {
            return;
        }
        if (type == ItemTypeRM.SHIELD)
        {
            player.shieldActive = on;
        }
        else if (type == ItemTypeRM.POWER)
        {
            player.powerActive = on;
        }
    }

    /// <summary>Takes x hundredths of the gauge; 100 or more empties it.</summary>
    public void ReduceFill(float x)
    {
        currentFill = x < 100f ? Math.Max(0f, currentFill - x / 100f) : 0f;
        Show();
    }

    /// <summary>One item's worth, never past full.</summary>
    public void FillIndic()
    {
        currentFill = Math.Min(1f, currentFill + fill);
        // Refilling can only clear low, never set it: from 0.2 one item gives 0.45, above 0.4, and
        // the next LateUpdate stops the blinking of an active gauge.
        low = low && currentFill <= LOW_LEVEL;
        Show();
    }

    /// <summary>A full power or shield gauge bought with rocket coins.</summary>
    public void ClickOn()
    {
        var coins = CoinManagerRM.Instance;
        var audio = AudioManagerRM.Instance;
        if (!active && coins != null && coins.coins > coins.boostPrice)
        {
            coins.SpendCoins(coins.boostPrice);
            currentFill = 1f;
            // Cleared along with the refill, or LateUpdate would blink a full gauge.
            low = false;
            Activate();
            Show();
            return;
        }
        audio?.PlayEffects(audio.noMoney);
    }

    public void ResetFill()
    {
        currentFill = 1f;
        low = false;
        StopBlinking();
        Show();
    }

    protected override void OnDisable()
    {
        // Fuel keeps its active flag, since for fuel only Awake sets it and the gauge would no
        // longer drain without it.
        if (IsFuel)
        {
            return;
        }
        active = false;
        activeEffect?.SetActive(false);
        currentFill = 0f;
        if (player != null && player.gameObject.activeInHierarchy)
        {
            player.shieldActive = false;
            player.powerActive = false;
        }
        Show();
    }

    private void StopBlinking()
    {
        blinking = false;
        UiStates.Play(fillAnimator, ANIM_IDLE);
    }

    private void Show()
    {
        if (fillIndicator != null)
        {
            fillIndicator.fillAmount = currentFill;
        }
    }
}
