/*
 * Holds a fixed row of containers, where null marks an empty one, and fills them with shapes drawn
 * from the supply. PrepareShapeContainer comes first, because it builds and queues the supply that
 * the later fills draw on. TakeShape then leaves a hole, which UpdateShapeContainers closes or
 * refills. The filling methods return the changes in the order they were made, so a view can
 * replay them, while CheckBlockShapeCanPlaced sets the opacity on the shapes themselves.
 */
namespace Tessellon;

/// <summary>The tray of shape containers: filling, keeping filled, the fit check and saving.</summary>
public sealed class ShapeTrayP
{
    public const float DIMMED_OPACITY = 0.5f;

    public ShapeTrayP(int containerCount, ShapeSupplyP supply)
    {
        if (containerCount < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(containerCount), "A tray needs a container.");
        }

        containers = new TrayShapeP?[containerCount];
        Supply = supply;
    }

    private readonly TrayShapeP?[] containers;

    public ShapeSupplyP Supply { get; }

    public int totalShapesPlaced;

    public int Count => containers.Length;

    public TrayShapeP? this[int index] => containers[index];

    public bool IsEmpty => Array.TrueForAll(containers, c => c is null);

    /// <summary>Builds the supply and fills the tray, from the saved game when given.</summary>
    public List<TrayChangeP> PrepareShapeContainer(GamePlaySettingsP settings, GameModeSettings mode, ProgressData? progressData, BoardModelP board)
    {
        // Build comes before any restoring, since FindSavedShape searches the sets that Build
        // stores.
        Supply.Build(settings, mode);
        // With a fixed list GetBlockShape never queues a cycle itself, so this call is what puts
        // that list into the queue.
        Supply.QueueCycle();
        if (progressData is null)
        {
            return FillAllShapeContainers();
        }

        var changes = new List<TrayChangeP>();
        // Stops at the shorter of the two lengths: five saved entries and three containers restore
        // only the first three.
        for (int i = 0; i < containers.Length && i < progressData.currentShapesInfo.Length; i++)
        {
            if (containers[i] is not null)
            {
                continue;
            }

            var shape = Supply.FindSavedShape(progressData.currentShapesInfo[i]);
            // An entry that was saved empty, or whose name is no longer in its set, leaves a hole
            // at this index; the other shapes keep their places.
            if (shape is null)
            {
                continue;
            }

            containers[i] = shape;
            changes.Add(new TrayChangeP(TrayChangeKindP.Filled, i, i));
        }
        totalShapesPlaced = progressData.totalShapesPlaced;
        // A save whose shapes are all gone would leave nothing to play and nothing to refill on.
        if (IsEmpty)
        {
            changes.AddRange(FillAllShapeContainers());
        }

        // Drawn and restored shapes start at full opacity, so the dimming has to be worked out
        // again once the tray is filled.
        CheckBlockShapeCanPlaced(board, mode.allowRotation);
        return changes;
    }

    public List<TrayChangeP> FillAllShapeContainers()
    {
        var changes = new List<TrayChangeP>();
        for (int i = 0; i < containers.Length; i++)
        {
            if (FillContainer(i))
            {
                changes.Add(new TrayChangeP(TrayChangeKindP.Filled, i, i));
            }
        }

        return changes;
    }

    private bool FillContainer(int index)
    {
        if (containers[index] is not null)
        {
            return false;
        }

        // The supply gives null when its pool is empty or a fixed list is used up; the container
        // then stays empty and no change is reported.
        containers[index] = Supply.GetBlockShape();
        return containers[index] is not null;
    }

    /// <summary>Takes the shape out of its container once it has been placed.</summary>
    public TrayShapeP? TakeShape(int index)
    {
        var shape = containers[index];
        containers[index] = null;
        return shape;
    }

    /// <summary>Refills an empty tray, or, when kept filled, slides the shapes to the front and tops up the back.</summary>
    public List<TrayChangeP> UpdateShapeContainers(bool alwaysKeepFilled)
    {
        if (IsEmpty)
        {
            return FillAllShapeContainers();
        }

        var changes = new List<TrayChangeP>();
        if (!alwaysKeepFilled)
        {
            return changes;
        }

        // Shapes move forward in order, with firstEmpty never ahead of i, so none is overwritten.
        // For [null, B, C], B moves 1 to 0 and C moves 2 to 1, firstEmpty ends at 2, and only
        // container 2 is topped up.
        int firstEmpty = 0;
        for (int i = 0; i < containers.Length; i++)
        {
            if (containers[i] is null)
            {
                continue;
            }

            if (i != firstEmpty)
            {
                containers[firstEmpty] = containers[i];
                containers[i] = null;
                changes.Add(new TrayChangeP(TrayChangeKindP.Moved, i, firstEmpty));
            }
            firstEmpty++;
        }
        for (int i = firstEmpty; i < containers.Length; i++)
        {
            if (FillContainer(i))
            {
                changes.Add(new TrayChangeP(TrayChangeKindP.Topped, i, i));
            }
        }

        return changes;
    }

    /// <summary>Dims each shape that fits nowhere; true when at least one shape fits.</summary>
    public bool CheckBlockShapeCanPlaced(BoardModelP board, bool allowRotation)
    {
        Span<ushort> rows = stackalloc ushort[ShapeFitCheckerP.MAX_BOARD_SIZE];
        board.FillFreeMask(rows);
        // The buffer has the largest board's size; the slice keeps just the rows of this board.
        var free = rows[..board.BoardSize];
        bool any = false;
        foreach (var shape in containers)
        {
            if (shape is null)
            {
                continue;
            }

            bool fits = ShapeFitCheckerP.CanBePlaced(free, board.BoardSize, shape.Template, shape.Rotation, allowRotation);
            shape.opacity = fits ? 1f : DIMMED_OPACITY;
            any |= fits;
        }
        return any;
    }

    /// <summary>
    /// Writes one entry per container, empty ones with a null name, so that each index still
    /// matches its container when the save is restored.
    /// </summary>
    public ShapeInfo[] GetCurrentShapesInfo() => containers
        .Select(s => s is null
            ? new ShapeInfo { isAdvanceShape = false, shapeName = null, shapeRotation = 0f }
            : new ShapeInfo { isAdvanceShape = s.isAdvanceShape, shapeName = s.Name, shapeRotation = s.Rotation })
        .ToArray();

    public int GetTotalShapesPlaced() => totalShapesPlaced;

    /// <summary>Empties every container; the indices that held a shape.</summary>
    public List<int> ClearContainers()
    {
        var held = new List<int>();
        for (int i = 0; i < containers.Length; i++)
        {
            if (containers[i] is not null)
            {
                held.Add(i);
            }

            containers[i] = null;
        }
        return held;
    }

    /// <summary>
    /// Clears the supply too, so PrepareShapeContainer must run again before the tray can be
    /// filled.
    /// </summary>
    public void ResetGame()
    {
        Supply.ResetGame();
        Array.Clear(containers);
        totalShapesPlaced = 0;
    }
}
