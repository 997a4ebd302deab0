using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Shows a picture drawn from its list each time it is shown.</summary>
public sealed class RandomSpriteBS : Component
{
    public List<Sprite> sprites = new();
    public Image? image;

    protected override void OnEnable()
    {
        image ??= GetComponent<Image>();
        if (image != null && sprites.Count > 0)
        {
            image.sprite = sprites[Random.RangeExclusive(0, sprites.Count)];
        }
    }
}
