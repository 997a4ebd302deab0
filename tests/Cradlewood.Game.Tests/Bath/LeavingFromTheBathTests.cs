using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Bath;

namespace Cradlewood.Game.Tests.Bath;

/// <summary>Tests that quitting, going to the background or switching windows in the bathroom keeps the bath's cleanliness and experience on disk.</summary>
public sealed class LeavingFromTheBathTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-bath-" + Guid.NewGuid().ToString("N"));

    private string StoreFile => Path.Combine(folder, PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("focus lost")]
    [InlineData("window focus lost")]
    public void Leaving_the_game_from_the_tub_keeps_the_bath(string how)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Dirty_Percent", 10);
            p.SetInt("Expiriance_0", 40);
        }, storeFile: StoreFile, hub: true);
        room.Press("Button_Bathroom");
        room.Frames(30);
        var body = room.BathBody;
        // Tap the mat in front of the tub: the baby crawls into the glow.
        room.TapWorld(new Vector3(1.3f, 0f, 0.1f));
        room.Run(14f);
        Assert.True(room.Bathroom.IsInBathtube);
        Assert.True(body.DirtyPercent >= 22, $"cleanliness only {body.DirtyPercent}");
        Assert.Equal(41, body.xpPercent);

        if (how == "quit")
        {
            room.Host.Quit();
        }
        else if (how == "focus lost")
        {
            room.Host.SetFocus(false);
        }
        else
        {
            room.Host.SetWindowFocus(false);
        }

        var saved = new PreferenceStore(StoreFile, new GameLog());
        Assert.Equal((body.DirtyPercent, body.xpPercent), (saved.GetInt("Pref_Dirty_Percent"), saved.GetInt("Expiriance_0")));
        // The room, which stays loaded under the bath, holds the bath's values too.
        Assert.Equal((body.DirtyPercent, body.xpPercent), (room.Values.DirtyPercent, room.Values.xpPercent));
    }
}
