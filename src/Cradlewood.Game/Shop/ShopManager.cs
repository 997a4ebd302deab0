/*
 * Lets the player try looks on the baby and its room. Initialize stores the root, marks the
 * starting items as owned in Prefs and has the pages built if there are none. Each ClickOver
 * method passes its look change to PreviewIndexed or PreviewPriced, which hide the form, apply the
 * look at once, show the camera preview and write the caption. The preview fields keep the choice:
 * item holds the kind, currentItem the index of an indexed look, and the LastSelected fields the
 * name, price and ownership of a priced one.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>The cosmetics shop: pages, previews of looks on the baby and their purchase.</summary>
public sealed partial class ShopManager : Component
{
    // Codes of the multiplayer state messages this shop sends.
    public const int UPDATE_STATE_BODY_COLOR = 2;
    public const int UPDATE_STATE_HAIRSTYLE = 3;
    public const int UPDATE_STATE_EYES_COLOR = 4;
    public const int UPDATE_STATE_CLOTHES = 6;
    public const int UPDATE_STATE_EYES_STYLE = 7;
    public const int UPDATE_STATE_CUBES = 8;

    /// <summary>
    /// Child names inside a shop entry. ShopPagesBuilder creates the children and ReadPrice looks
    /// up the label by name, so both must use these constants.
    /// </summary>
    public const string PRICE_LABEL = "Price";
    public const string OWNED_MARKER = "Owned";
    public const string TICK = "Tick";

    public Main? main;

    // Material tables by item index, and the baby's renderers by part.
    public Material?[] eyes = Array.Empty<Material?>();
    public Material?[] hair = Array.Empty<Material?>();
    public Material?[] body = Array.Empty<Material?>();
    public Renderer?[] bodyParts = Array.Empty<Renderer?>();
    public Renderer? bodyMeshRenderer;
    public Renderer? coverletMeshRenderer;
    public Renderer?[] cubesMeshRenderer = Array.Empty<Renderer?>();
    public GameObject? diaperObj;

    public GameObject?[] tickItemEyesBought = Array.Empty<GameObject?>();
    public GameObject?[] tickItemEyesStyleBought = Array.Empty<GameObject?>();
    public GameObject?[] tickItemHairBought = Array.Empty<GameObject?>();
    public GameObject?[] tickItemSkinBought = Array.Empty<GameObject?>();

    /// <summary>
    /// Indexed by the ShopPages value. An empty array tells BuildIfMissing to create the pages.
    /// </summary>
    public GameObject?[] shopPages = Array.Empty<GameObject?>();
    public GameObject? buttonBackToShop;
    public GameObject? transformLayoutClothes;
    public GameObject? transformLayoutCoverlet;
    public GameObject? transformLayoutCubes;
    public GameObject? funButtonAnimator;

    // The preview.
    public int item = -1;
    public int currentItem;
    public string LastSelectedShopItemNameTemp = "";
    public int LastSelectedShopItemPrice;
    public bool IsLastSelectedShopItemBought;

    public ShopPages CurrentPage { get; private set; }

    /// <summary>The last entry the player picked, as "kind:value".</summary>
    public string LastClicked { get; private set; } = "";

    /// <summary>
    /// Counts calls of UpdateDirtyTexture only; dirt applied during a preview does not raise it.
    /// </summary>
    public int DirtyTextureUpdates { get; private set; }

    /// <summary>What the baby and the room show now (also when no renderer is wired).</summary>
    public BabyLook Shown { get; } = new();

    public void Initialize(Main root)
    {
        // Set before the pages are built, because the builder reads the events manager from main
        // once and wires the buttons to it.
        main = root;
        foreach (var owned in ShopCatalogue.OwnedAtStart)
        {
            Prefs.SetInt(owned, 1);
        }
        ShopLooks.Wire(this);
        ShopPagesBuilder.BuildIfMissing(this);
        ResetLastItems();
    }

    public void ShowShopPage(ShopPages page)
    {
        CurrentPage = page;
        for (int i = 0; i < shopPages.Length; i++)
        {
            // The array position must match the enum: Coverlet is 3, so shopPages[3] goes on and
            // the others go off. Null slots are skipped.
            shopPages[i]?.SetActive(i == (int)page);
        }
        buttonBackToShop?.SetActive(page != ShopPages.Main);
    }

    public void ClickOverShopItemEyes(int index) => PreviewIndexed("Eyes", MainPrefs.PART_EYE_LEFT, index, () => ShowEyes(index));

    public void ClickOverShopItemHair(int index) => PreviewIndexed("Hair", MainPrefs.PART_HAIR, index, () => ShowHair(index));

    public void ClickOverShopItemSkin(int index) => PreviewIndexed("Skin", MainPrefs.PART_BODY, index, () => PreviewBody(index));

    public void ClickOverShopItemEyesStyle(int index) => PreviewIndexed("EyesStyle", MainPrefs.ITEM_EYES_STYLE, index, () =>
    {
        Shown.EyesStyle = index;
        main?.blendManager?.SetEyesStyle(index);
    });

    public void ClickOverShopItemClothes(string itemName) => PreviewPriced("Clothes", MainPrefs.ITEM_CLOTHES, itemName, MainPrefs.PREVIEW_CAMERA_PREVIEW, () => SetClothes(itemName));

    public void ClickOverShopItemCoverlet(string itemName) => PreviewPriced("Coverlet", MainPrefs.ITEM_COVERLET, itemName, MainPrefs.PREVIEW_CAMERA_COVERLET, () => SetCoverlet(itemName));

    public void ClickOverShopItemCubes(string itemName) => PreviewPriced("Cubes", MainPrefs.ITEM_CUBES, itemName, MainPrefs.PREVIEW_CAMERA_CUBES, () => SetCubes(itemName));

    /// <summary>
    /// Indexed looks cost nothing: price 0 makes the caption end in "free" and the button read
    /// "OK". The LastSelected fields keep the values of the last priced preview, so check item
    /// before reading them.
    /// </summary>
    private void PreviewIndexed(string kind, int itemKind, int index, Action show)
    {
        LastClicked = kind + ":" + index;
        main?.m_Forms?.HideForm();
        item = itemKind;
        currentItem = index;
        show();
        main?.m_Forms?.ShowCameraPreview(MainPrefs.PREVIEW_CAMERA_PREVIEW);
        ShowCaption(kind, "", index, 0, false);
    }

    private void PreviewPriced(string kind, int itemKind, string itemName, int camera, Action show)
    {
        LastClicked = kind + ":" + itemName;
        main?.m_Forms?.HideForm();
        item = itemKind;
        show();
        main?.m_Forms?.ShowCameraPreview(camera);
        LastSelectedShopItemNameTemp = itemName;
        LastSelectedShopItemPrice = ReadPrice(itemName);
        // The item name is also its Prefs key; 1 means owned, and a key that was never written
        // reads as 0.
        IsLastSelectedShopItemBought = Prefs.GetInt(itemName, 0) == 1;
        // The index is -1 because priced kinds take their caption from itemName.
        // "Clothes_Police_1" at 50 gives "Police clothes - 50 coins" and "Buy for 50"; once owned,
        // "Police clothes - yours" and "OK".
        ShowCaption(kind, itemName, -1, LastSelectedShopItemPrice, IsLastSelectedShopItemBought);
    }

    /// <summary>The price on the entry's label; an entry that is missing or unreadable falls back to the catalogue.</summary>
    public int ReadPrice(string itemName)
    {
        var entry = Host.FindIncludingInactive(itemName);
        var label = entry?.transform.FindDeep(PRICE_LABEL)?.GetComponent<Text>();
        // Surrounding spaces are accepted, but "12.5", "1,200" or a number beyond the int range
        // fails and leads to the warning and the catalogue price.
        if (label != null && int.TryParse(label.text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int price))
        {
            return price;
        }
        if (label != null)
        {
            Log.Warning($"The price \"{label.text}\" of {itemName} is not a whole number; the catalogue price is used.");
        }
        return ShopCatalogue.PriceOf(itemName);
    }
}
