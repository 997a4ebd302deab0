namespace Cradlewood.RoomService.Rooms;

/// <summary>This node: its id in the shared store and whether the store can be reached.</summary>
/// <remarks>The id changes whenever the store is lost: members left behind under the old id are then cleaned up
/// like those of a stopped node, once the store is back.</remarks>
public sealed class RoomNode
{
    private volatile string id = NewId();
    private volatile bool storeLost;

    public string Id => id;

    /// <summary>True while the shared store is out of reach: rooms cannot be served whole, so none are.</summary>
    public bool StoreLost => storeLost;

    /// <summary>Marks the store lost; true for the call that found it so.</summary>
    public bool MarkStoreLost()
    {
        lock (this)
        {
            if (storeLost)
            {
                return false;
            }
            storeLost = true;
            id = NewId();
            return true;
        }
    }

    public void MarkStoreBack() => storeLost = false;

    private static string NewId() => Guid.NewGuid().ToString("N");
}
