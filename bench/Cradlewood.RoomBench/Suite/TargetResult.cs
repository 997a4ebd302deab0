/*
 * Gathers one target's figures as SuiteRunner measures them, for SummaryTable to read; a window
 * that did not run stays null.
 */
using Cradlewood.RoomBench.Load;

namespace Cradlewood.RoomBench.Suite;

/// <summary>Everything measured against one server: the load windows and the idle memory.</summary>
public sealed class TargetResult(string name)
{
    public string Name { get; } = name;

    public int Players { get; set; }

    public int ReadyPlayers { get; set; }

    public double OpenSeconds { get; set; }

    public PhaseResult? Steady { get; set; }

    public PhaseResult? FlatOut { get; set; }

    public long Errors { get; set; }

    public string LastError { get; set; } = "";

    public int IdleOpened { get; set; }

    public long IdleResidentBeforeKiB { get; set; }

    public long IdleResidentAfterKiB { get; set; }

    /// <summary>
    /// Growth from 100,000 to 600,000 KiB with 10,000 connections gives 50. NaN marks a test
    /// without connections, and readers must check for it.
    /// </summary>
    public double IdleKiBPerConnection => IdleOpened == 0 ? double.NaN : (IdleResidentAfterKiB - IdleResidentBeforeKiB) / (double)IdleOpened;
}
