using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>Clips the graphics below it to its rect, for drawing and for the pointer.</summary>
public sealed class RectMask2D : Component
{
}
