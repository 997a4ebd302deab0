namespace Cradlewood.Desktop.Platform;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, empty when it holds none.</summary>
    string GetText();

    /// <summary>Replaces the clipboard's text.</summary>
    void SetText(string text);
}
