using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>One half star of the rating: reports a press on it, or the pointer sliding over it while held.</summary>
public sealed class ReviewStarP : Component, IPointerDownHandler, IPointerEnterHandler
{
    public int index;
    public ReviewAppScreenP? screen;

    public void OnPointerDown(PointerEventData eventData) => screen?.OnStarTouched(index);

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (Input.PointerHeld)
        {
            screen?.OnStarTouched(index);
        }
    }
}
