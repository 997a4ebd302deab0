namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Advances every quest of one kind of the running scene.</summary>
public static class QuestsBS
{
    public static void Advance(LevelBS.Type type, int amount)
    {
        var stats = StatisticsBS._instance;
        if (stats == null)
        {
            return;
        }
        foreach (var quest in stats.levels)
        {
            if (quest.type == type)
            {
                quest.Advance(amount);
            }
        }
    }
}
