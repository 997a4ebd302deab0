/*
 * Builds the template objects of the game under one holder that Build has already switched off, so
 * they stay inactive in the hierarchy while they are put together. BuildTemplates hands blocks,
 * laser, burst, boss layouts and labels to the GameManagerBS and returns the ball, which
 * BuildField then gives to the shooter. BossLayout turns the text grids into blocks through the
 * same Block method that makes the ordinary ones, so a change there reaches both. Block, Laser and
 * Ball also wire their script's fields to the children they create.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.BallShooter;

public static partial class BallShooterScene
{
    /// <summary>Boss layouts: rows of cells from the top, '#' a block, digits a block whose hit points are multiplied by it.</summary>
    public static readonly string[][] BossLayouts =
    [
        [
            "...##...",
            "..#22#..",
            ".#2332#.",
            "#233332#",
            ".#2332#.",
            "..#22#..",
            "...##...",
        ],
        [
            "########",
            "#......#",
            "#.2..2.#",
            "#..33..#",
            "#.2..2.#",
            "#......#",
            "########",
        ],
        [
            ".######.",
            "##2##2##",
            "#3####3#",
            "########",
            "#.#..#.#",
            "..#..#..",
            ".##..##.",
        ],
    ];

    /// <summary>The block, laser, ball, burst, boss and label templates; returns the ball.</summary>
    private static GameObject BuildTemplates(Scene scene, BallShooterArtBS art, Transform templates, GameManagerBS manager)
    {
        manager.blocksToSpawn.Add(Block(scene, art, templates, "Block", art.Block));
        manager.blocksToSpawn.Add(Block(scene, art, templates, "Block_Round", art.BlockRound));
        manager.blocksToSpawn.Add(Block(scene, art, templates, "Block_Gem", art.BlockGem));
        manager.laser = Laser(scene, art, templates);
        manager.explosions.Add(Burst(scene, art, templates));
        // The list follows the order of BossLayouts, so index i in blockMaps is layout i; a new
        // grid in the array is picked up without a change here.
        for (int i = 0; i < BossLayouts.Length; i++)
        {
            manager.blockMaps.Add(BossLayout(scene, art, templates, "Boss_" + i, BossLayouts[i]));
        }
        // The index also picks the title, so this count must not exceed the length of
        // PerfectTitles.
        for (int i = 0; i < 3; i++)
        {
            manager.perfectWaves.Add(PerfectLabel(scene, templates, i));
        }
        return Ball(scene, art, templates);
    }

    /// <summary>
    /// Makes a block one unit wide, with sprite and collider of equal size, so a caller can set the
    /// final size through the scale alone, as BossLayout does with BLOCK_SCALE. It adds no rigid
    /// body, which is why the beam and the boundary strip carry their own.
    /// </summary>
    private static GameObject Block(Scene scene, BallShooterArtBS art, Transform parent, string name, Sprite sprite)
    {
        var go = scene.Create(name, parent);
        go.tag = BlockBS.TAG_BLOCK;
        go.layer = BallShooterLayersBS.BLOCKS;
        var body = go.AddComponent<SpriteRenderer>();
        body.sprite = sprite;
        body.size = Vector2.One;
        body.sortingOrder = 1;
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        var block = go.AddComponent<BlockBS>();
        block.body = body;

        var glow = scene.Create("Glow", go.transform);
        // The camera looks from z = -10 towards positive z, so +0.1 puts the glow behind the body
        // and the label's -0.1 puts it in front, in line with the sorting orders 0, 1 and 3.
        glow.transform.localPosition = new Vector3(0f, 0f, 0.1f);
        var sp = glow.AddComponent<SpriteRenderer>();
        sp.sprite = art.Glow;
        sp.size = new Vector2(1.6f, 1.6f);
        sp.sortingOrder = 0;
        block.sp = sp;

        var label = scene.Create("Hp_Text", go.transform);
        label.transform.localPosition = new Vector3(0f, 0f, -0.1f);
        var text = label.AddComponent<TextMesh>();
        text.anchor = TextMeshAnchor.MiddleCenter;
        text.alignment = TextMeshAlignment.Center;
        text.characterSize = 0.075f;
        text.sortingOrder = 3;
        block.hpText = text;
        return go;
    }

    /// <summary>
    /// Builds the laser as a round trigger with two sprites, plus two separate beam parts: a line
    /// that is only drawn and a box that is only touched. Both beam parts start disabled.
    /// </summary>
    private static GameObject Laser(Scene scene, BallShooterArtBS art, Transform parent)
    {
        var go = scene.Create("Laser", parent);
        go.layer = BallShooterLayersBS.BLOCKS;
        var laser = go.AddComponent<LaserBS>();
        var core = go.AddComponent<SpriteRenderer>();
        core.sprite = art.LaserCore;
        core.size = new Vector2(2.2f, 2.2f);
        core.sortingOrder = 2;
        laser.sp1 = core;
        var barObject = scene.Create("Bar", go.transform);
        var bar = barObject.AddComponent<SpriteRenderer>();
        bar.sprite = art.LaserBar;
        bar.size = new Vector2(3.4f, 3.4f);
        bar.sortingOrder = 1;
        laser.sp2 = bar;
        var trigger = go.AddComponent<CircleCollider2D>();
        // Half of the core sprite's 2.2 units, so the trigger matches the picture's width.
        trigger.radius = 1.1f;
        trigger.isTrigger = true;

        var lineObject = scene.Create("Beam_Line", go.transform);
        var line = lineObject.AddComponent<LineRenderer>();
        line.positionCount = 2;
        // The two points are world positions, so they do not follow the laser's transform and have
        // to be set again whenever it moves.
        line.useWorldSpace = true;
        line.startWidth = 0.09f;
        line.endWidth = 0.09f;
        line.enabled = false;
        laser.line = line;

        var beam = scene.Create("Beam", go.transform);
        beam.tag = BlockBS.TAG_MERGE;
        beam.layer = BallShooterLayersBS.FIELD;
        var box = beam.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.enabled = false;
        // The beam moves with its wave; a body of its own lets it meet the blocks.
        beam.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // Zero width on x leaves the beam without extent until its scale is set; enabling the box
        // alone is not enough.
        beam.transform.localScale = new Vector3(0f, 1f, 1f);
        laser.collider = beam;
        return go;
    }

    /// <summary>
    /// Builds the ball with its collider, body and two glows, and wires them to BallBS. BALL_RADIUS
    /// of 0.5 is half of the one-unit sprite, so picture and collider shrink together when the ball
    /// is scaled.
    /// </summary>
    private static GameObject Ball(Scene scene, BallShooterArtBS art, Transform parent)
    {
        var go = scene.Create("Ball", parent);
        go.tag = BlockBS.TAG_BALL;
        go.layer = BallShooterLayersBS.BALLS;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = art.Ball;
        sprite.size = Vector2.One;
        sprite.sortingOrder = 4;
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the flight stays straight between hits, and a bounciness of 1 keeps the
        // speed on a rebound.
        body.gravityScale = 0f;
        body.bounciness = 1f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = BALL_RADIUS;
        var ball = go.AddComponent<BallBS>();
        ball.body = body;
        ball.circle = circle;
        ball.trail = Glow(scene, art, go.transform, "Trail", Color.white.WithAlpha(0.35f), 2.2f);
        ball.trailBooster = Glow(scene, art, go.transform, "Trail_Booster", BallShooterArtBS.Orange.WithAlpha(0.7f), 3f);
        ball.trail.SetActive(false);
        ball.trailBooster.SetActive(false);
        // The ball is switched off itself, not just through its holder, so placing it under an
        // active parent does not start it; it has to be activated explicitly.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes one soft sprite behind the ball: sorting order 3 lies just under the ball's 4. The
    /// object is returned active, so the caller decides when to hide it.
    /// </summary>
    private static GameObject Glow(Scene scene, BallShooterArtBS art, Transform parent, string name, Color color, float size)
    {
        var go = scene.Create(name, parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = art.Trail;
        sr.size = new Vector2(size, size);
        sr.color = color;
        sr.sortingOrder = 3;
        return go;
    }

    private static GameObject Burst(Scene scene, BallShooterArtBS art, Transform parent)
    {
        var go = scene.Create("Explosion", parent);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.duration = 0.6f;
        main.loop = false;
        main.startLifetime = new MinMaxCurve(0.25f, 0.5f);
        main.startSpeed = new MinMaxCurve(1.5f, 3.5f);
        main.startSize = new MinMaxCurve(0.06f, 0.14f);
        main.playOnAwake = true;
        // Particles stay where they were thrown out, even if the object moves or its parent does.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var emission = ps.emission;
        // No steady stream: the 14 particles come at time 0 in one burst. The longest lives 0.5
        // seconds, so they are gone before the 0.6 second duration ends.
        emission.rateOverTime = 0f;
        emission.SetBursts(new Burst(0f, 14));
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        shape.radius = 0.2f;
        return go;
    }

    /// <summary>
    /// Turns a text grid into blocks under one root. Positions are local to that root, so moving it
    /// carries the whole layout along.
    /// </summary>
    private static GameObject BossLayout(Scene scene, BallShooterArtBS art, Transform parent, string name, string[] rows)
    {
        var go = scene.Create(name, parent);
        go.AddComponent<MoveDownBS>();
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                // A dot leaves the cell empty; the first layout has 56 cells and yields 32 blocks.
                if (ch == '.')
                {
                    continue;
                }
                var block = Block(scene, art, go.transform, $"Boss_Block_{r}_{c}", ch == '#' ? art.Block : art.BlockGem);
                // Column 0 falls on GRID_MIN_X and row 0 on GRID_MAX_Y, and y falls as r grows, so
                // the text reads the same way up as the screen. For r = 3, c = 2 the cell is x =
                // GRID_MIN_X + 2, y = GRID_MAX_Y - 3.
                int x = c + GameManagerBS.GRID_MIN_X;
                int y = GameManagerBS.GRID_MAX_Y - r;
                block.transform.localPosition = new Vector3(GameManagerBS.CELL * x + GameManagerBS.GRID_SHIFT_X, GameManagerBS.CELL * y, 0f);
                block.transform.localScale = new Vector3(GameManagerBS.BLOCK_SCALE);
                // Subtracting '0' turns the character into its value, so '3' gives a multiplier of
                // 3. A '#' block gets no modifier component at all.
                if (char.IsDigit(ch))
                {
                    block.AddComponent<BossModifierBS>().multiplier = ch - '0';
                }
            }
        }
        return go;
    }

    private static readonly string[] PerfectTitles = ["PERFECT WAVE!", "FLAWLESS!", "WAVE CLEARED!"];

    private static GameObject PerfectLabel(Scene scene, Transform parent, int index)
    {
        var go = scene.Create("perfectWave" + index, parent);
        var title = go.AddComponent<TextMesh>();
        title.text = PerfectTitles[index];
        title.anchor = TextMeshAnchor.MiddleCenter;
        title.alignment = TextMeshAlignment.Center;
        title.characterSize = 0.3f;
        title.fontSize = 16;
        title.color = BallShooterArtBS.Gold;
        title.sortingOrder = 20;
        var amount = scene.Create("Amount", go.transform);
        amount.transform.localPosition = new Vector3(0f, -0.7f, 0f);
        var text = amount.AddComponent<TextMesh>();
        text.anchor = TextMeshAnchor.MiddleCenter;
        text.alignment = TextMeshAlignment.Center;
        text.characterSize = 0.24f;
        text.fontSize = 16;
        text.color = Color.white;
        text.sortingOrder = 20;
        return go;
    }
}
