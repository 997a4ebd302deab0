using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>What the baby wears over its skin and diaper: pajamas, or its clothes, or nothing.</summary>
public sealed class BabyOutfit : Component
{
    /// <summary>The pajama layer: shown in a pajama's material.</summary>
    public Renderer?[] pijamaRenderers = Array.Empty<Renderer?>();

    /// <summary>The clothes layer.</summary>
    public Renderer?[] clothesRenderers = Array.Empty<Renderer?>();

    public string WornPijama { get; private set; } = "";

    public string WornClothes { get; private set; } = "";

    /// <summary>The body shown bare with its diaper: no pajamas, no clothes.</summary>
    public void PreviewBody(int body)
    {
        _ = body;
        WornPijama = "";
        WornClothes = "";
        Show(pijamaRenderers, null);
        Show(clothesRenderers, null);
    }

    public void SetPijama(string pijamaName)
    {
        WornPijama = pijamaName;
        WornClothes = "";
        Show(clothesRenderers, null);
        Show(pijamaRenderers, CareResources.Of(Host).Load<Material>(MainGUIManager.PATH_PIJAMAS + pijamaName) ?? new Material(pijamaName));
    }

    /// <summary>Puts clothes on; "Clothes_None" leaves the baby in its diaper.</summary>
    public void SetClothes(string clothesName)
    {
        if (clothesName == MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES)
        {
            return;
        }
        WornClothes = clothesName;
        var look = ItemLooks.Of(clothesName);
        Show(clothesRenderers, new Material(clothesName) { color = look.Main });
    }

    private static void Show(Renderer?[] renderers, Material? material)
    {
        foreach (var r in renderers)
        {
            if (r == null)
            {
                continue;
            }
            r.gameObject.SetActive(material != null);
            if (material != null)
            {
                r.sharedMaterial = material;
            }
        }
    }
}
