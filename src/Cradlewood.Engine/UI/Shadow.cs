using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>Draws the graphic once more behind itself, offset and tinted.</summary>
public class Shadow : Component
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 effectDistance = new(1f, -1f);

    public bool useGraphicAlpha = true;
}
