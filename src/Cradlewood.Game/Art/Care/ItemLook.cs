using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>How a consumable looks: two colours, a pattern and the name shown under its picture.</summary>
public sealed record ItemLook(string Label, Color Main, Color Accent, ItemPattern Pattern);
