using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Shows one picture of its list, never the last entry.</summary>
public sealed class RandomSpriteRM : Component
{
    public List<Sprite> sprites = new();

    protected override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && sprites.Count > 1)
        {
            sr.sprite = sprites[Random.RangeExclusive(0, sprites.Count - 1)];
        }
    }
}
