/*
 * Builds a fixed demo scene in code and counts the clicks on its one button. Build adds the camera
 * and the light, then four coloured solids through Solid, then a canvas with a title, a partly
 * filled image and the button. The button's callback is PressCounter.Pressed on a separate object,
 * so a click ends in a higher Count and a log line.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game;

/// <summary>A small scene that exercises the renderer until the room exists: lit primitives, a button, a fill, text.</summary>
public static class PlaceholderScene
{
    /// <summary>
    /// Adds to the scene it is given and clears nothing first, so a second call on the same scene
    /// would create everything twice.
    /// </summary>
    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.78f, 0.86f, 0.95f);
        cam.transform.position = new Vector3(0f, 3f, -6f);
        // Aimed only after the position is set, because the rotation follows from where the camera
        // stands.
        cam.transform.LookAt(new Vector3(0f, 0.5f, 0f));

        var sun = scene.Create("Sun");
        sun.AddComponent<Light>().intensity = 1.1f;
        sun.transform.localEulerAngles = new Vector3(50f, -30f, 0f);

        Solid(scene, "Floor", PrimitiveMesh.Plane(10f, 10), new Color(0.93f, 0.86f, 0.74f), Vector3.Zero, Vector3.One);
        Solid(scene, "Cube", PrimitiveMesh.RoundedBox(Vector3.One, 0.12f), new Color(0.95f, 0.55f, 0.6f), new Vector3(-1.6f, 0.5f, 0.5f), Vector3.One);
        Solid(scene, "Ball", PrimitiveMesh.Sphere(), new Color(0.45f, 0.7f, 0.95f), new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f));
        // The heights are half the vertical scale, here 1.5 / 2 = 0.75 and 1.2 / 2 = 0.6 for the
        // ball, which rests a centred mesh of unit height on the floor at y = 0.
        Solid(scene, "Pillar", PrimitiveMesh.Cylinder(), new Color(0.6f, 0.85f, 0.55f), new Vector3(1.7f, 0.75f, 0.8f), new Vector3(0.8f, 1.5f, 0.8f));

        var canvas = UiFactory.CreateCanvas(scene, "Canvas", new Vector2(1280f, 720f));
        var title = UiFactory.CreateText("Title", canvas.transform, "Crème brûlée, Привет", 40, TextAnchor.MiddleCenter, new Color(0.2f, 0.2f, 0.3f));
        title.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 70f));

        var ring = UiFactory.CreateFilledImage("Fill", canvas.transform, FillMethod.Radial360, 2, new Color(0.99f, 0.6f, 0.3f));
        ring.fillAmount = 0.7f;
        ring.Rect().Place(new Vector2(0f, 1f), new Vector2(90f, -90f), new Vector2(110f, 110f));

        // Created before the button, whose callback is bound to this instance.
        var counter = scene.Create("Presses").AddComponent<PressCounter>();
        var button = UiFactory.CreateButton("Button_Hello", canvas.transform, counter.Pressed, new Color(0.36f, 0.62f, 0.95f));
        button.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(260f, 80f));
        var label = UiFactory.CreateText("Label", button.transform, "Press me", 30, TextAnchor.MiddleCenter, Color.white);
        label.Rect().Stretch();
    }

    /// <summary>
    /// Gives each solid a material of its own, so changing the colour of one leaves the others as
    /// they are.
    /// </summary>
    private static void Solid(Scene scene, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var go = scene.Create(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(name) { color = color };
        go.transform.localPosition = position;
        go.transform.localScale = scale;
    }
}

/// <summary>Counts presses of the placeholder button, so a window test can see that a click reached the game.</summary>
public sealed class PressCounter : Component
{
    public int Count;

    /// <summary>
    /// Count is raised before logging, so the first press is reported as 1.
    /// </summary>
    public void Pressed(GameObject button)
    {
        Count++;
        Log.Log($"Pressed {button.name} ({Count})");
    }
}
