/*
 * Watches the purse each frame and switches the arrow between a pointing and an idle animation.
 * Pointing starts when the coins reach rocketUnlockPrice while allRocketsUnlocked is false, and
 * ends when the coins fall below that price. The animating flag keeps the state, so an animation
 * is started only on a change.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>A hint arrow by the rocket shop that moves while the purse could buy a rocket.</summary>
public sealed class ArrowRM : Component
{
    public const string ANIM_POINT = "ArrowPoint";
    public const string ANIM_IDLE = "Idle";

    public bool animating;

    protected override void Update()
    {
        var coins = CoinManagerRM.Instance;
        var ui = UIManagerRM.Instance;
        if (coins == null || ui == null)
        {
            return;
        }
        if (!animating && coins.coins >= coins.rocketUnlockPrice && !ui.allRocketsUnlocked)
        {
            animating = true;
            UiStates.Play(gameObject, ANIM_POINT);
        }
        else if (animating && coins.coins < coins.rocketUnlockPrice)
        {
            animating = false;
            UiStates.Play(gameObject, ANIM_IDLE);
        }
        if (animating)
        {
            // The sine keeps s between 0.88 and 1.12, and unscaled time keeps the pulse going when
            // game time is stopped.
            float s = 1f + 0.12f * MathF.Sin(Time.unscaledTime * 8f);
            transform.localScale = new System.Numerics.Vector3(s, s, 1f);
        }
        else
        {
            transform.localScale = System.Numerics.Vector3.One;
        }
    }
}
