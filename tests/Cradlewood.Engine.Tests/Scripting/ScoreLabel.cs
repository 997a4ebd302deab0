using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Shows a string, as a text component does.</summary>
internal sealed class ScoreLabel : Component
{
    public string text = "";
}
