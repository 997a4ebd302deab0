namespace Cradlewood.Engine.Animation;

/// <summary>What a layer plays: the state's name, normalised time (passes 1 as the state goes on), length and speed.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}
