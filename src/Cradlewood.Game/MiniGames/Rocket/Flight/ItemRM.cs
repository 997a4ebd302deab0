/*
 * Carries out a pickup when the player's trigger handler calls CollectItem: effects, star and one
 * coin are dealt with here, while filling the gauge chosen by itemType is left to that handler.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>A coin or a gauge item in the field; picked up once, it sparkles and its star goes.</summary>
public sealed class ItemRM : Component
{
    public const string ANIM_COLLECTED = "ItemCollected";
    public const float STAR_REMOVE_DELAY = 0.6f;

    public ItemTypeRM itemType;
    public GameObject? animatorObject;
    public ParticleSystem? particles;
    public GameObject? star;

    public bool collected;

    public void CollectItem()
    {
        if (collected)
        {
            return;
        }
        collected = true;
        particles?.Play();
        var collider = GetComponent<Collider2D>();
        if (collider != null)
        {
            // The handler scores even when CollectItem returns early, so switching the collider
            // off is what keeps the same item from counting again.
            collider.enabled = false;
        }
        UiStates.Play(animatorObject ?? gameObject, ANIM_COLLECTED);
        if (star != null)
        {
            star.SetActive(false);
            Destroy(star, STAR_REMOVE_DELAY);
        }
        CoinManagerRM.Instance?.AddCoins(1);
    }
}
