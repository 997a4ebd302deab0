using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>A walkable floor rectangle in world X/Z, cut into square cells.</summary>
/// <remarks>
/// Centred on the object's position at its height. Baking blocks every cell that comes closer than the agent radius
/// to an obstacle: a solid collider on an object tagged "NonWalkable" or under a NavObstacle. Every point of a
/// walkable cell keeps that clearance.
/// </remarks>
public sealed partial class NavSurface : Component
{
    private const int MAX_CELLS = 4_000_000;

    private Vector2 sizeValue = new(10f, 10f);
    private float cellSizeValue = 0.1f;
    private float agentRadiusValue = 0.2f;
    private bool[] walkable = Array.Empty<bool>();
    private bool dirty = true;
    private int columns;
    private int rows;
    private float cell;
    private Vector2 origin;
    private float floorY;

    /// <summary>Width (X) and depth (Z) of the floor.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = Vector2.Abs(value); dirty = true; }
    }

    public float cellSize
    {
        get => cellSizeValue;
        set { cellSizeValue = value > 1e-4f ? value : 1e-4f; dirty = true; }
    }

    /// <summary>Clearance kept from obstacles.</summary>
    public float agentRadius
    {
        get => agentRadiusValue;
        set { agentRadiusValue = MathF.Max(0f, value); dirty = true; }
    }

    /// <summary>Obstacles lying wholly above the floor by more than this do not block it.</summary>
    public float agentHeight { get; set; } = 1f;

    /// <summary>How far SetDestination looks for a walkable point around a blocked destination.</summary>
    public float destinationSampleDistance { get; set; } = 0.5f;

    /// <summary>Grows on every bake; agents plan again when it changes.</summary>
    public int BakeVersion { get; private set; }

    public int Columns
    {
        get
        {
            EnsureBaked();
            return columns;
        }
    }

    public int Rows
    {
        get
        {
            EnsureBaked();
            return rows;
        }
    }

    /// <summary>Height of the floor (the object's world Y).</summary>
    public float height => transform.position.Y;

    public void MarkDirty() => dirty = true;

    internal void EnsureBaked()
    {
        if (dirty || (gameObject.Host is { } h && h.Physics.ObstacleVersion != bakedObstacleVersion))
        {
            Bake();
        }
    }

    public bool ContainsXZ(Vector3 p)
    {
        var c = transform.position;
        return MathF.Abs(p.X - c.X) <= sizeValue.X * 0.5f && MathF.Abs(p.Z - c.Z) <= sizeValue.Y * 0.5f;
    }

    /// <summary>Whether the point's cell is walkable.</summary>
    public bool IsWalkable(Vector3 p)
    {
        EnsureBaked();
        return CellOf(p, out int ix, out int iz) && walkable[iz * columns + ix];
    }

    internal bool CellOf(Vector3 p, out int ix, out int iz)
    {
        ix = (int)MathF.Floor((p.X - origin.X) / cell);
        iz = (int)MathF.Floor((p.Z - origin.Y) / cell);
        if (ix == columns && p.X - origin.X <= columns * cell + 1e-4f)
        {
            ix = columns - 1;
        }
        if (iz == rows && p.Z - origin.Y <= rows * cell + 1e-4f)
        {
            iz = rows - 1;
        }
        return ix >= 0 && iz >= 0 && ix < columns && iz < rows;
    }

    internal Vector3 CellCenter(int ix, int iz) => new(origin.X + (ix + 0.5f) * cell, floorY, origin.Y + (iz + 0.5f) * cell);

    internal bool Walkable(int ix, int iz) => ix >= 0 && iz >= 0 && ix < columns && iz < rows && walkable[iz * columns + ix];

    protected override void OnEnable()
    {
        dirty = true;
        Host.Navigation.AddSurface(this);
    }

    protected override void OnDisable() => gameObject.Host?.Navigation.RemoveSurface(this);
}
