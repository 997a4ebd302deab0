namespace Cradlewood.Game.Shop;

/// <summary>The consumables shop's own cool-down timer on its free entry; it adds nothing to the slider's.</summary>
public sealed class CountdownShopAd : CountdownSliderAd
{
}
