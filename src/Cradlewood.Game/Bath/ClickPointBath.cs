using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Bath;

/// <summary>The ring where the floor was tapped: it swells and goes away.</summary>
public sealed class ClickPointBath : Component
{
    public const float LIFE = 0.45f;

    private float age;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.deltaTime;
        float s = 0.15f + 0.25f * Math.Clamp(age / LIFE, 0f, 1f);
        transform.localScale = new Vector3(s, 0.005f, s);
        if (age >= LIFE)
        {
            gameObject.SetActive(false);
        }
    }
}
