/*
 * Draws the scene once for each camera that renders to the window. For each one, Draw builds the
 * draw list, sets the view and the lighting, queues all items between the renderer's Begin and
 * End, and lays the texts on top. The list, the view and the lighting are single objects refilled
 * per camera, so a camera must be finished, labels included, before the next one starts.
 * SetLighting reads the lights of the list and therefore has to follow Build.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using EngineColor = Cradlewood.Engine.Rendering.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Draws what each enabled camera of the engine sees: meshes, sprites and particles, lit and fogged.</summary>
public sealed partial class WorldDrawer
{
    private readonly RaylibRenderer3D renderer;
    private readonly TextureCache textures;
    private readonly EngineTextureUploads uploads;
    private readonly DrawList list = new();
    private readonly SceneLighting lighting = new();
    private readonly ViewCamera view = new();
    /// <summary>
    /// The table holds its meshes weakly. Its entries refer back to their mesh, yet this alone does
    /// not keep the mesh alive, so entries go when nothing else uses it.
    /// </summary>
    private readonly ConditionalWeakTable<Mesh, List<SubMesh>> subMeshes = new();
    /// <summary>
    /// Cameras already named in the log, so that the message comes once per camera and not every
    /// frame.
    /// </summary>
    private readonly HashSet<Camera> reportedTargets = new();
    /// <summary>
    /// May be null, in which case the scene is drawn without canvas texts and labels.
    /// </summary>
    private readonly RaylibCanvasRenderer? canvas;

    /// <summary>Draws with the host's 3D renderer, and 3D labels with its 2D renderer.</summary>
    public WorldDrawer(RaylibRenderer3D renderer, TextureCache textures, RaylibCanvasRenderer? canvas = null)
    {
        this.renderer = renderer;
        this.textures = textures;
        uploads = new EngineTextureUploads(textures);
        this.canvas = canvas;
    }

    /// <summary>Cameras drawn in the last frame.</summary>
    public int LastCameraCount { get; private set; }

    /// <summary>Draws every camera, lowest depth first, into its part of the game's area.</summary>
    public void Draw(GameHost host, Rectangle area, int windowWidth, int windowHeight)
    {
        LastCameraCount = 0;
        IReadOnlyList<Camera> cameras = host.AllCameras;
        // Nothing is sorted here: the order is that of host.AllCameras, and later cameras draw
        // over earlier ones.
        for (int c = 0; c < cameras.Count; c++)
        {
            Camera camera = cameras[c];
            if (camera.targetTexture != null)
            {
                if (reportedTargets.Add(camera))
                {
                    Hosting.HostLog.Write($"Camera \"{camera.gameObject.name}\" renders to a texture, which the window does not draw yet.");
                }

                continue;
            }
            list.Build(host, camera);
            SetView(camera, area, windowWidth, windowHeight);
            SetLighting(host);
            renderer.Begin(view, lighting);
            foreach (MeshDraw draw in list.Opaque)
            {
                QueueMesh(draw);
            }

            // Transparent meshes follow the opaque ones, since blending needs what lies behind
            // them to be there first.
            foreach (MeshDraw draw in list.Transparent)
            {
                QueueMesh(draw);
            }

            foreach (SpriteRenderer sprite in list.Sprites)
            {
                QueueSprite(sprite);
            }

            foreach (ParticleSystem system in list.ParticleSystems)
            {
                QueueParticles(system);
            }

            foreach (LineRenderer line in list.Lines)
            {
                QueueLine(line, view.Position);
            }

            QueueWorldCanvases(host, camera);
            renderer.End();
            Rectangle v = view.Viewport;
            // The view keeps its viewport as fractions of the window; the 2D texts need it in
            // pixels.
            DrawLabels(camera, new Rectangle(v.X * windowWidth, v.Y * windowHeight, v.Width * windowWidth, v.Height * windowHeight));
            LastCameraCount++;
        }
    }

    private void SetView(Camera camera, Rectangle area, int windowWidth, int windowHeight)
    {
        Transform t = camera.transform;
        view.Position = EngineSpace.ToRaylib(t.position);
        // The view wants a point to look at, not a direction, so the target lies one unit ahead of
        // the camera.
        view.Target = EngineSpace.ToRaylib(t.position + t.forward);
        view.Up = EngineSpace.ToRaylib(t.up);
        view.Orthographic = camera.orthographic;
        view.FieldOfView = camera.fieldOfView;
        view.OrthographicSize = camera.orthographicSize;
        view.Near = camera.nearClipPlane;
        view.Far = camera.farClipPlane;
        // Example: in a 1000 by 600 window with a game area 800 wide and 600 high at x 100, a
        // camera rect covering the upper half (y 0.5, height 0.5) becomes x 0.1, y 0, width 0.8,
        // height 0.5.
        ViewportRect r = camera.rect;
        // The camera's rect counts from the bottom left of the game's area; the view's from the window's top left.
        view.Viewport = new Rectangle(
            (area.X + r.x * area.Width) / windowWidth,
            (area.Y + area.Height - (r.y + r.height) * area.Height) / windowHeight,
            r.width * area.Width / windowWidth,
            r.height * area.Height / windowHeight);
        // A skybox camera gets its plain background colour, made opaque. The other modes leave the
        // background null, while depth is still cleared for all but Nothing.
        view.Background = camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox
            ? EngineTextures.ToRaylib(camera.backgroundColor with { a = 1f })
            : null;
        view.ClearDepth = camera.clearFlags != CameraClearFlags.Nothing;
    }

    private void SetLighting(GameHost host)
    {
        RenderSettings settings = host.RenderSettings;
        EngineColor ambient = settings.ambientLight * settings.ambientIntensity;
        lighting.AmbientColor = new Vector3(ambient.r, ambient.g, ambient.b);
        // The lighting object still holds the last camera's values. Black switches the sun off
        // when no directional light is found, so the old direction does no harm.
        lighting.LightColor = Vector3.Zero;
        lighting.PointLights.Clear();
        bool haveSun = false;
        // Brightness is the length of colour times intensity: white at 1 has 1.73 and beats pure
        // red at 1.5. On a tie the first light stays. Point lights past the limit are dropped in
        // list order, not by distance.
        foreach (Light light in list.Lights)
        {
            var color = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            if (light.type == LightType.Directional)
            {
                // The shader has one sun; the brightest directional light is it.
                if (haveSun && color.Length() <= lighting.LightColor.Length())
                {
                    continue;
                }

                lighting.LightDirection = EngineSpace.ToRaylib(light.transform.forward);
                lighting.LightColor = color;
                haveSun = true;
            }
            else if (lighting.PointLights.Count < SceneLighting.MAX_POINT_LIGHTS)
            {
                // Spot lights are drawn as point lights: the cone is left out.
                lighting.PointLights.Add(new PointLight(EngineSpace.ToRaylib(light.transform.position), color, light.range));
            }
        }
        lighting.Fog = Fog(settings);
    }

    /// <summary>The engine's fog as linear fog: exponential modes end where they reach about 95 %.</summary>
    public static FogSettings Fog(RenderSettings settings)
    {
        var color = new Vector3(settings.fogColor.r, settings.fogColor.g, settings.fogColor.b);
        // With density 0.05 the fog ends at 3 / 0.05 = 60 in exponential mode, where 1 - e^-3 is
        // 0.95, and at 1.75 / 0.05 = 35 in the last case, where the exponent is squared. The floor
        // of 0.0001 avoids dividing by zero and puts the end at 30000 or 17500.
        return settings.fogMode switch
        {
            FogMode.Linear => new FogSettings(settings.fog, color, settings.fogStartDistance, settings.fogEndDistance),
            FogMode.Exponential => new FogSettings(settings.fog, color, 0f, 3f / MathF.Max(settings.fogDensity, 1e-4f)),
            _ => new FogSettings(settings.fog, color, 0f, 1.75f / MathF.Max(settings.fogDensity, 1e-4f)),
        };
    }
}
