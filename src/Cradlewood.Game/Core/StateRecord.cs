using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>The state an object's animator was last told to play; one-second states run out headless.</summary>
public sealed class StateRecord : Component
{
    public string State { get; set; } = "";

    public float NormalizedTime { get; set; } = 1f;

    public int Plays { get; set; }

    protected override void Update()
    {
        if (NormalizedTime < 1f)
        {
            NormalizedTime = MathF.Min(1f, NormalizedTime + Time.deltaTime);
        }
    }
}
