/*
 * Remembers which shop tab is open and the object name of the last item button pressed.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.care;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The tabs of the consumables shop and their purchases.</summary>
public sealed class BigShopManager : Component
{
    public Main? main;

    public Category CurrentTab { get; private set; }

    public string LastBought { get; private set; } = "";

    public void ChangeTab(Category tab) => CurrentTab = tab;

    /// <summary>
    /// The three buy methods write the same LastBought, so a purchase of one kind replaces the name
    /// left by another.
    /// </summary>
    public void BuyFoodItem(GameObject button) => LastBought = button.name;

    public void BuyDiaperItem(GameObject button) => LastBought = button.name;

    public void BuyPijamaItem(GameObject button) => LastBought = button.name;
}
