/*
 * Registers three scene builders by name with the host: Main, which StartScene selects, Overlay
 * with a single label, and Broken, whose component throws in every Update. BuildMain hands the
 * keeper direct references to its label and panel.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>A tiny game for scenario tests: a "Main" scene with a score keeper, an input probe, labels and a hidden panel.</summary>
internal sealed class FakeGame : IGameApplication
{
    public string StartScene => "Main";

    public void Register(GameHost host)
    {
        host.Scenes.Register("Main", BuildMain);
        host.Scenes.Register("Overlay", s => s.Create("Overlay_Root").AddComponent<ScoreLabel>().text = "overlay");
        host.Scenes.Register("Broken", s => s.Create("Faulty").AddComponent<FaultyCounter>());
    }

    private static void BuildMain(Scene scene)
    {
        var keeper = scene.Create("Keeper").AddComponent<ScoreKeeper>();
        scene.Create("Probe").AddComponent<InputProbe>();
        var hud = scene.Create("Hud");
        keeper.label = new GameObject("Hud_Score", hud.transform).AddComponent<ScoreLabel>();
        var panel = scene.Create("Panel");
        new GameObject("Panel_Title", panel.transform).AddComponent<ScoreLabel>().text = "<color=#FF0000>Paused</color>";
        // The keeper holds its own reference, so it needs no lookup by name to reach the inactive
        // panel.
        panel.SetActive(false);
        keeper.panel = panel;
    }
}
