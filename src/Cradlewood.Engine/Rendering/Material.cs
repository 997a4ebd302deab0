using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader name, a colour, a main texture and named values ("_Dirtiness", "_EmissionColor").
/// The desktop host draws colour × texture, adds the emission and blends when transparent. Version bumps on change.
/// </summary>
public sealed class Material : EngineObject
{
    public const string COLOR = "_Color";
    public const string MAIN_TEX = "_MainTex";
    public const string EMISSION_COLOR = "_EmissionColor";

    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, Color> colors;
    private readonly Dictionary<string, Texture2D?> textures;

    public Material(string name = "Material", string shader = "Standard") : base(name)
    {
        this.shader = shader;
        floats = new();
        colors = new() { [COLOR] = Color.white, [EMISSION_COLOR] = Color.black };
        textures = new() { [MAIN_TEX] = null };
    }

    /// <summary>A copy of another material with every value (the instance a renderer makes of a shared material).</summary>
    public Material(Material source) : base(source.name)
    {
        shader = source.shader;
        floats = new(source.floats);
        colors = new(source.colors);
        textures = new(source.textures);
        transparent = source.transparent;
        renderQueue = source.renderQueue;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
    }

    /// <summary>Names the look the host draws ("Standard", "Unlit", "Body"); unknown names draw as Standard.</summary>
    public string shader { get; set; }

    public int Version { get; private set; }

    public Color color
    {
        get => GetColor(COLOR);
        set => SetColor(COLOR, value);
    }

    public Texture2D? mainTexture
    {
        get => GetTexture(MAIN_TEX);
        set => SetTexture(MAIN_TEX, value);
    }

    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public Vector2 mainTextureOffset { get; set; }

    public Color emissionColor
    {
        get => GetColor(EMISSION_COLOR);
        set => SetColor(EMISSION_COLOR, value);
    }

    /// <summary>Drawn with alpha blending after the opaque surfaces.</summary>
    public bool transparent
    {
        get => transparentValue;
        set { transparentValue = value; Version++; }
    }

    private bool transparentValue;

    public int renderQueue { get; set; } = 2000;

    public bool HasProperty(string property) =>
        floats.ContainsKey(property) || colors.ContainsKey(property) || textures.ContainsKey(property);

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value)
    {
        floats[property] = value;
        Version++;
    }

    public int GetInt(string property) => (int)GetFloat(property);

    public void SetInt(string property, int value) => SetFloat(property, value);

    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.clear;

    public void SetColor(string property, Color value)
    {
        colors[property] = value;
        Version++;
    }

    public Texture2D? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetTexture(string property, Texture2D? value)
    {
        textures[property] = value;
        Version++;
    }

    public IReadOnlyDictionary<string, Texture2D?> Textures => textures;

    public IReadOnlyDictionary<string, Color> Colors => colors;
}
