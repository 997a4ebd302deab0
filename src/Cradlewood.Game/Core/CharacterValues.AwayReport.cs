namespace Cradlewood.Game.Core;

/// <summary>The five needs at one moment.</summary>
public readonly record struct NeedLevels(int Food, int Diaper, int Fun, int Clean, int Rest);

/// <summary>What one load found: the seconds away and the needs just before and just after the decay for them.</summary>
public sealed record AwayReport(double SecondsAway, NeedLevels Before, NeedLevels After, bool HadSavedMoment, bool Asleep);

public sealed partial class CharacterValues
{
    /// <summary>The report of the last load, or null before the first.</summary>
    public AwayReport? LastAway { get; private set; }

    /// <summary>Counts the loads, so a reader can tell a new report from one it has seen.</summary>
    public int AwayLoads { get; private set; }

    public NeedLevels Needs => new(EatPercent, DiaperPercent, FunPercent, DirtyPercent, SleepPercent);

    private void NoteAway(NeedLevels before, bool hadSavedMoment)
    {
        LastAway = new AwayReport(TotalSecondsAway, before, Needs, hadSavedMoment, SleepStatus);
        AwayLoads++;
    }
}
