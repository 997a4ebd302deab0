namespace Cradlewood.Engine.Rendering;

/// <summary>Anything with a tint colour that animation and tweens may drive (renderers, user-interface graphics).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
