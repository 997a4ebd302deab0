using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Scripting;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Tests that scenarios press buttons, tap through the user interface and the camera, and read texts.</summary>
public sealed class ScenarioUiTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-ui-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter output = new();

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private int Run(string scenario) => new ScenarioRunner(new UiGame(), folder, output, 1, new ManualClock(new DateTime(2026, 1, 1))).Run(scenario);

    /// <summary>Tests that press, taps on the screen and on world points act as a player's touch would, and that texts read with their tags.</summary>
    [Fact]
    public void Scenario_PressesTapsAndReadsTexts()
    {
        var code = Run("""
            start
            expect-text Text_Score "0"
            press Button_Eat
            expect-log "Eat"
            expect-text Text_Score "<b>1</b>"
            tap 0.5 0.5
            expect-text Text_Score "<b>2</b>"
            tap 0.05 0.05
            expect-text Text_Score "<b>2</b>"
            expect-text Hint.hintText "Feed me"
            call Hint.Open Popup
            press Button_Eat
            expect-log "Popup eat"
            expect-text Text_Score "<b>2</b>"
            tapworld 0 0 0
            expect InputProbe.lastDown.X == 0.5
            expect InputProbe.lastDown.Y == 0.5
            expect-log "Popup eat"
            tapworld 3 0 0
            expect InputProbe.lastUp.X > 0.6
            expect InputProbe.downs == 4
            """);

        Assert.True(code == 0, output.ToString());
    }

    public static TheoryData<string, string> RefusedPresses => new()
    {
        { "press Button_Locked", "line 2: error: the button \"Button_Locked\" is not interactable" },
        { "press Button_Hidden", "line 2: error: the button \"Button_Hidden\" is inactive" },
        { "press Button_Sleep", "line 2: error: no button named \"Button_Sleep\" in the loaded scenes" },
        { "press Text_Score", "line 2: error: \"Text_Score\" has no Button" },
        { "tapworld 0 0 -20", "line 2: error: the point (0, 0, -20) is behind the camera" },
        { "call Camera.set_enabled false\ntapworld 0 0 0", "line 3: error: no active camera in the loaded scenes" },
    };

    /// <summary>Tests that a press a player could not make stops the scenario with exit code 2.</summary>
    [Theory]
    [MemberData(nameof(RefusedPresses))]
    public void Scenario_RefusesImpossiblePresses(string command, string message)
    {
        var code = Run("start\n" + command + "\nexpect-log \"Locked\"");

        Assert.Equal(ScenarioRunner.EXIT_ERROR, code);
        Assert.Contains(message, output.ToString());
    }
}
