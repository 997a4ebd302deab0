using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>A named colour of a theme.</summary>
public sealed record ColorThemeTag(string tagName, Color tagColor);
