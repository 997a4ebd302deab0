using System.Collections;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The scene's own loading screen: the game starts under it after 2.6 seconds and it leaves 0.4 seconds later.</summary>
public sealed class LoadingScreenBS : Component
{
    public const float START_SECONDS = 2.6f;
    public const float HIDE_SECONDS = 0.4f;

    public GameObject? game;

    protected override void Start() => StartRoutine(ILoad());

    private IEnumerator ILoad()
    {
        yield return new WaitForSeconds(START_SECONDS);
        game?.SetActive(true);
        yield return new WaitForSeconds(HIDE_SECONDS);
        gameObject.SetActive(false);
    }
}
