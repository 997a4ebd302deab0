using System.Text;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the frame's typed text, Backspace
/// deletes the last character, and Enter, Escape (or the back key) or a press elsewhere ends the edit,
/// which reports the text through onEndEdit. Escape keeps the typed text.
/// </summary>
/// <remarks>A copy made by Instantiate gets its own events holding the template's listeners.</remarks>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string textValue = "";

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty (usually a grey label).</summary>
    public Graphic? placeholder;

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int characterLimit;

    public ContentType contentType = ContentType.Standard;

    /// <summary>Called for each typed character with the text so far and the insert index; return '\0' to drop it or another character to replace it.</summary>
    public Func<string, int, char, char>? onValidateInput;

    public UiEvent<string> onValueChanged { get; set; } = new();

    public UiEvent<string> onEndEdit { get; set; } = new();

    public bool isFocused { get; private set; }


    public string text
    {
        get => textValue;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        var v = Filter(value ?? "");
        if (characterLimit > 0 && v.Length > characterLimit)
        {
            v = v[..characterLimit];
        }
        if (v == textValue)
        {
            return;
        }
        textValue = v;
        Refresh();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private string Filter(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (char ch in s)
        {
            var c = ch;
            if (onValidateInput != null)
            {
                c = onValidateInput(sb.ToString(), sb.Length, ch);
                if (c == '\0')
                {
                    continue;
                }
            }
            if (Accepts(c, sb))
            {
                sb.Append(c);
            }
        }
        return sb.ToString();
    }

    private bool Accepts(char ch, StringBuilder sofar)
    {
        if (char.IsControl(ch))
        {
            return false;
        }
        return contentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0),
            ContentType.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0) || (ch == '.' && !sofar.ToString().Contains('.')),
            ContentType.Alphanumeric => char.IsLetterOrDigit(ch),
            ContentType.Name => char.IsLetter(ch) || ch == ' ' || ch == '\'' || ch == '-',
            _ => true,
        };
    }

    private void Refresh()
    {
        if (textComponent != null)
        {
            textComponent.text = textValue;
        }
        if (placeholder != null)
        {
            placeholder.enabled = textValue.Length == 0;
        }
    }

    protected override void Start() => Refresh();

    /// <summary>Gives the field the keyboard focus.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !IsInteractable() || isFocused)
        {
            return;
        }
        isFocused = true;
        Host.Input.TextFocus = this;
    }

    /// <summary>Ends the edit (if one runs) and reports the text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }
        isFocused = false;
        if (ReferenceEquals(Host.Input.TextFocus, this))
        {
            Host.Input.TextFocus = null;
        }
        onEndEdit.Invoke(textValue);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Focuses the field (and selects it) as a click would.</summary>
    public override bool Press()
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            return false;
        }
        Host.EventSystem.SetSelectedGameObject(gameObject);
        ActivateInputField();
        return true;
    }

    public override void OnSelect(PointerEventData? eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(PointerEventData? eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!isFocused)
        {
            return;
        }
        var input = Input;
        if (input.TypedText.Length > 0)
        {
            SetText(textValue + input.TypedText, true);
        }
        if (input.KeysDown.Contains("Backspace") && textValue.Length > 0)
        {
            SetText(textValue[..^1], true);
        }
        if (input.KeysDown.Contains("Enter") || input.KeysDown.Contains("KpEnter") || input.KeysDown.Contains("Escape") || input.BackKeyDown)
        {
            DeactivateInputField();
            Host.EventSystem.SetSelectedGameObject(null);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void OnCloned(Component original)
    {
        var o = (InputField)original;
        onValueChanged = new UiEvent<string>();
        o.onValueChanged.CopyTo(onValueChanged);
        onEndEdit = new UiEvent<string>();
        o.onEndEdit.CopyTo(onEndEdit);
        isFocused = false;
    }
}
