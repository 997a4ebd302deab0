/*
 * Fills the check scene with 3D content for the cameras to draw behind the interface. BuildWorld
 * runs from Build once the canvas exists: it sets the host's fog, creates two cameras and two
 * lights, then places the meshes through Shape. Partway through it hands over to BuildExtras for
 * text, line, sprite and particles, and to BuildNameTag for a canvas that stands in the world.
 * Positions are in the engine's left-handed space with +Z away from the main camera, and many of
 * them depend on each other, so moving one object can spoil what its neighbour shows.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Desktop.Bridge;

public static partial class HostCheckScene
{
    /// <summary>A lit, fogged corner behind the interface: a camera, a sun, a lamp and a few meshes.</summary>
    private static void BuildWorld(Scene scene)
    {
        GameHost host = scene.Host;
        // Fog is set on the host, not on an object of the scene. Its colour equals the main
        // camera's background, so distant meshes fade into the backdrop instead of turning into
        // grey shapes.
        host.RenderSettings.fog = true;
        host.RenderSettings.fogMode = FogMode.Linear;
        host.RenderSettings.fogColor = new Color(0.55f, 0.62f, 0.75f);
        host.RenderSettings.fogStartDistance = 6f;
        host.RenderSettings.fogEndDistance = 22f;

        GameObject cameraObject = scene.Create("Main Camera");
        Camera camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Cradlewood.Engine.Audio.AudioListener>();
        camera.backgroundColor = new Color(0.55f, 0.62f, 0.75f);
        cameraObject.transform.position = new Vector3(0, 3, -7);
        // The position is set before LookAt because the turn is worked out from where the object
        // stands.
        cameraObject.transform.LookAt(new Vector3(0, 0.8f, 0));

        // A second camera keeps the picture below but clears depth, so its view draws over the main one.
        GameObject topObject = scene.Create("Top Camera");
        Camera top = topObject.AddComponent<Camera>();
        top.clearFlags = CameraClearFlags.Depth;
        top.orthographic = true;
        top.orthographicSize = 3f;
        top.depth = 1;
        // The view covers 0.52 to 0.72 of the width and 0.02 to 0.32 of the height. The main
        // camera keeps its full view, which EngineView checks before it skips its own background
        // fill.
        top.rect = new ViewportRect(0.52f, 0.02f, 0.2f, 0.3f);
        topObject.transform.position = new Vector3(0, 10, 0);
        // The camera looks straight down, parallel to the usual Y up vector, so Z is given as up;
        // that also puts +Z at the top of the small view.
        topObject.transform.LookAt(Vector3.Zero, Vector3.UnitZ);

        GameObject sun = scene.Create("Sun");
        sun.AddComponent<Light>().intensity = 0.8f;
        // No position is set for the sun, so the target point doubles as its direction: down,
        // slightly right and away from the camera.
        sun.transform.LookAt(new Vector3(0.4f, -1f, 0.6f));

        GameObject lamp = scene.Create("Lamp");
        Light point = lamp.AddComponent<Light>();
        point.type = LightType.Point;
        point.color = new Color(1f, 0.55f, 0.25f);
        point.intensity = 1.5f;
        // The red cube's centre is about 1.7 units from the lamp and gets its orange light; the
        // blue sphere's is about 4.5 away, outside the range.
        point.range = 4f;
        lamp.transform.position = new Vector3(2.2f, 1.2f, -1.5f);

        var checker = new Texture2D(8, 8, "Checker") { filterMode = FilterMode.Point };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                // Squares alternate by the parity of x + y: (0, 0) is light, (1, 0) dark and (1,
                // 1) light again.
                checker.SetPixel(x, y, (x + y) % 2 == 0 ? new Color32(235, 225, 210) : new Color32(200, 185, 170));
            }
        }

        checker.Apply();
        Shape(scene, "Floor", PrimitiveMesh.Plane(), new Material("Floor") { mainTexture = checker, mainTextureScale = new Vector2(3, 3) },
            Vector3.Zero, new Vector3(3, 1, 3));
        // +X is to the right seen from the camera: the red cube must show on the right.
        Shape(scene, "Red Cube", PrimitiveMesh.Cube(), new Material("Red") { color = new Color(0.85f, 0.3f, 0.3f) }, new Vector3(2, 0.5f, 0), Vector3.One);
        Shape(scene, "Blue Sphere", PrimitiveMesh.Sphere(), new Material("Blue") { color = new Color(0.4f, 0.6f, 1f) }, new Vector3(-1.8f, 0.5f, 0.5f), Vector3.One);
        Shape(scene, "Green Cylinder", PrimitiveMesh.Cylinder(), new Material("Green") { color = new Color(0.4f, 0.8f, 0.5f) },
            new Vector3(0, 0.5f, 2), new Vector3(0.8f, 0.5f, 0.8f));
        BuildExtras(scene);
        BuildNameTag(scene);
        // Vertex colours blend across a quad that faces the camera.
        Mesh tinted = PrimitiveMesh.Quad();
        var corners = new[] { new Color(1f, 0.2f, 0.2f), new Color(0.2f, 1f, 0.2f), new Color(0.2f, 0.2f, 1f), Color.white };
        // One colour per vertex, in vertex order. The remainder keeps the index within the four
        // corners whatever the vertex count is.
        tinted.colors = Enumerable.Range(0, tinted.vertexCount).Select(i => corners[i % 4]).ToArray();
        Shape(scene, "Tinted Quad", tinted, new Material("Tinted", "Unlit"), new Vector3(-3.2f, 1.2f, 1.5f), Vector3.One);
        // The cubes recede from (-6, 1, 10) to (6, 1, 19). The first two are about 18 and 20 units
        // from the camera and still show through the fog; the centres of the last two lie past its
        // end at 22.
        for (int i = 0; i < 4; i++)
        {
            Shape(scene, "Far " + i, PrimitiveMesh.Cube(), new Material("Far") { color = new Color(0.8f, 0.45f, 0.35f) },
                new Vector3(-6 + i * 4, 1, 10 + i * 3), new Vector3(1, 2, 1));
        }
    }

    /// <summary>
    /// Adds one object for each kind of renderer that draws something other than a mesh.
    /// </summary>
    private static void BuildExtras(Scene scene)
    {
        GameObject label = scene.Create("Label 3D");
        TextMesh text = label.AddComponent<TextMesh>();
        // Markup in a world label goes through the same parser as the interface texts.
        text.text = "Ёлка <color=orange>3D</color> <b>ok</b>";
        label.transform.position = new Vector3(0f, 1.4f, 2f);
        text.anchor = TextMeshAnchor.LowerCenter;
        text.characterSize = 0.4f;
        text.color = new Color(0.2f, 0.2f, 0.3f);

        GameObject path = scene.Create("Path");
        LineRenderer line = path.AddComponent<LineRenderer>();
        // The points lie 0.05 above the floor at y = 0, so the line does not fight with it for
        // depth.
        line.SetPositions(new[] { new Vector3(-3, 0.05f, -2), new Vector3(0, 0.05f, -3), new Vector3(3, 0.05f, -2) });
        line.startWidth = line.endWidth = 0.15f;
        line.startColor = new Color(0.2f, 0.3f, 0.9f);
        line.endColor = new Color(0.9f, 0.2f, 0.6f);

        GameObject star = scene.Create("Sprite");
        SpriteRenderer sprite = star.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(ArrowTexture(), "Arrow", 64f);
        star.transform.position = new Vector3(0.3f, 2.2f, 1f);

        GameObject sparks = scene.Create("Sparks");
        ParticleSystem system = sparks.AddComponent<ParticleSystem>();
        system.main.startSpeed = 1f;
        system.main.startSize = 0.2f;
        system.main.startLifetime = 2f;
        system.main.startColor = new Color(1f, 0.9f, 0.4f);
        // At 30 a second and a lifetime of 2 seconds, about 60 particles are alive once the system
        // has settled.
        system.emission.rateOverTime = 30f;
        // Just above the red cube, whose top is at y = 1.
        sparks.transform.position = new Vector3(2, 1.1f, 0);
        sparks.transform.LookAt(new Vector3(2, 5, 0));
    }

    /// <summary>A name tag over the sphere on a world-space canvas.</summary>
    private static void BuildNameTag(Scene scene)
    {
        Canvas tag = UiFactory.CreateCanvas(scene, "Name Tag", new Vector2(200, 60));
        // Letterbox skips world-space canvases, so this one cannot decide the game's area in the
        // window.
        tag.renderMode = RenderMode.WorldSpace;
        var rt = tag.rectTransform;
        rt.sizeDelta = new Vector2(200, 60);
        rt.position = new Vector3(-1.8f, 1.5f, 0.5f);
        // Scales canvas units to world units: 200 by 60 becomes 1.2 by 0.36.
        rt.localScale = new Vector3(0.006f, 0.006f, 0.006f);
        var back = UiFactory.CreateImage("Tag Back", rt, new Color(1f, 0.85f, 0.3f, 0.9f));
        back.rectTransform.Stretch();
        var name = UiFactory.CreateText("Tag Name", rt, "Малыш", 36, TextAnchor.MiddleCenter);
        name.rectTransform.Stretch();
    }

    /// <summary>
    /// Creates an object that shows the given mesh and material themselves, so a caller passing the
    /// same instance twice would tie both objects to it.
    /// </summary>
    private static void Shape(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        GameObject go = scene.Create(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.position = position;
        go.transform.localScale = scale;
    }
}
