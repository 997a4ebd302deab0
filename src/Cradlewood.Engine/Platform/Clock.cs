namespace Cradlewood.Engine.Platform;

/// <summary>The local date and time as the game sees it.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

/// <summary>A clock that the host moves on with every frame.</summary>
public interface IAdvancingClock : IClock
{
    void Advance(TimeSpan span);
}

/// <summary>The machine's real clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // This is the one place that reads the real clock.
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}

/// <summary>A clock set by tests and scenarios; it runs on with the frames.</summary>
public sealed class ManualClock : IAdvancingClock
{
    private DateTime now;

    public ManualClock(DateTime start) => now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now => now;

    public DateTime UtcNow => now.ToUniversalTime();

    public void Set(DateTime value) => now = DateTime.SpecifyKind(value, DateTimeKind.Local);

    public void Advance(TimeSpan span) => now += span;
}
