namespace Cradlewood.Engine.UI;

/// <summary>A shadow drawn four times, at the diagonal offsets, so the graphic gets an outline.</summary>
public sealed class Outline : Shadow
{
}
