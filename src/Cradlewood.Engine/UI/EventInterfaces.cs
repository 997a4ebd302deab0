namespace Cradlewood.Engine.UI;

/// <summary>Marks a component that receives pointer or selection events from the event system.</summary>
public interface IEventSystemHandler
{
}

/// <summary>The pointer went down on this object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>The pointer that went down on this object was released (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>The pointer went down and up on this object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>The pointer moved onto this object.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>The pointer left this object.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>A press on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>The pointer moved during a drag that began on this object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>A drag that began on this object ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>This object became the selected object (a press landed on it).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(PointerEventData? eventData);
}

/// <summary>This object stopped being the selected object.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(PointerEventData? eventData);
}
