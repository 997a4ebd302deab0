using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Hub;

/// <summary>Tests that the games form opens only when no care activity runs, and hints at a bath when the baby is dirty.</summary>
public class GamesFormTests
{
    [Theory]
    [InlineData(12, false, "NoseIdle")]
    [InlineData(13, false, "")]
    [InlineData(5, true, "")]
    public void The_bathroom_button_wrinkles_its_nose_when_a_bath_is_due(int dirty, bool sleeping, string state)
    {
        var room = new TestRoom(p => p.SetInt("Pref_Dirty_Percent", dirty), hub: true);
        room.Main.m_MainBaby!.goSleep = sleeping;
        room.Main.m_GamesManager!.ShowAllGames();
        room.Frames(1);
        Assert.True(room.Main.m_GamesManager.IsGamesFromOpened);
        Assert.Equal(Forms.FORM_GAMES, room.Main.m_Forms!.currentFormIndex);
        var current = UiStates.CurrentState(room.Main.m_GamesManager.animatorButtonBathroom);
        if (state.Length > 0)
        {
            Assert.Equal(state, current);
        }
        else
        {
            Assert.NotEqual("NoseIdle", current);
        }
    }

    [Fact]
    public void The_form_stays_shut_during_a_diaper_change()
    {
        var room = new TestRoom(hub: true);
        room.Main.m_MainBaby!.IsChangingDiaper = true;
        room.Main.m_GamesManager!.ShowAllGames();
        Assert.False(room.Main.m_GamesManager.IsGamesFromOpened);
        Assert.False(room.Main.m_Forms!.IsFormShowed);
    }

    [Fact]
    public void Closing_the_form_closes_every_form_at_once()
    {
        var room = new TestRoom(hub: true);
        room.Main.m_GamesManager!.ShowAllGames();
        room.Frames(1);
        room.Main.m_GamesManager.HideAllGames();
        Assert.False(room.Main.m_GamesManager.IsGamesFromOpened);
        Assert.False(room.Main.m_Forms!.IsFormShowed);
    }

    /// <summary>Tests that a game of the form whose scene this build lacks leaves the room as it was and tells the player.</summary>
    [Fact]
    public void A_game_not_in_the_build_is_coming_soon()
    {
        // Without the hub's registrations no mini game is in this room's build.
        var room = new TestRoom();
        room.Press(MainPrefs.BUTTON_FUN);
        room.Frames(2);
        room.Press(MainPrefs.BUTTON_GAME_BALL_SHOOTER);
        room.Run(1f);
        Assert.True(room.Main.m_GameSwitcher!.mainGameObj!.activeSelf);
        Assert.False(room.Main.m_GameSwitcher.IsLoadingShown);
        Assert.Equal(Cradlewood.Game.Hub.GameSwitcher.TEXT_COMING_SOON, room.HintText);
        Assert.Contains("Warning: Scene \"G Ball Shooter\" is not in this build.", room.Host.Log.Lines);
    }
}
