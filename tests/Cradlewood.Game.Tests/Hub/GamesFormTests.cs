/*
 * Opens and closes the games form through the room's games manager, then reads back the manager's
 * flag, the forms' state and the bathroom button's animation. The baby's condition is set before
 * ShowAllGames, since that call decides whether the form opens.
 */
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Hub;

/// <summary>Tests that the games form opens only when no care activity runs, and hints at a bath when the baby is dirty.</summary>
public class GamesFormTests
{
    /// <summary>
    /// The limit lies between 12 and 13, and a sleeping baby gets no hint even at 5.
    /// </summary>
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
            // An empty state in the data only rules out NoseIdle; it does not say which state
            // plays instead.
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
        // No frame runs after HideAllGames, so the form must be shut by the time the call returns.
        Assert.False(room.Main.m_GamesManager.IsGamesFromOpened);
        Assert.False(room.Main.m_Forms!.IsFormShowed);
    }
}
