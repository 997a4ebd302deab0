using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that a save the disk refuses is told to the player and tried again at the next save point.</summary>
public sealed class SaveProblemTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-refused-" + Guid.NewGuid().ToString("N"));

    private string StoreFile => Path.Combine(folder, PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_refused_save_shows_the_hint_and_the_next_save_point_writes_the_state()
    {
        // A folder holds the store's name, so the disk refuses the rename as a read-only one would.
        Directory.CreateDirectory(Path.Combine(StoreFile, "in-the-way"));
        var room = new TestRoom(p => p.SetInt("Money_Pref", 321), storeFile: StoreFile);
        room.Host.SetFocus(false);
        Assert.StartsWith("Your progress could not be saved: ", room.Main.hint!.ShownText);
        Assert.EndsWith(", it will be tried again.", room.Main.hint.ShownText);
        Assert.True(room.Main.hint.IsShowing);

        Directory.Delete(StoreFile, true);
        room.Host.SetFocus(true);
        room.Host.SetFocus(false);
        Assert.Null(room.Host.Prefs.LastSaveError);
        Assert.Equal(321, new PreferenceStore(StoreFile, new GameLog()).GetInt("Money_Pref"));
    }
}
