/*
 * Marks a floor tap: ShowPoint moves the circle there at size zero, and Update grows it until it
 * passes maxScale and vanishes.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>The small circle that grows where the player tapped the floor.</summary>
public sealed class CirclePoint : Component
{
    public float maxScale = 0.15f;
    public float showSpeed = 0.55f;
    public float yConst = -0.42f;
    public float newScale;
    public bool showPoint;

    public void ShowPoint(float x, float z)
    {
        transform.position = new Vector3(x, yConst, z);
        newScale = 0f;
        Apply();
        showPoint = true;
    }

    protected override void Update()
    {
        if (!showPoint)
        {
            return;
        }
        // At 0.55 a second the circle passes 0.15 after about 0.27 seconds; a new tap before then
        // restarts it from zero.
        newScale += Time.deltaTime * showSpeed;
        if (newScale > maxScale)
        {
            newScale = 0f;
            showPoint = false;
        }
        Apply();
    }

    private void Apply() => transform.localScale = new Vector3(newScale, newScale, transform.localScale.Z);
}
