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
        // A new hit restarts the squash from the block's own scale.
        hitScale = scaleDif;
        hitT = 0f;
        hitPhase = 1;
    }

    // The squash and the swell, kept in fields: a block is hit many times a second and a routine per hit would cost.
    private int hitPhase;
    private float hitT;
    private float hitScale;

    protected override void Update()
    {
        if (hitPhase == 0)
        {
            return;
        }
        var from = baseScale;
        float d = hitPhase == 1 ? -hitScale : hitScale;
        var other = new Vector3(from.X + d, from.Y + d, from.Z);
        transform.localScale = hitPhase == 1 ? Vector3.Lerp(from, other, hitT) with { Z = from.Z } : Vector3.Lerp(other, from, hitT) with { Z = from.Z };
        hitT += HIT_RATE * Time.deltaTime;
        if (hitT >= 1f)
        {
            hitT = 0f;
            hitPhase++;
            if (hitPhase > 2)
            {
                hitPhase = 0;
                transform.localScale = from;
            }
        }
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
