using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Care;

/// <summary>
/// The layers the baby wears over its skin and diaper: pajamas or clothes. The shop dresses them
/// (<c>ShopManager.SetClothes</c>, <c>SetPijama</c>, <c>PreviewBody</c>); this only holds and shows them.
/// </summary>
public sealed class BabyOutfit : Component
{
    /// <summary>The pajama layer.</summary>
    public Renderer?[] pijamaRenderers = Array.Empty<Renderer?>();

    /// <summary>The clothes layer.</summary>
    public Renderer?[] clothesRenderers = Array.Empty<Renderer?>();

    public string WornPijama { get; private set; } = "";

    public string WornClothes { get; private set; } = "";

    /// <summary>The material the worn layer shows, or null when the baby wears neither.</summary>
    public Material? WornMaterial { get; private set; }

    /// <summary>Both layers off: the skin and the diaper show.</summary>
    public void Undress()
    {
        WornPijama = "";
        WornClothes = "";
        WornMaterial = null;
        Show(pijamaRenderers, null);
        Show(clothesRenderers, null);
    }

    public void WearPijama(string pijamaName, Material material)
    {
        Undress();
        WornPijama = pijamaName;
        WornMaterial = material;
        Show(pijamaRenderers, material);
    }

    public void WearClothes(string clothesName, Material material)
    {
        Undress();
        WornClothes = clothesName;
        WornMaterial = material;
        Show(clothesRenderers, material);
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
