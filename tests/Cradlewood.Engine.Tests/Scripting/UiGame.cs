/*
 * Registers two scenes with the host: the start scene, with a camera, an input probe and a canvas
 * of texts and buttons, and a popup with a canvas of its own. Button handlers leave a line in the
 * log, which shows afterwards which of them ran. The locked and the hidden button have handlers
 * too, so a press that reaches them is visible there.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>A small game with a user interface and a camera: buttons that count, a score text and a hint.</summary>
internal sealed class UiGame : IGameApplication
{
    public string StartScene => "Room";

    public void Register(GameHost host)
    {
        host.Scenes.Register("Room", Build);
        // This scene reuses the name Button_Eat but logs "Popup eat", so the two buttons can be
        // told apart when both scenes are loaded.
        host.Scenes.Register("Popup", scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "Popup_Canvas", new Vector2(1280, 720));
            UiFactory.CreateButton("Button_Eat", canvas.transform, go => go.Host!.Log.Log("Popup eat"));
        });
    }

    private static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.tag = "MainCamera";
        camera.transform.localPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        scene.Create("Probe").AddComponent<InputProbe>();
        var canvas = UiFactory.CreateCanvas(scene, "Canvas", new Vector2(1280, 720));
        var score = UiFactory.CreateText("Text_Score", canvas.transform, "0");
        score.rectTransform.Place(new Vector2(0f, 1f), new Vector2(100f, -50f), new Vector2(200f, 60f));
        // The click handler captures this local, so each build of the scene counts from zero
        // again.
        int eaten = 0;
        UiFactory.CreateButton("Button_Eat", canvas.transform, go =>
        {
            eaten++;
            // The bold tags are part of the stored string, so it differs from the bare number.
            score.text = $"<b>{eaten}</b>";
            go.Host!.Log.Log("Eat");
        }).Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        var locked = UiFactory.CreateButton("Button_Locked", canvas.transform, go => go.Host!.Log.Log("Locked"));
        locked.Rect().Place(new Vector2(1f, 0f), new Vector2(-100f, 100f), new Vector2(100f, 100f));
        locked.interactable = false;
        var hidden = UiFactory.CreateButton("Button_Hidden", canvas.transform, go => go.Host!.Log.Log("Hidden"));
        hidden.Rect().Place(new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(100f, 100f));
        hidden.gameObject.SetActive(false);
        var hint = canvas.gameObject.AddComponent<Hint>();
        hint.hintText = UiFactory.CreateText("Text_Hint", canvas.transform, "Feed me");
    }
}
