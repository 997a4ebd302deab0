namespace Cradlewood.Desktop.Input;

/// <summary>One change of the primary mouse button as the display server reported it.</summary>
public enum ButtonChange
{
    /// <summary>The button went down.</summary>
    Press,

    /// <summary>The button came up.</summary>
    Release,
}
