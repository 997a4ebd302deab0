using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>A host with one loaded scene holding a canvas, and pointer helpers in pixels.</summary>
internal sealed class UiFixture
{
    public GameHost Host { get; }
    public Scene Scene { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;

    public UiFixture(int width, int height, Action<UiFixture> build, Vector2? referenceResolution = null, float match = 0f)
    {
        Host = new GameHost(new HostOptions { RethrowExceptions = true });
        Host.Screen.SetSize(width, height);
        Host.Scenes.Register("Ui", scene =>
        {
            Scene = scene;
            Canvas = UiFactory.CreateCanvas(scene, "Canvas", referenceResolution ?? new Vector2(width, height), match);
            build(this);
        });
        Host.Scenes.LoadScene("Ui");
        Host.Step(1f / 60f);
    }

    public Transform Root => Canvas.transform;

    /// <summary>Runs one frame with the pointer at a pixel position, pressed or not.</summary>
    public void Frame(float x, float y, bool pressed)
    {
        Host.Input.QueuePointer(pressed, new Vector2(x, y));
        Host.Step(1f / 60f);
    }

    public void Tap(float x, float y)
    {
        Frame(x, y, true);
        Frame(x, y, false);
    }

    /// <summary>A box of the given pixel rect (bottom-left anchored) on a canvas without scaling.</summary>
    public static Image Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = UiFactory.CreateImage(name, parent);
        image.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return image;
    }
}
