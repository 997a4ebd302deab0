namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Five lives; a lost level costs one, and one comes back every few minutes of the clock until all five are there.</summary>
public sealed partial class PopLivesPU
{
    public const int MAX_LIVES = 5;

    /// <summary>Five minutes a life: short enough that a child who lost is soon playing again.</summary>
    public const int LIFE_REFILL_SECONDS = 300;

    private DateTime nextLifeAt;

    public PopLivesPU()
    {
        Lives = MAX_LIVES;
    }

    public int Lives { get; private set; }

    public bool IsFull => Lives >= MAX_LIVES;

    public bool CanPlay => Lives > 0;

    /// <summary>Gives back every life whose time has come.</summary>
    public void Update(DateTime now)
    {
        if (IsFull)
        {
            return;
        }
        if (nextLifeAt - now > TimeSpan.FromSeconds(LIFE_REFILL_SECONDS))
        {
            // The clock went back: never make the player wait longer than one life's time.
            nextLifeAt = now + TimeSpan.FromSeconds(LIFE_REFILL_SECONDS);
        }
        while (!IsFull && now >= nextLifeAt)
        {
            Lives++;
            nextLifeAt += TimeSpan.FromSeconds(LIFE_REFILL_SECONDS);
        }
    }

    /// <summary>A lost level; the refill timer starts when the first life goes.</summary>
    public void LoseLife(DateTime now)
    {
        Update(now);
        if (Lives <= 0)
        {
            return;
        }
        if (IsFull)
        {
            nextLifeAt = now + TimeSpan.FromSeconds(LIFE_REFILL_SECONDS);
        }
        Lives--;
    }

    /// <summary>The new-lives reward: all five at once.</summary>
    public void RefillAll() => Lives = MAX_LIVES;

    /// <summary>Seconds until the next life comes back; 0 when all lives are there.</summary>
    public double SecondsToNextLife(DateTime now)
    {
        if (IsFull)
        {
            return 0;
        }
        return Math.Clamp((nextLifeAt - now).TotalSeconds, 0, LIFE_REFILL_SECONDS);
    }

    /// <summary>"Full", or the wait for the next life as minutes and seconds ("4:07").</summary>
    public string TimerText(DateTime now)
    {
        if (IsFull)
        {
            return "Full";
        }
        int seconds = (int)Math.Ceiling(SecondsToNextLife(now));
        return $"{seconds / 60}:{seconds % 60:00}";
    }
}
