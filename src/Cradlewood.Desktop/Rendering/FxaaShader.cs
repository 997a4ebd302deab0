namespace Cradlewood.Desktop.Rendering;

/// <summary>The GLSL 330 fragment stage of the edge-smoothing post pass (used with raylib's default vertex stage).</summary>
public static class FxaaShader
{
    /// <summary>Finds an edge from the luma of the four diagonal neighbours and blends along it; flat areas are left alone.</summary>
    public const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        const float SPAN_MAX = 8.0;
        const float REDUCE_MUL = 1.0 / 8.0;
        const float REDUCE_MIN = 1.0 / 128.0;
        void main()
        {
            vec2 uv = fragTexCoord;
            // The five reads at whole pixels need no filtering: fetched directly, they cost a fraction of a filtered read.
            ivec2 p = ivec2(uv / texel);
            ivec2 last = ivec2(1.0 / texel) - 1;
            vec3 rgbM = texelFetch(texture0, p, 0).rgb;
            float lumaNW = dot(texelFetch(texture0, clamp(p + ivec2(-1, -1), ivec2(0), last), 0).rgb, LUMA);
            float lumaNE = dot(texelFetch(texture0, clamp(p + ivec2(1, -1), ivec2(0), last), 0).rgb, LUMA);
            float lumaSW = dot(texelFetch(texture0, clamp(p + ivec2(-1, 1), ivec2(0), last), 0).rgb, LUMA);
            float lumaSE = dot(texelFetch(texture0, clamp(p + ivec2(1, 1), ivec2(0), last), 0).rgb, LUMA);
            float lumaM = dot(rgbM, LUMA);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            // Most of the picture has no edge: keep it as drawn, and skip the four further reads.
            if (lumaMax - lumaMin < max(0.0312, lumaMax * 0.125))
            {
                finalColor = vec4(rgbM, 1.0);
                return;
            }
            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float dirReduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 * REDUCE_MUL), REDUCE_MIN);
            float rcpDirMin = 1.0 / (min(abs(dir.x), abs(dir.y)) + dirReduce);
            dir = clamp(dir * rcpDirMin, vec2(-SPAN_MAX), vec2(SPAN_MAX)) * texel;
            vec3 rgbA = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 rgbB = rgbA * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lumaB = dot(rgbB, LUMA);
            // The picture is opaque: what blending left in its alpha must not let the black below show through.
            finalColor = vec4((lumaB < lumaMin || lumaB > lumaMax) ? rgbA : rgbB, 1.0);
        }
        """;
}
