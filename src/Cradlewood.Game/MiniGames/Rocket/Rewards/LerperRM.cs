using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Glides its object in a straight line to a point over a time (the prize icons flying to the purse).</summary>
public sealed class LerperRM : Component
{
    private Routine? running;

    public void Glide(Vector3 to, float duration)
    {
        StopRoutine(running);
        running = StartRoutine(IGlide(transform.position, to, duration));
    }

    private IEnumerator IGlide(Vector3 from, Vector3 to, float duration)
    {
        float t = 0f;
        while (t < duration)
        {
            transform.position = Vector3.Lerp(from, to, t / duration);
            yield return null;
            t += Time.deltaTime;
        }
        transform.position = to;
    }
}
