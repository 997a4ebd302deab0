using System.Collections;
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Care;

namespace Cradlewood.Game.Care;

public sealed partial class MainGUIManager
{
    /// <summary>Rebuilds the free entry and the shelf of the current category and starts its cool-down display.</summary>
    public void UpdateLastSelectedCategoryItems()
    {
        var category = LastSelectedCategory;
        BuildFreeEntry(category);
        BuildShelf(category);
        // The cool-down display of the free entry comes with the consumables shop.
        StartRoutine(IResetContentSize());
    }

    /// <summary>The slots on the shelf, in order: the owned kinds, then the add slots.</summary>
    public IReadOnlyList<GameObject> ShelfSlots =>
        transformShelfItems == null ? Array.Empty<GameObject>() : transformShelfItems.Children.Select(c => c.gameObject).Where(g => !g.IsDestroyed).ToList();

    /// <summary>How many slots of the shelf show an owned kind.</summary>
    public int ItemSlotCount() => ShelfSlots.Count(s => s.name == ItemSlotName);

    /// <summary>How many add slots the shelf ends with.</summary>
    public int AddSlotCount() => ShelfSlots.Count(s => s.name == Catalogue.AddSlot(LastSelectedCategory));

    private const string ItemSlotName = "Item_Slider";

    /// <summary>The item button of a slot (its first child), which carries the item's name.</summary>
    public static GameObject? SlotButton(GameObject slot) => slot.transform.childCount > 0 ? slot.transform.GetChild(0).gameObject : null;

    /// <summary>The count text of a slot: the first child of its second child.</summary>
    public static Text? SlotCountText(GameObject slot) =>
        slot.transform.childCount > 1 && slot.transform.GetChild(1).childCount > 0 ? slot.transform.GetChild(1).GetChild(0).GetComponent<Text>() : null;

    private void BuildFreeEntry(Category category)
    {
        if (transformShelfItemAd == null)
        {
            return;
        }
        Clear(transformShelfItemAd);
        var name = Catalogue.FreeEntry(category);
        if (Resources.Load<GameObject>(Catalogue.Folder(category) + name) is { } template)
        {
            Instantiate(template, transformShelfItemAd).name = name;
        }
    }

    private void BuildShelf(Category category)
    {
        if (transformShelfItems == null)
        {
            return;
        }
        Clear(transformShelfItems);
        var folder = Catalogue.Folder(category);
        int n = MAX_COUNT_ADD_ITEMS;
        var slotTemplate = Resources.Load<GameObject>(PATH_ITEM_SLIDER);
        foreach (var item in Catalogue.Of(category))
        {
            int count = GetCount(item);
            if (count < 1 || slotTemplate == null)
            {
                continue;
            }
            var slot = Instantiate(slotTemplate, transformShelfItems);
            if (SlotButton(slot) is { } button)
            {
                button.name = item;
                if (button.transform.childCount > 1 && button.transform.GetChild(1).GetComponent<Image>() is { } picture)
                {
                    picture.sprite = Resources.Load<Sprite>(folder + PREFIX_ICON + item);
                }
                if (button.GetComponentInChildren<ItemLabel>(true) is { } label)
                {
                    label.Show(item);
                }
            }
            if (SlotCountText(slot) is { } text)
            {
                text.text = count.ToString(CultureInfo.InvariantCulture);
            }
            n--;
        }
        var addName = Catalogue.AddSlot(category);
        var addTemplate = Resources.Load<GameObject>(folder + addName);
        for (int i = 0; i < n && addTemplate != null; i++)
        {
            Instantiate(addTemplate, transformShelfItems).name = addName;
        }
    }

    private void Clear(Transform parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            // Detach at once so the rebuilt shelf holds only the new slots.
            child.SetParent(null, false);
            Destroy(child.gameObject);
        }
    }

    private IEnumerator IResetContentSize()
    {
        yield return WaitForEndOfFrame.Instance;
        if (transformSliderContent != null)
        {
            transformSliderContent.sizeDelta = Vector2.Zero;
        }
    }

    private Engine.Core.Resources Resources => CareResources.Of(Host);
}
