using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>A named picture of a theme.</summary>
public sealed record SpriteThemeTag(string tagName, Sprite tagSprite);
