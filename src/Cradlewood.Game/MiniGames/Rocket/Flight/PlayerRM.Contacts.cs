/*
 * Turns the rocket's contacts into crashes, scores and refills, and ignores them unless the state
 * is PLAYING. The trigger handler is one chain in which the first matching branch wins, so power
 * is tried before the shield and the crash. The shieldActive and powerActive flags it reads are
 * raised by the gauges in FillManagerRM. Crashes in this chain go through GameOver, pickups
 * through ItemRM and, for gauge items, on to FillIndic.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

public sealed partial class PlayerRM : ITriggerHandler2D, ICollisionHandler2D
{
    public const int SCORE_SMALL_OBSTACLE = 10;
    public const int SCORE_ENEMY = 50;
    public const int SCORE_COIN = 1;
    public const int SCORE_ITEM = 2;
    public const float BULLET_FUEL_LOSS = 0.1f;
    public const float HIT_FLASH = 0.05f;

    public static readonly Color HitTint = new(1f, 0.7f, 0.7f, 0.7f);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (State != GameStateRM.PLAYING)
        {
            return;
        }
        if (collision.gameObject.CompareTag(ConstantsRM.TAG_OBSTACLE) && !shieldActive)
        {
            // A big planet: no explosion, straight to the offer.
            ShowPicture(false);
            // Leaving PLAYING makes both handlers return at once on later contacts, so they cannot
            // make the offer again.
            UIManagerRM.Instance?.SetState(GameStateRM.PREGAMEOVER);
            GameManagerRM.Instance?.PreGameover();
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (State != GameStateRM.PLAYING)
        {
            return;
        }
        var go = other.gameObject;
        string tag = go.tag;
        var audio = AudioManagerRM.Instance;
        // Big obstacles are not in this branch, so power does not break them; they fall through to
        // the crash test, where only the shield helps.
        if ((tag == ConstantsRM.TAG_SMALL_OBSTACLE || tag == ConstantsRM.TAG_ENEMY) && powerActive)
        {
            if (tag == ConstantsRM.TAG_ENEMY)
            {
                ObjectPoolerRM.Instance?.Forget(go.GetComponent<EnemyRM>());
            }
            Destroy(go);
            audio?.PlayEffects(audio.explode);
            Explode();
            ScoreManagerRM.Instance?.UpdateScore(tag == ConstantsRM.TAG_ENEMY ? SCORE_ENEMY : SCORE_SMALL_OBSTACLE);
        }
        else if (tag == ConstantsRM.TAG_BULLET)
        {
            if (shieldActive)
            {
                return;
            }
            // 0.1 times 100 is 10 hundredths: a full tank drops to 0.9. An empty tank is noticed
            // in the gauge's LateUpdate, not here.
            fuelManager?.ReduceFill(BULLET_FUEL_LOSS * 100f);
            Destroy(go);
            audio?.PlayEffects(audio.playerHit);
            StartRoutine(IFlash());
        }
        else if (((tag == ConstantsRM.TAG_ENEMY || tag == ConstantsRM.TAG_OBSTACLE || tag == ConstantsRM.TAG_SMALL_OBSTACLE) && !shieldActive)
            || tag == ConstantsRM.TAG_WALL)
        {
            ShowPicture(false);
            GameOver();
        }
        else if (tag == ConstantsRM.TAG_COIN)
        {
            go.GetComponent<ItemRM>()?.CollectItem();
            audio?.PlayEffects(audio.coin);
            ScoreManagerRM.Instance?.UpdateScore(SCORE_COIN);
        }
        else if (tag == ConstantsRM.TAG_ITEM)
        {
            var item = go.GetComponent<ItemRM>();
            item?.CollectItem();
            // A missing ItemRM gives null and ends in the last arm: no gauge fills, yet the sound
            // and two points still follow.
            var gauge = item?.itemType switch
            {
                ItemTypeRM.POWER => powerManager,
                ItemTypeRM.SHIELD => shieldManager,
                ItemTypeRM.FUEL => fuelManager,
                _ => null,
            };
            gauge?.FillIndic();
            audio?.PlayEffects(audio.coin);
            ScoreManagerRM.Instance?.UpdateScore(SCORE_ITEM);
        }
    }

    private IEnumerator IFlash()
    {
        if (picture == null)
        {
            yield break;
        }
        picture.color = HitTint;
        yield return new WaitForSeconds(HIT_FLASH);
        picture.color = Color.white;
    }
}
