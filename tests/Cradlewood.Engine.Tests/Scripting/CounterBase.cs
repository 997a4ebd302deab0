using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>A base type that scenarios can name instead of the concrete component.</summary>
internal abstract class CounterBase : Component
{
    public int count;
}
