/*
 * Runs the test scene from one clock, time, which Update advances and the drawing code turns into
 * positions and angles. The host calls Start once, then Update before Draw in each frame. Update
 * turns input into fields such as fogOn, typed and clicked, and Draw reads them. Draw renders the
 * same world through two cameras with one shared lighting object, then lays the 2D overlay on top.
 */
using System.Numerics;
using Cradlewood.Desktop.Hosting;
using Cradlewood.Desktop.Input;
using Cradlewood.Desktop.Rendering;
using Raylib_cs;

namespace Cradlewood.Desktop.Demo;

/// <summary>The renderer's own test picture: a lit room corner with primitives, fog, and an overlay of every 2D element.</summary>
public sealed partial class DemoScene : IDesktopScene
{
    /// <summary>
    /// Matches mainCamera's background (0.55 * 255 is about 140, then 158 and 191), so fogged
    /// objects fade into the backdrop instead of standing out against it.
    /// </summary>
    private static readonly Vector3 fogColor = new(0.55f, 0.62f, 0.75f);

    /// <summary>
    /// Bare objects have only their identity, so each is made once and passed again with the same
    /// texture, mesh or sound.
    /// </summary>
    private readonly object floorKey = new(), stripeKey = new(), spotKey = new(), arrowKey = new(), chirpKey = new(), wobbleKey = new();
    private readonly WobbleMesh wobble = new();
    private readonly SceneLighting lighting = new();
    private readonly ViewCamera mainCamera = new()
    {
        Position = new Vector3(0, 3.2f, 7.5f),
        Target = new Vector3(0, 0.7f, 0),
        Background = new Color(140, 158, 191, 255),
    };
    /// <summary>
    /// Looking straight down, a Y up vector would be parallel to the view and leave its roll
    /// undefined; negative Z puts the far side of the room at the top.
    /// </summary>
    private readonly ViewCamera topCamera = new()
    {
        Position = new Vector3(0, 10, 0),
        Target = Vector3.Zero,
        Up = -Vector3.UnitZ,
        Orthographic = true,
        OrthographicSize = 4f,
        Viewport = new Rectangle(0.76f, 0.04f, 0.22f, 0.3f),
        Background = new Color(30, 34, 44, 255),
    };
    private TexturePixels floor, stripes, spot, arrow;
    private float[] chirp = Array.Empty<float>();
    private float time;
    private bool fogOn = true;
    private string typed = "";
    private Vector2 pointer;
    private bool pointerHeld;

    /// <inheritdoc />
    public bool WantsQuit { get; private set; }

    /// <inheritdoc />
    public void Start(RenderContext context)
    {
        floor = DemoArt.Checker(floorKey, 256, 16, (235, 225, 210), (200, 185, 170));
        stripes = DemoArt.Stripes(stripeKey, 64);
        spot = DemoArt.Spot(spotKey, 32);
        arrow = DemoArt.Arrow(arrowKey, 128);
        chirp = DemoArt.Chirp(44100);
        // Start adds a light and a Toast handler on every call, so it must run once per scene.
        lighting.PointLights.Add(new PointLight(new Vector3(-2.2f, 1.2f, 1.5f), new Vector3(1.4f, 0.7f, 0.3f), 4f));
        // A toast replaces the typed text and may exceed 40 characters; typing then adds nothing
        // until backspaces bring it below that.
        context.Platform.Toast += message => typed = message;
    }

    /// <inheritdoc />
    public void Update(float deltaTime, InputFrame input)
    {
        time += deltaTime;
        wobble.Update(time);
        pointer = input.Position;
        pointerHeld = input.PointerHeld;
        if (input.BackPressed)
        {
            WantsQuit = true;
        }

        // Characters apply in order: "ab", backspace, "c" leaves "ac". Backspace on empty text is
        // guarded because the slice would throw.
        foreach (char c in input.TypedText)
        {
            if (c == '\b')
            {
                typed = typed.Length > 0 ? typed[..^1] : "";
            }
            else if (c != '\n' && typed.Length < 40)
            {
                typed += c;
            }
        }
        // The pointer's position on release decides the click; where the press began is not
        // checked.
        if (input.PointerUp && Raylib.CheckCollisionPointRec(input.Position, ButtonRect))
        {
            fogOn = !fogOn;
            clicked = true;
        }
    }

    /// <summary>
    /// Carries a click from Update to Draw, where the render context gives access to audio. Draw
    /// clears it, so one click plays one chirp.
    /// </summary>
    private bool clicked;

