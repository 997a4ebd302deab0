namespace Cradlewood.Desktop.Rendering;

/// <summary>The GLSL 330 sources of the lit shader: one directional light, ambient, point lights, linear fog.</summary>
public static class LitShader
{
    /// <summary>Vertex stage: world position, normal and uv for the fragment stage.</summary>
    public const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform int flipV;
        out vec3 fragPosition;
        out vec3 fragDirtPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // Smudges stay on the surface as it moves and keep one size whatever the mesh's own scale.
            vec3 scale = vec3(length(matModel[0].xyz), length(matModel[1].xyz), length(matModel[2].xyz));
            fragDirtPos = vertexPosition * scale;
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = flipV == 1 ? vec2(uv.x, 1.0 - uv.y) : uv;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Fragment stage: Lambert plus optional Blinn highlight, then fog by distance to the eye.</summary>
    public const string FRAGMENT = """
        #version 330
        #define MAX_POINT_LIGHTS 8
        in vec3 fragPosition;
        in vec3 fragDirtPos;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int pointCount;
        uniform vec3 pointPos[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];
        uniform float pointRange[MAX_POINT_LIGHTS];
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform int unlit;
        uniform float specular;
        uniform vec3 emission;
        uniform float dirt;
        uniform float dirtScale;
        out vec4 finalColor;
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
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (dirt > 0.0)
            {
                // Soft brown-grey blotches with a finer grain inside, stronger as the value rises.
                vec3 p = fragDirtPos * dirtScale;
                float n = noise(p) * 0.65 + noise(p * 2.7 + 5.0) * 0.35;
                float smudge = smoothstep(0.45, 0.7, n) * (0.75 + 0.25 * noise(p * 9.0));
                rgb = mix(rgb, vec3(0.42, 0.34, 0.27), clamp(dirt * smudge * 1.3, 0.0, 0.85));
            }
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                vec3 toEye = normalize(viewPos - fragPosition);
                vec3 l = normalize(-lightDir);
                float diffuse = max(dot(n, l), 0.0);
                vec3 light = ambientColor + lightColor * diffuse;
                vec3 shine = vec3(0.0);
                if (specular > 0.0 && diffuse > 0.0)
                    shine = lightColor * pow(max(dot(n, normalize(l + toEye)), 0.0), 32.0) * specular;
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPos[i] - fragPosition;
                    float dist = max(length(d), 0.0001);
                    float fade = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                    light += pointColor[i] * max(dot(n, d / dist), 0.0) * fade * fade;
                }
                rgb = rgb * light + shine;
            }
            rgb += emission;
            if (fogOn == 1)
            {
                float dist = length(viewPos - fragPosition);
                float clear = clamp((fogEnd - dist) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                rgb = mix(fogColor, rgb, clear);
            }
            finalColor = vec4(rgb, base.a);
        }
        """;
}
