using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>A numbered block: loses hit points to balls, beams and taps, pays money for them, and breaks at 0.</summary>
public sealed partial class BlockBS : Component
{
    public const float GLOW_ALPHA = 0.3137255f;
    public const float HIT_RATE = 17f;

    public decimal hp;
    public decimal maxHp;
    public TextMesh? hpText;
    public SpriteRenderer? body;
    public Color startColor;
    public Color fadeColor;
    public int font1 = 60;
    public int font2 = 52;
    public int font3 = 42;
    public bool coloring = true;
    public SpriteRenderer? sp;
    public Vector3 baseScale;

    private Routine? hitAnimation;
    private decimal shownHp = -1m;

    /// <summary>The colour the block shows now (its particles start in it).</summary>
    public Color CurrentColor { get; private set; }

    protected override void Start()
    {
        var manager = GameManagerBS._instance;
        ShowHp();
        int count = manager?.colors.Count ?? 0;
        if (count > 0)
        {
            int index = Random.RangeExclusive(0, count);
            startColor = manager!.colors[index];
            fadeColor = index < manager.fadeColors.Count ? manager.fadeColors[index] : startColor;
        }
        else
        {
            startColor = fadeColor = Color.white;
        }
        SetColor(startColor);
        maxHp = hp;
        ChooseFont();
        baseScale = transform.localScale;
    }

    private void SetColor(Color c)
    {
        CurrentColor = c;
        if (body != null)
        {
            body.color = c;
        }
        if (coloring)
        {
            if (hpText != null)
            {
                hpText.color = Color.Lerp(c, Color.white, 0.55f);
            }
            if (sp != null)
            {
                sp.color = c.WithAlpha(GLOW_ALPHA);
            }
        }
    }

    private void ChooseFont()
    {
        if (hpText != null)
        {
            hpText.fontSize = hp < 10m ? font1 : hp < 100m ? font2 : font3;
        }
    }

    /// <summary>Refreshes the hit-point text; the text is rebuilt only when the number changed.</summary>
    public void ShowHp()
    {
        if (hpText != null && hp != shownHp)
        {
            shownHp = hp;
            hpText.text = ShooterMoneyBS.GetSuffix(hp);
        }
    }

    /// <summary>The consequences of a hit: the text, the colour, the squash, and the break at 0.</summary>
    public void HitByBall(float scaleDif)
    {
        ChooseFont();
        if (hp <= 0m)
        {
            var manager = GameManagerBS._instance;
            if (manager != null && manager.blocks.Remove(gameObject))
            {
                var bar = LevelBarBS._instance;
                if (bar != null)
                {
                    bar.destroyedBlocks++;
                }
                QuestsBS.Advance(LevelBS.Type.destroyBlock, 1);
                DestroyBlock();
            }
            return;
        }
        ShowHp();
        if (coloring && maxHp > 0m)
        {
            float t = Math.Clamp(1f - (float)(hp / maxHp), 0f, 1f);
            SetColor(Color.Lerp(startColor, fadeColor, t));
        }
        if (hitAnimation != null)
        {
            StopRoutine(hitAnimation);
        }
        hitAnimation = StartRoutine(IHit(scaleDif));
    }

    private IEnumerator IHit(float scaleDif)
    {
        var from = baseScale;
        var squashed = new Vector3(from.X - scaleDif, from.Y - scaleDif, from.Z);
        var swollen = new Vector3(from.X + scaleDif, from.Y + scaleDif, from.Z);
        for (float t = 0f; t < 1f; t += HIT_RATE * Time.deltaTime)
        {
            transform.localScale = Vector3.Lerp(from, squashed, t) with { Z = from.Z };
            yield return null;
        }
        for (float t = 0f; t < 1f; t += HIT_RATE * Time.deltaTime)
        {
            transform.localScale = Vector3.Lerp(swollen, from, t) with { Z = from.Z };
            yield return null;
        }
        transform.localScale = from;
        hitAnimation = null;
    }

    /// <summary>Counts toward the room coin, bursts in the block's colour and removes the block.</summary>
    public void DestroyBlock()
    {
        LevelBarBS._instance?.CalculateCoinsFormula();
        var manager = GameManagerBS._instance;
        if (manager != null && manager.explosions.Count > 0)
        {
            var burst = Instantiate(manager.explosions[Random.RangeExclusive(0, manager.explosions.Count)], manager.generatedObjects?.transform);
            burst.transform.position = transform.position;
            burst.SetActive(true);
            var particles = burst.GetComponent<ParticleSystem>();
            if (particles != null)
            {
                var main = particles.main;
                main.startColor = new MinMaxGradient(CurrentColor);
                particles.Play();
            }
            Destroy(burst, 1f);
        }
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.BREAK);
        var player = PlayerBS._instance;
        if (player != null && player.TappedBlock == this)
        {
            player.isBlockTapped = false;
            player.TappedBlock = null;
        }
        Destroy(gameObject);
    }
}
