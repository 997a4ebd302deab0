using System.Globalization;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Shop;

public sealed partial class ShopManager
{
    private static readonly string[] EyeColours = { "Blue eyes", "Green eyes", "Brown eyes" };
    private static readonly string[] EyeStyles = { "Round eyes", "Almond eyes" };
    private static readonly string[] Hairs = { "Blond hair", "Black hair", "Brown hair", "White hair" };
    private static readonly string[] Skins = { "Light skin", "Tan skin", "Dark skin", "Olive skin" };

    /// <summary>The preview's line naming the item and its price.</summary>
    public Text? textPreviewItem;

    /// <summary>The label of the preview's OK button, which says what it spends.</summary>
    public Text? textPreviewOk;

    /// <summary>What a previewed item is called on screen: "Sailor clothes", "Stars blanket", "Green eyes".</summary>
    public static string DisplayName(string kind, string itemName, int index) => kind switch
    {
        "Eyes" => Pick(EyeColours, index),
        "EyesStyle" => Pick(EyeStyles, index),
        "Hair" => Pick(Hairs, index),
        "Skin" => Pick(Skins, index),
        "Clothes" when itemName == ShopCatalogue.CLOTHES_NONE => "No clothes",
        "Clothes" => Words(itemName) + " clothes",
        "Coverlet" => Words(itemName) + " blanket",
        "Cubes" => Words(itemName) + " cubes",
        _ => Words(itemName),
    };

    private void ShowCaption(string kind, string itemName, int index, int price, bool owned)
    {
        string name = DisplayName(kind, itemName, index);
        bool pays = price > 0 && !owned;
        string cost = pays ? price.ToString(CultureInfo.InvariantCulture) + " coins" : owned && price > 0 ? "yours" : "free";
        if (textPreviewItem != null)
        {
            textPreviewItem.text = name + " - " + cost;
        }
        if (textPreviewOk != null)
        {
            textPreviewOk.text = pays ? "Buy for " + price.ToString(CultureInfo.InvariantCulture) : "OK";
        }
    }

    private static string Pick(string[] names, int index) => index >= 0 && index < names.Length ? names[index] : "";

    // "Clothes_Police_1" reads "Police": the prefix and a trailing number go, underscores become spaces.
    private static string Words(string itemName)
    {
        var parts = itemName.Split('_').Skip(1).Where(p => !p.All(char.IsDigit)).ToArray();
        return parts.Length == 0 ? itemName : string.Join(' ', parts);
    }
}
