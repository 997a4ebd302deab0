using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Each of the module's scenes says once that it runs without the room, and runs on.</summary>
public sealed class PopRoomCheckPU : Component
{
    protected override void Start() => PopHubPU.ReportIfNoRoom(Host);
}
