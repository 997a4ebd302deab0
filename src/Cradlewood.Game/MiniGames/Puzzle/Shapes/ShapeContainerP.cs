using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>One slot of the tray, holding at most one shape.</summary>
public sealed class ShapeContainerP : Component
{
    /// <summary>Where the held shape hangs: the container's own rectangle.</summary>
    public Transform? blockParent;

    public BlockShapeP? blockShape;

    protected override void Awake() => blockParent ??= transform;

    /// <summary>Destroys the held shape.</summary>
    public void Reset()
    {
        if (blockShape is not null)
        {
            Host.DestroyImmediate(blockShape.gameObject);
        }

        blockShape = null;
    }
}
