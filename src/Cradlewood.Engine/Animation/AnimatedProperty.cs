namespace Cradlewood.Engine.Animation;

/// <summary>The value of an object that a clip's curve drives.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    /// <summary>Colour of a graphic or renderer (an IColorTarget on the object).</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    /// <summary>Alpha of a canvas group (IAlphaTarget) or else the alpha of the object's colour.</summary>
    Alpha,
    /// <summary>The object's active flag: on above 0.5.</summary>
    Active,
    /// <summary>Weight of the blend shape at the binding's index on a skinned renderer.</summary>
    BlendShapeWeight,
}
