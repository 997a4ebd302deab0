namespace Cradlewood.Game.Care;

/// <summary>The three flaps of a new diaper, by blend-shape meaning.</summary>
public enum DiaperBlendShapes
{
    Left = 0,
    Right = 1,
    Frontal = 2,
}
