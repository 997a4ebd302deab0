using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.hub;

/// <summary>The room's bridge object that loaded scenes pay their coins into.</summary>
public sealed class ValuesSceneGame : Component
{
    public Main? main;
}
