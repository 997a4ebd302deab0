using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>A background dot that takes one colour of its list.</summary>
public sealed class SpaceDotRM : Component
{
    public List<Color> colors = new();

    protected override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && colors.Count > 0)
        {
            sr.color = colors[Random.RangeExclusive(0, colors.Count)];
        }
    }
}
