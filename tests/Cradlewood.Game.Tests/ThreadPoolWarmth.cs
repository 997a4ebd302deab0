using System.Runtime.CompilerServices;

namespace Cradlewood.Game.Tests;

/// <summary>Gives the thread pool room before any test runs.</summary>
internal static class ThreadPoolWarmth
{
    // The game tests run in parallel and each blocks its thread while it steps frames; the room service and its
    // SignalR clients in the network tests need pool threads to answer, and the pool adds threads only slowly once
    // the blocked ones have taken its minimum.
    [ModuleInitializer]
    internal static void Init()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
    }
}
