/*
 * Gathers the room's pictures, meshes, materials and sounds in one object and keeps it in the
 * host's resources. Callers go through For, which creates and registers the bundle on the first
 * call and returns the registered one afterwards.
 */
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Art;

/// <summary>Everything the room scene draws and plays, made once per host and shared by every load of the scene.</summary>
public sealed class RoomArt
{
    private const string PATH = "Room/Art";

    public Icons Icons { get; } = new();

    public UiAnimations Animations { get; } = new();

    public RoomMaterials Materials { get; } = new();

    public RoomMeshes Meshes { get; } = new();

    public ItemMaterials Items { get; } = new();

    /// <summary>
    /// These clips are made while the object is constructed, the whole lullaby included, so the
    /// first For call on a host bears that cost.
    /// </summary>
    public AudioClip Click { get; } = ProceduralSounds.Click();
    public AudioClip Pop { get; } = ProceduralSounds.Pop();
    public AudioClip Chime { get; } = ProceduralSounds.Chime();
    public AudioClip CoinSound { get; } = ProceduralSounds.Coin();
    public AudioClip Buzz { get; } = ProceduralSounds.Buzz();
    public AudioClip Fanfare { get; } = ProceduralSounds.Fanfare();
    public AudioClip Lullaby { get; } = RoomMusic.Lullaby();
    public AudioClip Sleep { get; } = ActivitySounds.Sleep();
    public AudioClip Wake { get; } = ActivitySounds.Wake();
    public AudioClip ItemLand { get; } = ActivitySounds.ItemLand();

    public static RoomArt For(GameHost host)
    {
        var art = host.Resources.Load<RoomArt>(PATH);
        if (art == null)
        {
            art = new RoomArt();
            host.Resources.Register(PATH, art);
            // Done only when the bundle is created, so item paths are registered once per bundle
            // and are ready when the first For call returns.
            art.Items.Register(host.Resources);
        }
        return art;
    }
}
