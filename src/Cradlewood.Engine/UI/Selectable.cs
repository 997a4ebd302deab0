using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>Base of the controls: interactable flag, pressed and hover state, the tint of its target graphic.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public bool interactable = true;

    /// <summary>The graphic tinted by the state (usually the control's own image).</summary>
    public Graphic? targetGraphic;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public bool isPointerInside { get; private set; }

    public bool isPointerDown { get; private set; }

    public bool hasSelection { get; private set; }

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }
            if (isPointerDown && isPointerInside)
            {
                return SelectionState.Pressed;
            }
            if (hasSelection)
            {
                return SelectionState.Selected;
            }
            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The tint a renderer multiplies into the target graphic's colour.</summary>
    public Color CurrentTint => currentSelectionState switch
    {
        SelectionState.Disabled => colors.disabledColor,
        SelectionState.Pressed => colors.pressedColor,
        SelectionState.Selected => colors.selectedColor,
        SelectionState.Highlighted => colors.highlightedColor,
        _ => colors.normalColor,
    };

    /// <summary>
    /// Acts as a click on the control would (the scenario runner's "press"): only when it is active, enabled
    /// and interactable. Returns whether it acted; a plain selectable has nothing to do.
    /// </summary>
    public virtual bool Press() => false;

    /// <summary>Makes this control the event system's selected object.</summary>
    public void Select() => Host.EventSystem.SetSelectedGameObject(gameObject);

    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = true;

    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    public virtual void OnSelect(PointerEventData? eventData) => hasSelection = true;

    public virtual void OnDeselect(PointerEventData? eventData) => hasSelection = false;

    protected override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        hasSelection = false;
    }
}
