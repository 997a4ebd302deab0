using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

public sealed partial class ShopManager
{
    public const string DIRTINESS = "_Dirtiness";
    public const string DIRT_TEX = "_DirtTex";
    public const string SKIN_COLOR = "_SkinColor";
    public const float MAX_DIRTY_TEXTURE_VALUE = 0.65f;
    public const float MIN_DIRTY_TEXTURE_VALUE = 0.0f;
    public const int DIRTY_LIMIT = 12;
    public const string PATH_CLOTHES = "Clothes/";
    public const string PATH_COVERLET = "Coverlet/";
    public const string PATH_CUBES = "Cubes/";
    public const string SUFFIX_LINE = "_Line";

    private BabyOutfit? Outfit => main?.m_MainBaby?.GetComponent<BabyOutfit>();

    private void ShowEyes(int index)
    {
        Shown.Eyes = index;
        var m = At(eyes, index);
        SetMaterial(Part(MainPrefs.PART_EYE_LEFT), m);
        SetMaterial(Part(MainPrefs.PART_EYE_RIGHT), m);
    }

    private void ShowHair(int index)
    {
        Shown.Hair = index;
        SetMaterial(Part(MainPrefs.PART_HAIR), At(hair, index));
    }

    private void ShowSkin(int index)
    {
        Shown.Body = index;
        Shown.Clothes = ShopCatalogue.CLOTHES_NONE;
        Shown.Pijama = "";
        if (At(body, index) is { } skin)
        {
            SetMaterial(BodyRenderer, new Material(skin));
        }
        Outfit?.Undress();
    }

    /// <summary>The bare skin of that index with the diaper and the dirt look: clothes and pajamas come off.</summary>
    public void PreviewBody(int index)
    {
        ShowSkin(index);
        ShowDiaper(true);
        ApplyDirt();
    }

    /// <summary>Puts the selected clothes back on, unless the selection is no clothes.</summary>
    public void ResetClothes()
    {
        if (main?.characterValues is { } values && values.LastSelectedClothes != MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES)
        {
            SetClothes(values.LastSelectedClothes);
        }
    }

    private void ShowDiaper(bool show)
    {
        Shown.DiaperShown = show;
        diaperObj?.SetActive(show);
    }

    /// <summary>Dresses the body in clothes over its skin; "Clothes_None" changes nothing.</summary>
    public void SetClothes(string name)
    {
        if (name == MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES)
        {
            return;
        }
        Shown.Clothes = name;
        Shown.Pijama = "";
        if (Outfit is { } outfit)
        {
            // The baby wears its clothes as a layer over the body; the layer covers the body only, so the
            // diaper stays in sight below it.
            outfit.WearClothes(name, Worn(PATH_CLOTHES + name, name));
            ApplyDirt();
            return;
        }
        Dress(PATH_CLOTHES + name);
    }

    public void SetPijama(string name)
    {
        Shown.Pijama = name;
        if (Outfit is { } outfit)
        {
            outfit.WearPijama(name, Worn(MainGUIManager.PATH_PIJAMAS + name, name));
            ShowDiaper(false);
            ApplyDirt();
            return;
        }
        Dress(MainGUIManager.PATH_PIJAMAS + name);
    }

    // Each baby wears its own copy, so that its dirt look never marks the shop's material.
    private Material Worn(string path, string name)
    {
        var loaded = ShopResources.Of(Host).Load<Material>(path);
        if (loaded == null)
        {
            Log.Warning($"No material \"{path}\"; {name} is shown plain.");
            return new Material(name);
        }
        return new Material(loaded);
    }

    // The worn material keeps the skin's picture and colour, so the skin stays under the clothes.
    private void Dress(string path)
    {
        var renderer = BodyRenderer;
        var loaded = ShopResources.Of(Host).Load<Material>(path);
        if (renderer != null && loaded != null)
        {
            var worn = new Material(loaded);
            if (renderer.sharedMaterial is { } skin)
            {
                worn.SetColor(SKIN_COLOR, skin.color);
                worn.SetTexture(DIRT_TEX, skin.mainTexture);
            }
            renderer.sharedMaterial = worn;
        }
        ShowDiaper(false);
        ApplyDirt();
    }

    public void SetCoverlet(string name)
    {
        Shown.Coverlet = name;
        var res = ShopResources.Of(Host);
        if (coverletMeshRenderer != null)
        {
            coverletMeshRenderer.sharedMaterials = new[] { res.Load<Material>(PATH_COVERLET + name + SUFFIX_LINE), res.Load<Material>(PATH_COVERLET + name) };
        }
    }

    public void SetCubes(string name)
    {
        Shown.Cubes = name;
        var material = ShopResources.Of(Host).Load<Material>(PATH_CUBES + name);
        foreach (var r in cubesMeshRenderer)
        {
            SetMaterial(r, material);
        }
    }

    /// <summary>The dirt look: dirty at 12 or less (left as it is while in a multiplayer room), clean above.</summary>
    public void UpdateDirtyTexture()
    {
        DirtyTextureUpdates++;
        ApplyDirt();
    }

    private void ApplyDirt()
    {
        var values = main?.characterValues;
        if (values == null)
        {
            return;
        }
        bool inRoom = main?.networkManager?.IsCharacterActiveInNetwork ?? false;
        if (values.DirtyPercent <= DIRTY_LIMIT)
        {
            if (inRoom)
            {
                return;
            }
            SetDirtiness(MAX_DIRTY_TEXTURE_VALUE);
            UiStates.Play(FunButton, MainPrefs.ANIM_STATE_NOSE);
        }
        else
        {
            SetDirtiness(MIN_DIRTY_TEXTURE_VALUE);
            UiStates.Play(FunButton, MainPrefs.ANIM_STATE_EMPTY);
        }
    }

    private GameObject? FunButton => funButtonAnimator ??= main?.mainGUIManager?.funAnimator;

    private void SetDirtiness(float value)
    {
        Shown.Dirtiness = value;
        BodyRenderer?.sharedMaterial?.SetFloat(DIRTINESS, value);
        Outfit?.WornMaterial?.SetFloat(DIRTINESS, value);
    }

    /// <summary>The body's current dirt amount as its material holds it (or as shown when none is wired).</summary>
    public float BodyDirtiness => BodyRenderer?.sharedMaterial is { } m ? m.GetFloat(DIRTINESS) : Shown.Dirtiness;

    private Renderer? BodyRenderer => bodyMeshRenderer ?? Part(MainPrefs.PART_BODY);

    private Renderer? Part(int index) => index < bodyParts.Length ? bodyParts[index] : null;

    private static Material? At(Material?[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    private static void SetMaterial(Renderer? renderer, Material? material)
    {
        if (renderer != null && material != null)
        {
            renderer.sharedMaterial = material;
        }
    }
}
