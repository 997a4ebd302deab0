/*
 * Fills the three template fields of a countdown timer that are still null, using the shop's art.
 * StartTimer runs this first and then copies the templates under its clock and text parents, so a
 * template is never shown itself. The built objects have no parent and live on through the timer's
 * fields.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;

namespace Cradlewood.Game.Shop;

/// <summary>The cool-down's clock, time text and "available" icon, made once when the scene gave no templates.</summary>
public static class CountdownTemplates
{
    /// <summary>
    /// Each field is tested on its own, so a template set by the scene stays and repeated calls
    /// build nothing new.
    /// </summary>
    public static void Ensure(CountdownSliderAd timer)
    {
        var art = ShopArt.For(timer.Host);
        if (timer.prefabTimerClockArrow == null)
        {
            var clock = UiFactory.CreateUiObject("Timer_Clock", null);
            clock.Rect().Stretch();
            var image = clock.AddComponent<Image>();
            image.sprite = art.Clock;
            image.type = ImageType.Filled;
            // The timer writes remaining seconds / 300 into the copy's fillAmount, which only a
            // filled image shows: 150 seconds left gives half a circle.
            image.fillMethod = FillMethod.Radial360;
            image.raycastTarget = false;
            timer.prefabTimerClockArrow = clock;
        }
        if (timer.prefabTimerText == null)
        {
            var text = UiFactory.CreateUiObject("Timer_Time", null);
            text.Rect().Stretch();
            var t = text.AddComponent<Text>();
            t.fontSize = 22;
            t.alignment = TextAnchor.MiddleCenter;
            t.color = ShopPalette.Ink;
            t.raycastTarget = false;
            timer.prefabTimerText = text;
        }
        if (timer.prefabTimerPlay == null)
        {
            var play = UiFactory.CreateUiObject("Timer_Available", null);
            play.Rect().Place(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(-4f, 0f), new System.Numerics.Vector2(26f));
            var image = play.AddComponent<Image>();
            image.sprite = art.Play;
            image.color = Color.white;
            image.raycastTarget = false;
            timer.prefabTimerPlay = play;
        }
    }
}
