using BenchmarkDotNet.Running;

namespace Cradlewood.Bench;

/// <summary>Runs the benchmarks: dotnet run -c Release --project bench/Cradlewood.Bench -- --filter '*' [--job short].</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
