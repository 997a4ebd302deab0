using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>The tabs of the consumables shop and their purchases; one manager per opening of the form.</summary>
public sealed partial class BigShopManager : Component
{
    public const int MAX_BUYED_ITEMS_COUNT = 7;
    public const string PREFIX_BUY = "Buy_";
    public const string PREFIX_BUY_FOOD = "Buy_Food_";
    public const string PREFIX_BUY_DIAPER = "Buy_Diaper_";
    public const string PREFIX_BUY_PIJAMA = "Buy_Pijama_";
    public const string LOCK = "Lock";
    public const string LOCK_LEVEL = "Lock_Level";
    public const string NEW_MARKER = "New";

    public Main? main;
    public Transform? transformTabContents;
    public GameObject?[] tabContents = Array.Empty<GameObject?>();
    public GameObject? prefabPivotBuyedItem;
    public Transform? transformGeneratedBuyedItem;
    public CountdownShopAd? countdownShopAd;
    public GameObject? handShopItem;
    public GameObject? handShopItemX;

    /// <summary>The tab buttons' pictures and labels, by category: the chosen tab is drawn dark with light text.</summary>
    public Image?[] tabImages = Array.Empty<Image?>();
    public Text?[] tabLabels = Array.Empty<Text?>();

    public int BuyedItemsCount;
    public int LastItemPrice;

    /// <summary>The form of this manager is open (set by the form manager).</summary>
    public bool IsOpened { get; set; }

    public Category CurrentTab { get; private set; }

    public string LastBought { get; private set; } = "";

    protected override void Update()
    {
        countdownShopAd?.Processing();
    }

    public void ChangeTab(Category tab)
    {
        CurrentTab = tab;
        for (int i = 0; i < tabContents.Length; i++)
        {
            tabContents[i]?.SetActive(i == (int)tab);
        }
        MarkTab(tab);
        LockEntries(tab);
        var values = main?.characterValues;
        string stored = tab switch
        {
            Category.Food => values?.LastWatchedFoodAd ?? "",
            Category.Diaper => values?.LastWatchedDiaperAd ?? "",
            _ => values?.LastWatchedPijamaAd ?? "",
        };
        var free = FreeEntry(tab);
        countdownShopAd?.StartTimer(stored, free?.transform.FindDeep("Icon"), free?.transform.FindDeep(ConsumablesFormBuilder.TIMER_TEXT));
        if (tab == Category.Diaper && !IsTutorialFinished)
        {
            ShowTutorialHands(item: true);
        }
    }

    private void MarkTab(Category tab)
    {
        for (int i = 0; i < tabImages.Length; i++)
        {
            bool chosen = i == (int)tab;
            if (tabImages[i] is { } image)
            {
                image.color = chosen ? ShopPalette.Ink : ShopPalette.Entry;
            }
            if (i < tabLabels.Length && tabLabels[i] is { } label)
            {
                label.color = chosen ? ShopPalette.Panel : ShopPalette.Ink;
            }
        }
    }

    /// <summary>The hand at the default diaper, or at the close button once it was bought.</summary>
    public void ShowTutorialHands(bool item)
    {
        handShopItem?.SetActive(item);
        handShopItemX?.SetActive(!item);
    }

    private bool IsTutorialFinished => main?.tutorialManager?.IsTutorialFinished ?? true;

    private GameObject? FreeEntry(Category tab)
    {
        var content = (int)tab < tabContents.Length ? tabContents[(int)tab] : null;
        return content != null && content.transform.childCount > 0 ? content.transform.GetChild(0).gameObject : null;
    }

    /// <summary>Shows the "new" marker at the entry's level and the lock below it; the free entry stays open.</summary>
    private void LockEntries(Category tab)
    {
        var content = (int)tab < tabContents.Length ? tabContents[(int)tab] : null;
        if (content == null)
        {
            return;
        }
        int level = main?.characterValues?.GetLevel() ?? 1;
        var entries = content.transform.Children.ToList();
        for (int i = 1; i < entries.Count; i++)
        {
            int required = RequiredLevel(entries[i].gameObject);
            entries[i].FindDeep(NEW_MARKER)?.gameObject.SetActive(level > 1 && level == required);
            entries[i].FindDeep(LOCK)?.gameObject.SetActive(level < required);
        }
    }

    /// <summary>The level on the entry's lock label; a missing or unreadable label falls back to the price table.</summary>
    public static int RequiredLevel(GameObject entry)
    {
        var label = entry.transform.FindDeep(LOCK_LEVEL)?.GetComponent<Text>();
        if (label != null && int.TryParse(label.text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
        {
            return level;
        }
        return ConsumablePrices.Level(entry.name.StartsWith(PREFIX_BUY, StringComparison.Ordinal) ? entry.name[PREFIX_BUY.Length..] : entry.name);
    }
}
