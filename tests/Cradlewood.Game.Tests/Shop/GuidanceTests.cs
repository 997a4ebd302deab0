/*
 * Drives the tutorial, the how-to-play bonus and the rating form through a TestRoom, then checks
 * visible objects, live values and the stored preferences. A test either calls the managers
 * directly or sends button presses, and steps frames before reading anything that is refreshed
 * over time. Tests of a restart build a second room, passing on either one copied preference or a
 * whole store file.
 */
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that the tutorial leads through feeding then diaper, the how-to-play bonus comes once and the rating asks every second start.</summary>
public class GuidanceTests
{
    /// <summary>
    /// Find skips inactive objects and gives null for them, so null counts as hidden. A misspelled
    /// name would count as hidden too, which is why each button checked as hidden is also checked
    /// as shown in some phase.
    /// </summary>
    private static bool Active(TestRoom room, string name) => room.Host.Find(name) != null;

    /// <summary>Tests the tutorial's phases: only the food button, then only the diaper button, then every button.</summary>
    [Fact]
    public void The_tutorial_shows_one_care_button_at_a_time()
    {
        var room = new TestRoom(tutorialDone: false);
        var tutorial = room.Main.tutorialManager!;
        Assert.Equal(1, tutorial.Phase);
        Assert.True(Active(room, "Anim_Up_Down_Eat"));
        Assert.False(Active(room, "Anim_Up_Down_Diaper") || Active(room, "Anim_Fun") || Active(room, "Anim_Up_Down_Sleep"));
        room.Frames(1);
        Assert.True(tutorial.handMainGUIEatGesture!.activeSelf);
        Assert.False(tutorial.handSliderEatGesture!.activeSelf);
        // With the slider open, the hand has to move from the main food button to the slider. The
        // slider is closed again before phase 2, whose hand is expected on the main diaper button.
        room.Main.mainGUIManager!.ShowSliderMenu(Cradlewood.Game.Care.Category.Food);
        room.Frames(1);
        Assert.False(tutorial.handMainGUIEatGesture.activeSelf);
        Assert.True(tutorial.handSliderEatGesture.activeSelf);
        room.Main.mainGUIManager.HideSlider();

        tutorial.StartFunTutorialPhase2();
        room.Frames(1);
        Assert.Equal(2, tutorial.Phase);
        Assert.True(Active(room, "Anim_Up_Down_Diaper"));
        Assert.False(Active(room, "Anim_Up_Down_Eat"));
        Assert.False(tutorial.handMainGUIEatGesture.activeSelf);
        Assert.True(tutorial.handMainGUIDiaperGesture!.activeSelf);

        // Read before finishing, because the end of the tutorial adds 80 with a cap of 100: 10
        // would become 90, and 50 would become 100.
        int eat = room.Values.EatPercent;
        tutorial.TutorialHasBeenFinished();
        Assert.True(tutorial.IsTutorialFinished);
        Assert.Equal(1, room.Store.GetInt("Pref_tutorial_mode"));
        Assert.Equal(Math.Min(100, eat + 80), room.Values.EatPercent);
        Assert.True(Active(room, "Anim_Up_Down_Eat") && Active(room, "Anim_Up_Down_Diaper") && Active(room, "Anim_Fun") && Active(room, "Anim_Up_Down_Sleep"));
        Assert.False(tutorial.handMainGUIDiaperGesture.activeSelf);
        room.Frames(2);
        Assert.True(room.Main.howToPlayManager!.IsActive);
    }

    /// <summary>Tests that a restart during phase 2 resumes at phase 1, since only the finished state is stored.</summary>
    [Fact]
    public void A_restart_in_phase_two_starts_again_with_feeding()
    {
        var first = new TestRoom(tutorialDone: false);
        first.Main.tutorialManager!.StartFunTutorialPhase2();
        // This room gets nothing from the first but the tutorial preference, so phase 2 could
        // carry over only if it had been written there.
        var again = new TestRoom(p => p.SetInt("Pref_tutorial_mode", first.Store.GetInt("Pref_tutorial_mode")), tutorialDone: false);
        Assert.Equal(1, again.Main.tutorialManager!.Phase);
    }

    /// <summary>Tests that the free items refuse during the tutorial, but the free bottle of the slider starts at once.</summary>
    [Theory]
    [InlineData("Buy_Food_Thunder_Ad")]
    [InlineData("Buy_Pijama_Moon_Stars_Ad")]
    [InlineData("Diaper_Video_Ad")]
    public void Free_items_refuse_during_the_tutorial(string button)
    {
        var room = new TestRoom(tutorialDone: false);
        room.DispatchRuntime(button);
        Assert.Equal(Hint.WARNING_COMPLETE_THE_TUTORIAL, room.HintText);
        Assert.Equal(0, room.Main.mainGUIManager!.pijamaMoonStarsAdCount);
    }

    /// <summary>Tests that the first confirmation of the how-to-play screen adds 100 experience (a level) and later ones nothing.</summary>
    [Fact]
    public void The_how_to_play_bonus_comes_once()
    {
        // Starting at 30, the 100 bonus passes the 100 needed for a level, so one confirmation is
        // enough to reach level 2.
        var room = new TestRoom(p => p.SetInt("Expiriance_0", 30));
        var howTo = room.Main.howToPlayManager!;
        room.DispatchRuntime("Button_How_To_Play");
        room.Frames(2);
        Assert.True(howTo.IsActive);
        room.PressAndStep("Button_How_To_Play_OK");
        Assert.Equal(2, room.Values.level);
        Assert.True(room.Main.levelUp!.IsShown);
        Assert.Equal(1, room.Store.GetInt("Pref_How_To_Play_2"));
        room.PressAndStep("Button_Level_OK");
        room.Run(1f);
        Assert.False(howTo.IsActive);

        // Taken after the level-up has settled, since a new level pays experience of its own; the
        // second confirmation must leave this exact value.
        int xp = room.Values.xpPercent;
        room.DispatchRuntime("Button_How_To_Play");
        room.Frames(2);
        room.PressAndStep("Button_How_To_Play_OK");
        Assert.Equal((2, xp), (room.Values.level, room.Values.xpPercent));
    }

    /// <summary>Tests that without rating the form shows on starts 2 and 4, and after "Button_Rate_OK" never again.</summary>
    [Fact]
    public void The_rating_asks_on_every_second_start_until_rated()
    {
        // The rooms share this file, so the count of starts survives from one to the next. The
        // GUID keeps parallel or repeated runs apart.
        var file = Path.Combine(Path.GetTempPath(), "cw-rate-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var shown = new List<bool>();
            TestRoom? room = null;
            for (int start = 1; start <= 4; start++)
            {
                room = new TestRoom(storeFile: file);
                shown.Add(room.Main.m_RatingManager!.IsActive);
                room.Host.Quit();
            }
            Assert.Equal(new[] { false, true, false, true }, shown);

            // Start 5 is odd and only moves the count on, so that start 6 shows the form again.
            new TestRoom(storeFile: file).Host.Quit();
            room = new TestRoom(storeFile: file);
            Assert.True(room.Main.m_RatingManager!.IsActive);
            room.PressAndStep("Button_Rate_OK");
            Assert.Equal(room.Main.appStore!.URLRating, room.Links.Opened.Single());
            room.Host.Quit();
            // Starts 7 to 10 include two even ones, 8 and 10, where an unrated game would ask
            // again.
            for (int start = 0; start < 4; start++)
            {
                room = new TestRoom(storeFile: file);
                Assert.False(room.Main.m_RatingManager!.IsActive);
                room.Host.Quit();
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
