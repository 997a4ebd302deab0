namespace Cradlewood.Desktop.Rendering;

/// <summary>What one compiled variant of the lit shader does; each surface is drawn with the cheapest variant that looks the same.</summary>
[Flags]
public enum LitFeatures
{
    /// <summary>Texture times colour, plus glow.</summary>
    None = 0,

    /// <summary>Ambient and directional light.</summary>
    Lit = 1,

    /// <summary>The directional light is worked out per vertex (a mesh of flat triangles, where that is exact).</summary>
    VertexLight = 2,

    /// <summary>Point lights that reach the mesh.</summary>
    PointLights = 4,

    /// <summary>A Blinn highlight.</summary>
    Specular = 8,

    /// <summary>Linear fog by distance to the eye.</summary>
    Fog = 16,

    /// <summary>Dirt smudges.</summary>
    Dirt = 32,
}

/// <summary>The GLSL 330 sources of the lit shader: one directional light, ambient, point lights, linear fog, in variants.</summary>
public static class LitShader
{
    /// <summary>Most features a variant combines; variants are numbered by their flags below this.</summary>
    public const int VARIANTS = 64;

    /// <summary>The cheapest variant that draws the surface as the full shader would.</summary>
    public static LitFeatures Select(bool unlit, bool flatMesh, bool pointLights, float specular, bool fog, float dirt)
    {
        LitFeatures f = LitFeatures.None;
        if (!unlit)
        {
            f |= LitFeatures.Lit;
            if (specular > 0f)
            {
                f |= LitFeatures.Specular;
            }
            else if (flatMesh)
            {
                // One normal per triangle: the light is the same across it, so three evaluations give it exactly.
                f |= LitFeatures.VertexLight;
            }

            if (pointLights)
            {
                f |= LitFeatures.PointLights;
            }
        }
        if (fog)
        {
            f |= LitFeatures.Fog;
        }

        if (dirt > 0f)
        {
            f |= LitFeatures.Dirt;
        }

        return f;
    }

    /// <summary>The #define lines that switch a variant's features on.</summary>
    public static string Defines(LitFeatures features)
    {
        var text = new System.Text.StringBuilder("#version 330\n");
        foreach (LitFeatures f in Enum.GetValues<LitFeatures>())
        {
            if (f != LitFeatures.None && features.HasFlag(f))
            {
                text.Append("#define FEATURE_").Append(f.ToString().ToUpperInvariant()).Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>Vertex stage: clip position, uv, and what the fragment stage of the variant reads.</summary>
    public const string VERTEX = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform int flipV;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #if defined(FEATURE_POINTLIGHTS) || defined(FEATURE_SPECULAR) || defined(FEATURE_FOG)
        out vec3 fragPosition;
        #endif
        #ifdef FEATURE_DIRT
        out vec3 fragDirtPos;
        #endif
        #ifdef FEATURE_LIT
        out vec3 fragNormal;
        #endif
        #ifdef FEATURE_VERTEXLIGHT
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec3 fragLight;
        #endif
        void main()
        {
            fragColor = vertexColor;
        #if defined(FEATURE_POINTLIGHTS) || defined(FEATURE_SPECULAR) || defined(FEATURE_FOG)
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
        #endif
        #ifdef FEATURE_DIRT
            // Smudges stay on the surface as it moves and keep one size whatever the mesh's own scale.
            vec3 scale = vec3(length(matModel[0].xyz), length(matModel[1].xyz), length(matModel[2].xyz));
            fragDirtPos = vertexPosition * scale;
        #endif
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = flipV == 1 ? vec2(uv.x, 1.0 - uv.y) : uv;
        #ifdef FEATURE_LIT
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
        #endif
        #ifdef FEATURE_VERTEXLIGHT
            fragLight = ambientColor + lightColor * max(dot(fragNormal, normalize(-lightDir)), 0.0);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Fragment stage: Lambert plus optional Blinn highlight, then fog by distance to the eye.</summary>
    public const string FRAGMENT = """
        #define MAX_POINT_LIGHTS 8
        in vec2 fragTexCoord;
        in vec4 fragColor;
        #if defined(FEATURE_POINTLIGHTS) || defined(FEATURE_SPECULAR) || defined(FEATURE_FOG)
        in vec3 fragPosition;
        #endif
        #ifdef FEATURE_DIRT
        in vec3 fragDirtPos;
        uniform float dirt;
        uniform float dirtScale;
        #endif
        #ifdef FEATURE_LIT
        in vec3 fragNormal;
        #endif
        #ifdef FEATURE_VERTEXLIGHT
        in vec3 fragLight;
        #elif defined(FEATURE_LIT)
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        #ifdef FEATURE_SPECULAR
        uniform float specular;
        #endif
        #if defined(FEATURE_SPECULAR) || defined(FEATURE_FOG)
        uniform vec3 viewPos;
        #endif
        #ifdef FEATURE_POINTLIGHTS
        uniform int pointCount;
        uniform vec3 pointPos[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];
        uniform float pointRange[MAX_POINT_LIGHTS];
        #endif
        #ifdef FEATURE_FOG
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        out vec4 finalColor;
        #ifdef FEATURE_DIRT
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        float noise(vec3 p)
        {
            vec3 i = floor(p);
            vec3 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        #endif
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
        #ifdef FEATURE_DIRT
            // Soft brown-grey blotches with a finer grain inside, stronger as the value rises.
            vec3 p = fragDirtPos * dirtScale;
            float n0 = noise(p) * 0.65 + noise(p * 2.7 + 5.0) * 0.35;
            float smudge = smoothstep(0.45, 0.7, n0) * (0.75 + 0.25 * noise(p * 9.0));
            rgb = mix(rgb, vec3(0.42, 0.34, 0.27), clamp(dirt * smudge * 1.3, 0.0, 0.85));
        #endif
        #ifdef FEATURE_LIT
        #if defined(FEATURE_POINTLIGHTS) || !defined(FEATURE_VERTEXLIGHT)
            vec3 n = normalize(fragNormal);
        #endif
        #ifdef FEATURE_VERTEXLIGHT
            vec3 light = fragLight;
        #else
            vec3 l = normalize(-lightDir);
            float diffuse = max(dot(n, l), 0.0);
            vec3 light = ambientColor + lightColor * diffuse;
        #endif
            vec3 shine = vec3(0.0);
        #ifdef FEATURE_SPECULAR
            if (diffuse > 0.0)
                shine = lightColor * pow(max(dot(n, normalize(l + normalize(viewPos - fragPosition))), 0.0), 32.0) * specular;
        #endif
        #ifdef FEATURE_POINTLIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i] - fragPosition;
                float dist = max(length(d), 0.0001);
                float fade = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * max(dot(n, d / dist), 0.0) * fade * fade;
            }
        #endif
            rgb = rgb * light + shine;
        #endif
            rgb += emission;
        #ifdef FEATURE_FOG
            float dist = length(viewPos - fragPosition);
            float clear = clamp((fogEnd - dist) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            rgb = mix(fogColor, rgb, clear);
        #endif
            finalColor = vec4(rgb, base.a);
        }
        """;
}