    /// <inheritdoc />
    public void Stop()
    {
    }

    /// <inheritdoc />
    public void Draw(RenderContext context)
    {
        if (clicked)
        {
            // The rate must equal the one given to DemoArt.Chirp in Start, or pitch and length
            // change.
            context.Audio.Play(chirpKey, chirp, 44100);
            clicked = false;
        }
        // Set again each frame because the top view's pass below leaves fog disabled on the shared
        // lighting object.
        lighting.Fog = new FogSettings(fogOn, fogColor, 6f, 22f);
        DrawWorld(context.Renderer3D, mainCamera);
        lighting.Fog = lighting.Fog with { Enabled = false };
        DrawWorld(context.Renderer3D, topCamera);
        DrawOverlay(context.Canvas, context.Width, context.Height);
    }

    private void DrawWorld(RaylibRenderer3D r, ViewCamera camera)
    {
        r.Begin(camera, lighting);
        r.Draw(PrimitiveShape.Plane, Matrix4x4.CreateScale(3f), new SurfaceMaterial(Color.White, floor));
        // The left matrix applies first, so the cube spins about its own centre and is then moved.
        // Swapped, it would circle the world's origin.
        r.Draw(PrimitiveShape.Cube, Matrix4x4.CreateRotationY(time * 0.6f) * Matrix4x4.CreateTranslation(-1.6f, 0.5f, 0),
            new SurfaceMaterial(Color.White, stripes));
        r.Draw(PrimitiveShape.Sphere, Matrix4x4.CreateScale(1.1f) * Matrix4x4.CreateTranslation(0, 0.55f, 0.4f),
            new SurfaceMaterial(new Color(120, 170, 255, 255), Specular: 0.8f));
        r.Draw(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.7f, 0.5f, 0.7f) * Matrix4x4.CreateTranslation(1.5f, 0.5f, 0.2f),
            SurfaceMaterial.Of(new Color(130, 210, 140, 255)));
        r.Draw(PrimitiveShape.Capsule, Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(2.8f, 0.6f, -0.8f),
            SurfaceMaterial.Of(new Color(250, 200, 90, 255)));
        r.Draw(PrimitiveShape.Quad, Matrix4x4.CreateScale(1.2f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-3f, 1.1f, -1f),
            new SurfaceMaterial(Color.White, arrow, Unlit: true));
        // The version goes with the key because Arrays stays the same object while its vertices
        // change.
        r.Draw(wobbleKey, wobble.Version, wobble.Arrays, Matrix4x4.CreateTranslation(0.2f, 0.2f, -2.2f),
            new SurfaceMaterial(new Color(230, 120, 160, 255)));
        // Far objects show the fog.
        for (int i = 0; i < 5; i++)
        {
            // Each step goes 3 right and 2 further back, alternating heights: i = 3 gives height 3
            // at x = 3, z = -15.
            r.Draw(PrimitiveShape.Cube, Matrix4x4.CreateScale(1f, 2f + i % 2, 1f) * Matrix4x4.CreateTranslation(-6f + i * 3f, 1f, -9f - i * 2f),
                SurfaceMaterial.Of(new Color(200, 110, 90, 255)));
        }
        r.Draw(PrimitiveShape.Cube, Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(0.9f, 0.4f, 1.9f),
            new SurfaceMaterial(new Color(255, 255, 255, 110)));
        r.DrawSprite(Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(1.5f, 1.6f, 0.2f),
            new Color(255, 240, 120, 255), spot, sortingOrder: 1);
        for (int i = 0; i < 12; i++)
        {
            // Twelve spots, 30 degrees apart, circle the sphere's axis. Doubling the angle for
            // height makes each rise and fall twice per lap, between 1.1 and 1.7.
            float a = time * 1.5f + i * MathF.Tau / 12f;
            r.DrawBillboard(new Vector3(MathF.Cos(a) * 0.9f, 1.4f + 0.3f * MathF.Sin(a * 2), 0.4f + MathF.Sin(a) * 0.9f), 0.25f, 0f,
                new Color(255, 255, 255, 200), spot);
        }
        // Raised 0.01 above the floor plane so the two do not fight over the same depth.
        r.DrawLine(new Vector3(-3, 0.01f, 2.5f), new Vector3(3, 0.01f, 2.5f), Color.DarkBlue);
        r.End();
    }
}
