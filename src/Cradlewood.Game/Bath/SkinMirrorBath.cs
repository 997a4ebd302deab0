using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Bath;

/// <summary>Gives the head and limbs the skin tone that the body shows (the body alone may wear clothes).</summary>
public sealed class SkinMirrorBath : Component
{
    public BodyInitializeBath? bodyInitialize;
    public Renderer[] targets = Array.Empty<Renderer>();

    /// <summary>The face mesh, whose first material is skin (the eyelids).</summary>
    public Renderer? face;

    private Material? shown;

    protected override void LateUpdate()
    {
        if (bodyInitialize == null || bodyInitialize.body.Length == 0)
        {
            return;
        }
        var skin = bodyInitialize.body[Math.Clamp(bodyInitialize.LastSelectedBody, 0, bodyInitialize.body.Length - 1)];
        if (skin == null || skin == shown)
        {
            return;
        }
        shown = skin;
        foreach (var t in targets)
        {
            t.sharedMaterial = skin;
        }
        if (face != null && face.sharedMaterials.Length > 0)
        {
            var materials = face.sharedMaterials;
            materials[0] = skin;
            face.sharedMaterials = materials;
        }
    }
}
