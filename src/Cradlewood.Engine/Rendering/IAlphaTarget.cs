namespace Cradlewood.Engine.Rendering;

/// <summary>Anything with an opacity of its own that animation may drive (a canvas group).</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
}
