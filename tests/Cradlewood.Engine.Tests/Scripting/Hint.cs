using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Holds a text component in a field, as game components do, and opens scenes on top.</summary>
internal sealed class Hint : Component
{
    public Text? hintText;

    public void Open(string sceneName) => Host.Scenes.LoadScene(sceneName, LoadSceneMode.Additive);
}
