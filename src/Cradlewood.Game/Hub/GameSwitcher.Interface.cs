using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Hub;

public sealed partial class GameSwitcher
{
    private readonly List<Canvas> hiddenCanvases = new();

    /// <summary>
    /// The room's canvases are scene roots beside <see cref="mainGameObj"/>; they stop drawing and taking the pointer
    /// while a scene is shown, but stay active so that the room's managers on them keep running.
    /// </summary>
    private void HideRoomInterface()
    {
        var scene = gameObject.scene;
        if (scene == null)
        {
            return;
        }
        foreach (var root in scene.RootObjects)
        {
            var canvas = root.GetComponent<Canvas>();
            // The loading screen covers the switch, and the room's hint speaks over the loaded scene.
            if (canvas != null && canvas.enabled && root != loading && root.name != Core.Hint.CANVAS)
            {
                canvas.enabled = false;
                hiddenCanvases.Add(canvas);
            }
        }
    }

    private void ShowRoomInterface()
    {
        foreach (var canvas in hiddenCanvases)
        {
            if (canvas != null)
            {
                canvas.enabled = true;
            }
        }
        hiddenCanvases.Clear();
    }
}
