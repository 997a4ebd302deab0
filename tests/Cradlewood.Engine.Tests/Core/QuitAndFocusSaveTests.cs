/*
 * Runs a two-scene host against a preference file in a temporary directory, ends the session by
 * quitting or by losing focus, and reads the file back. Each scene holds one Writer that bumps its
 * own key, and only the Room writer saves afterwards. The second read goes through a fresh store,
 * so it sees what reached the file and not what the host holds in memory.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Tests.Core;

/// <summary>Tests that a quit or a focus loss reaches every loaded scene and that what each wrote reaches the disk.</summary>
public sealed class QuitAndFocusSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each run gets its own directory and starts
    /// with no saved keys.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "cw-focus-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(dir, PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>Writes its key when the game leaves; the first one also flushes the store, as the room does.</summary>
    private sealed class Writer : Component
    {
        public string key = "";
        public bool flush;

        protected override void OnApplicationFocus(bool hasFocus)
        {
            if (!hasFocus)
            {
                Write();
            }
        }

        protected override void OnApplicationQuit() => Write();

        private void Write()
        {
            // Adding one instead of setting a constant makes a second notification visible: the
            // key would then read 2, not 1.
            Prefs.SetInt(key, Prefs.GetInt(key) + 1);
            if (flush)
            {
                Prefs.Save();
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_loaded_scene_is_told_and_its_writes_are_on_disk(bool quit)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Prefs = new PreferenceStore(FilePath, new GameLog()) });
        void Writes(Scene scene, string key, bool flush)
        {
            var writer = scene.Create(key).AddComponent<Writer>();
            (writer.key, writer.flush) = (key, flush);
        }
        host.Scenes.Register("Room", s => Writes(s, "Room", flush: true));
        // Over does not flush, so a save made only by the Room writer could miss its key if Room
        // is told first.
        host.Scenes.Register("Over", s => Writes(s, "Over", flush: false));
        host.Scenes.LoadScene("Room");
        host.Scenes.LoadScene("Over", LoadSceneMode.Additive);
        host.RunFrames(2);

        if (quit)
        {
            host.Quit();
        }
        else
        {
            host.SetFocus(false);
        }

        var saved = new PreferenceStore(FilePath, new GameLog());
        Assert.Equal((1, 1), (saved.GetInt("Room"), saved.GetInt("Over")));
    }
}
