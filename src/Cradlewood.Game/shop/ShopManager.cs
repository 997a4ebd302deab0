/*
 * Holds the shop's current page, the player's last pick and a count of texture update requests.
 * The click methods share LastClicked, so a new pick replaces the previous one whatever its kind.
 * Changing the page leaves the last pick as it was.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The cosmetics shop: pages, previews of looks and their purchase.</summary>
public sealed class ShopManager : Component
{
    public Main? main;
    public GameObject? transformLayoutCoverlet;
    public GameObject? transformLayoutCubes;

    /// <summary>
    /// Holds the enum's zero value until ShowShopPage first sets it.
    /// </summary>
    public ShopPages CurrentPage { get; private set; }

    /// <summary>The last entry the player picked, as "kind:value" (the preview flow comes with the shop).</summary>
    public string LastClicked { get; private set; } = "";

    public int DirtyTextureUpdates { get; private set; }

    public void Initialize(Main root)
    {
        main = root;
        ResetLastItems();
    }

    public void UpdateDirtyTexture() => DirtyTextureUpdates++;

    public void ShowShopPage(ShopPages page) => CurrentPage = page;

    /// <summary>
    /// Index 3 is stored as "Skin:3". The kind holds no colon, so the text up to the first colon is
    /// the kind even when an item name contains one.
    /// </summary>
    public void ClickOverShopItemSkin(int index) => LastClicked = "Skin:" + index;

    public void ClickOverShopItemClothes(string itemName) => LastClicked = "Clothes:" + itemName;

    public void ClickOverShopItemCoverlet(string itemName) => LastClicked = "Coverlet:" + itemName;

    public void ClickOverShopItemCubes(string itemName) => LastClicked = "Cubes:" + itemName;

    public void ClickOverShopItemEyes(int index) => LastClicked = "Eyes:" + index;

    public void ClickOverShopItemEyesStyle(int index) => LastClicked = "EyesStyle:" + index;

    public void ClickOverShopItemHair(int index) => LastClicked = "Hair:" + index;

    public void UpdateClothesItems()
    {
    }

    public void UpdateShopCategoryItems(GameObject? layout, string selectedName)
    {
        _ = layout;
        _ = selectedName;
    }

    public void ApplyItems()
    {
    }

    public void ResetLastItems()
    {
    }
}
