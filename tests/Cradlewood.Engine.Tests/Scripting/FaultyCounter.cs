namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Counts its frames, then fails in every Update.</summary>
internal sealed class FaultyCounter : CounterBase
{
    protected override void Update()
    {
        count++;
        throw new InvalidOperationException("broken");
    }
}
