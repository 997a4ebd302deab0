/*
 * Compiles one feature combination of the lit shader and feeds it values at three rates: per view,
 * per mesh and per surface. The constructor looks up the uniform locations once, and the Apply
 * methods write through them. LitShaderSet creates a program on first use and calls Apply when
 * ViewStamp differs from its own stamp, so Apply leaves the stamp to its caller. Values stay in
 * the GPU program between draws, so point lights and surface values last until they are set again.
 */
using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader and its uniform locations (-1 where the variant has no such uniform).</summary>
internal sealed unsafe class LitShaderProgram : IDisposable
{
    public Shader Shader { get; }

    public LitFeatures Features { get; }

    /// <summary>The view whose values the program holds (see <see cref="LitShaderSet"/>).</summary>
    public int ViewStamp { get; set; } = -1;

    private readonly int viewPos, lightDir, lightColor, ambientColor, pointCount, pointPos, pointColor, pointRange;
    private readonly int fogColor, fogStart, fogEnd, specular, emission, uvTransform, flipV, dirt, dirtScale;

    public LitShaderProgram(LitFeatures features)
    {
        Features = features;
        string defines = LitShader.Defines(features);
        // Both stages get the same defines, so the outputs of the vertex stage match the inputs of
        // the fragment stage. The defines go first because they begin with the #version line,
        // which GLSL wants ahead of other code.
        Shader = Raylib.LoadShaderFromMemory(defines + LitShader.VERTEX, defines + LitShader.FRAGMENT);
        if (!Raylib.IsShaderValid(Shader))
        {
            Hosting.HostLog.Write($"The lit shader ({features}) did not compile; meshes are drawn with raylib's default shader.");
        }

        viewPos = Location("viewPos");
        lightDir = Location("lightDir");
        lightColor = Location("lightColor");
        ambientColor = Location("ambientColor");
        pointCount = Location("pointCount");
        // An array uniform is looked up by its first element; ApplyPointLights then writes count
        // elements from there.
        pointPos = Location("pointPos[0]");
        pointColor = Location("pointColor[0]");
        pointRange = Location("pointRange[0]");
        fogColor = Location("fogColor");
        fogStart = Location("fogStart");
        fogEnd = Location("fogEnd");
        specular = Location("specular");
        emission = Location("emission");
        uvTransform = Location("uvTransform");
        flipV = Location("flipV");
        dirt = Location("dirt");
        dirtScale = Location("dirtScale");
        // raylib binds the model matrix only when the shader says where it goes.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets what stays the same for a whole view.</summary>
    public void Apply(ViewCamera camera, SceneLighting lighting)
    {
        SetVec3(viewPos, camera.Position);
        // A direction shorter than 0.0001 (1e-8 squared) has no reliable heading, and normalising
        // zero would give NaN, so the light then points straight down.
        SetVec3(lightDir, lighting.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.LightDirection) : -Vector3.UnitY);
        SetVec3(lightColor, lighting.LightColor);
        SetVec3(ambientColor, lighting.AmbientColor);
        FogSettings fog = lighting.Fog;
        SetVec3(fogColor, fog.Color);
        SetFloat(fogStart, fog.Start);
        SetFloat(fogEnd, fog.End);
    }

    /// <summary>Sets the point lights that reach the mesh drawn next.</summary>
    public void ApplyPointLights(Vector3* positions, Vector3* colors, float* ranges, int count)
    {
        // A variant built without PointLights has no pointCount uniform, so the arrays are skipped
        // with it.
        if (pointCount < 0)
        {
            return;
        }

        // The count bounds the shader's loop, so at 0 the arrays can keep their old contents
        // unread. It must not exceed the 8 elements of MAX_POINT_LIGHTS, and each pointer must
        // hold at least count items.
        SetInt(pointCount, count);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, pointPos, positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, pointColor, colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, pointRange, ranges, ShaderUniformDataType.Float, count);
        }
    }

    /// <summary>Sets what changes from one surface to the next.</summary>
    public void ApplySurface(in SurfaceMaterial surface)
    {
        SetFloat(specular, surface.Specular);
        SetVec3(emission, surface.Emission);
        // The vertex stage computes uv * xy + zw: with scale 2 and offset 0.5, a u of 0.25 becomes
        // 1.0.
        var transform = new Vector4(surface.UvScale, surface.UvOffset.X, surface.UvOffset.Y);
        Raylib.SetShaderValue(Shader, uvTransform, &transform, ShaderUniformDataType.Vec4);
        SetInt(flipV, surface.FlipV ? 1 : 0);
        SetFloat(dirt, surface.Dirt);
        SetFloat(dirtScale, SurfaceMaterial.DIRT_SPOTS_PER_UNIT);
    }

    private void SetVec3(int location, Vector3 value)
    {
        // A location of -1 means this variant lacks the uniform, which lets Apply and ApplySurface
        // run unchanged for every variant.
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
        }
    }

    private void SetFloat(int location, float value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);
        }
    }

    private void SetInt(int location, int value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Int);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
