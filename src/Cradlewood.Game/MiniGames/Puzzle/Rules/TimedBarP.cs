namespace Tessellon;

/// <summary>The Timed countdown: one tick a second while running, refilled by lines, never above its start.</summary>
public sealed class TimedBarP
{
    public const float TICK_INTERVAL = 1f;

    public float maxTimer;
    public float remainingTime;
    public bool promptedTimeOver;

    private bool scheduled;
    private float sinceTick;

    public bool IsRunning => scheduled;

    /// <summary>Share of the bar that is full.</summary>
    public float Fill => maxTimer <= 0f ? 0f : remainingTime / maxTimer;

    /// <summary>Raised when a tick finds no time left; the schedule has already stopped.</summary>
    public event Action? TimeOver;

    /// <summary>Raised when the timer is set, so its picture jumps to the new value.</summary>
    public event Action? TimerSet;

    /// <summary>Raised on every tick, so its picture moves to the value of now.</summary>
    public event Action? Ticked;

    public void SetTimer(float seconds, float initialTime)
    {
        maxTimer = initialTime;
        remainingTime = Math.Clamp(seconds, 0f, maxTimer);
        promptedTimeOver = false;
        TimerSet?.Invoke();
    }

    public void StartTimer()
    {
        if (scheduled)
        {
            return;
        }

        scheduled = true;
        sinceTick = 0f;
    }

    public void PauseTimer() => scheduled = false;

    public void ResumeTimer() => StartTimer();

    public void StopTimer() => scheduled = false;

    public void AddTime(float seconds)
    {
        remainingTime = Math.Clamp(remainingTime + seconds, 0f, maxTimer);
        // Time given back after running out (the rescue) lets the bar run out once more.
        if (remainingTime > 0f)
        {
            promptedTimeOver = false;
        }
    }

    public int GetRemainingTimer() => (int)remainingTime;

    /// <summary>Lets game time pass; runs every tick that falls due.</summary>
    public void Advance(float deltaTime)
    {
        if (!scheduled)
        {
            return;
        }

        sinceTick += deltaTime;
        while (scheduled && sinceTick >= TICK_INTERVAL)
        {
            sinceTick -= TICK_INTERVAL;
            Tick();
        }
    }

    public void Tick()
    {
        if (remainingTime > 0f)
        {
            remainingTime = Math.Max(0f, remainingTime - 1f);
        }

        Ticked?.Invoke();
        if (remainingTime <= 0f)
        {
            scheduled = false;
            if (!promptedTimeOver)
            {
                promptedTimeOver = true;
                TimeOver?.Invoke();
            }
        }
    }
}
