/*
 * Builds the visible world: the camera with its backdrop, and the field with walls, boundary
 * strip, shooter and aim guide. BuildCamera has to run first, because BuildField takes the
 * shooter's camera from the scaler it returns. The walls are fixed under the field, while strip,
 * danger line and shooter hang under one "Bottom" object, so they shift together when the window's
 * shape changes. The constants tie collider edges to the lines drawn on them.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.BallShooter;

public static partial class BallShooterScene
{
    public const float WALL_TOP = 4.05f;
    public const float SHOOTER_Y = -2.55f;
    public const float BOUNDARY_TOP = -2.95f;
    public const float BALL_RADIUS = 0.5f;

    /// <summary>
    /// Returns the scaler with only its camera set; Build adds the canvas scaler later. The
    /// backdrop's renderer goes out separately so that the manager can hold it.
    /// </summary>
    private static CameraScalerBS BuildCamera(Scene scene, BallShooterArtBS art, out SpriteRenderer bg)
    {
        var go = scene.Create(CAMERA);
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = CameraScalerBS.HALF_HEIGHT;
        cam.backgroundColor = BallShooterArtBS.Night;
        cam.depth = 10f;
        go.transform.position = new Vector3(0f, 0f, -10f);
        go.AddComponent<AudioListener>();
        var scaler = go.AddComponent<CameraScalerBS>();
        scaler.cam = cam;

        var back = scene.Create("Background");
        back.transform.position = new Vector3(0f, 0f, 5f);
        bg = back.AddComponent<SpriteRenderer>();
        bg.sprite = art.Backgrounds[0];
        // Wide enough for any window; the field itself is 5.625 units wide.
        bg.size = new Vector2(40f, 24f);
        // About 80 of 255 in each channel, which darkens the picture so that the blocks stand out.
        bg.color = new Color(0.3137255f, 0.3137255f, 0.3137255f, 1f);
        bg.sortingOrder = -100;
        return scaler;
    }

    /// <summary>Walls, the boundary strip, the shooter and its aim guide.</summary>
    private static PlayerBS BuildField(Scene scene, BallShooterArtBS art, Transform game, CameraScalerBS scaler, GameObject ball)
    {
        var field = scene.Create("Field", game);
        // Each centre lies one unit outside the edge and each wall is two units thick, so the
        // inner face falls exactly on the edge: the top wall spans y 4.05 to 6.05. There is no
        // wall below, only the trigger strip.
        Wall(scene, field.transform, "Wall_Left", new Vector2(-CameraScalerBS.HALF_WIDTH - 1f, 0f), new Vector2(2f, 40f));
        Wall(scene, field.transform, "Wall_Right", new Vector2(CameraScalerBS.HALF_WIDTH + 1f, 0f), new Vector2(2f, 40f));
        Wall(scene, field.transform, "Wall_Top", new Vector2(0f, WALL_TOP + 1f), new Vector2(20f, 2f));
        var topLine = scene.Create("Top_Line", field.transform);
        topLine.transform.position = new Vector3(0f, WALL_TOP, 0f);
        var line = topLine.AddComponent<SpriteRenderer>();
        line.sprite = art.White;
        line.size = new Vector2(CameraScalerBS.HALF_WIDTH * 2f, 0.03f);
        line.color = Color.white.WithAlpha(0.25f);

        // Everything at the bottom follows the window's height.
        var bottom = scene.Create("Bottom", game);
        // The children below are placed by world position while this object is still at the
        // origin, so those values become their offsets from it. Moving it before they are placed
        // would shift them.
        var lerp = bottom.AddComponent<LerposBS>();
        lerp.scaler = scaler;
        lerp.min = 0f;
        lerp.max = -0.9f;

        var boundary = scene.Create("Boundary", bottom.transform);
        boundary.tag = BlockBS.TAG_BOUNDARY;
        boundary.layer = BallShooterLayersBS.FIELD;
        // The strip is 10 units high, so a centre 5 below BOUNDARY_TOP puts its upper edge at
        // -2.95, right on the danger line, and its lower edge at -12.95.
        boundary.transform.position = new Vector3(0f, BOUNDARY_TOP - 5f, 0f);
        var strip = boundary.AddComponent<BoxCollider2D>();
        strip.size = new Vector2(30f, 10f);
        strip.isTrigger = true;
        // A moving body of its own lets the strip meet the blocks, which have none.
        boundary.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var danger = scene.Create("Danger_Line", bottom.transform);
        danger.transform.position = new Vector3(0f, BOUNDARY_TOP, 0f);
        var dangerSprite = danger.AddComponent<SpriteRenderer>();
        dangerSprite.sprite = art.White;
        dangerSprite.size = new Vector2(CameraScalerBS.HALF_WIDTH * 2f, 0.04f);
        dangerSprite.color = new Color(1f, 0.3f, 0.4f, 0.6f);

        var shooter = scene.Create("PlayerBS", bottom.transform);
        shooter.transform.position = new Vector3(0f, SHOOTER_Y, 0f);
        var picture = shooter.AddComponent<SpriteRenderer>();
        picture.sprite = art.Cannon;
        picture.size = new Vector2(0.7f, 0.7f);
        picture.sortingOrder = 6;
        var player = shooter.AddComponent<PlayerBS>();
        var fire = scene.Create("Fire_Point", shooter.transform);
        fire.transform.localPosition = new Vector3(0f, 0.25f, 0f);
        player.fireTransform = fire.transform;
        player.worldCamera = scaler.cam;

        var guide = scene.Create("Trajectories", shooter.transform);
        // Dots get smaller and fainter with distance: dot 1 sits at 0.77 with size 0.113 and alpha
        // 0.69, dot 9 at 4.13 with 0.057 and 0.21. Beyond 12 dots the alpha would drop below zero.
        for (int i = 1; i <= 9; i++)
        {
            var dot = scene.Create("Dot_" + i, guide.transform);
            dot.transform.localPosition = new Vector3(0f, 0.35f + i * 0.42f, 0f);
            var sr = dot.AddComponent<SpriteRenderer>();
            sr.sprite = art.Dot;
            float s = 0.12f - i * 0.007f;
            sr.size = new Vector2(s, s);
            sr.color = Color.white.WithAlpha(0.75f - i * 0.06f);
            sr.sortingOrder = 5;
        }
        guide.SetActive(false);
        player.trajectories = guide;
        player.ballTemplate = ball;
        return player;
    }

    /// <summary>
    /// Adds a solid box without a rigid body, so it stays put and balls rebound from it. The centre
    /// is a world position, whatever the parent's place.
    /// </summary>
    private static void Wall(Scene scene, Transform parent, string name, Vector2 center, Vector2 size)
    {
        var wall = scene.Create(name, parent);
        wall.layer = BallShooterLayersBS.FIELD;
        wall.transform.position = new Vector3(center, 0f);
        wall.AddComponent<BoxCollider2D>().size = size;
    }
}
