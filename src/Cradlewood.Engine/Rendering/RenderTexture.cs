using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>A picture a camera draws into instead of the window (a preview shown in the interface); the host fills it.</summary>
public sealed class RenderTexture : EngineObject
{
    public RenderTexture(int width, int height, string name = "RenderTexture") : base(name)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
    }

    public int width { get; }

    public int height { get; }
}
