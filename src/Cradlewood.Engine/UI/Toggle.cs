using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>An on/off control; a click flips it; in a group turning one on turns the others off.</summary>
/// <remarks>A copy made by Instantiate gets its own onValueChanged holding the template's listeners.</remarks>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOnValue = true;
    private ToggleGroup? groupValue;

    /// <summary>Shown while on (the check mark): its component is enabled exactly while the toggle is on.</summary>
    public Graphic? graphic;

    public UiEvent<bool> onValueChanged { get; set; } = new();

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            groupValue?.Unregister(this);
            groupValue = value;
            if (value != null && isActiveAndEnabled)
            {
                value.Register(this);
                if (isOnValue)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (isOnValue == value)
        {
            return;
        }
        // The last toggle on in a group that may not be empty stays on.
        if (!value && groupValue != null && !groupValue.allowSwitchOff && isActiveAndEnabled && groupValue.Toggles.Contains(this))
        {
            bool anotherOn = groupValue.Toggles.Any(t => t != this && t.isOn);
            if (!anotherOn)
            {
                return;
            }
        }
        isOnValue = value;
        if (value && groupValue != null && isActiveAndEnabled)
        {
            groupValue.NotifyToggleOn(this, notify);
        }
        UpdateGraphic();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void UpdateGraphic()
    {
        if (graphic != null)
        {
            graphic.enabled = isOnValue;
        }
    }

    /// <summary>Flips the toggle as a click would: only when active, enabled and interactable.</summary>
    public override bool Press()
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            return false;
        }
        isOn = !isOnValue;
        return true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left)
        {
            Press();
        }
    }

    protected override void OnEnable()
    {
        if (groupValue != null)
        {
            groupValue.Register(this);
            if (isOnValue)
            {
                groupValue.NotifyToggleOn(this);
            }
        }
        UpdateGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        groupValue?.Unregister(this);
    }

    protected override void OnCloned(Component original)
    {
        var copy = new UiEvent<bool>();
        ((Toggle)original).onValueChanged.CopyTo(copy);
        onValueChanged = copy;
    }
}
