using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>The compiled lit shader and its uniform locations.</summary>
internal sealed unsafe class LitShaderProgram : IDisposable
{
    public Shader Shader { get; }

    private readonly int viewPos, lightDir, lightColor, ambientColor, pointCount, pointPos, pointColor, pointRange;
    private readonly int fogOn, fogColor, fogStart, fogEnd, unlit, specular, emission, uvTransform, flipV, dirt, dirtScale;

    public LitShaderProgram()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShader.VERTEX, LitShader.FRAGMENT);
        if (!Raylib.IsShaderValid(Shader))
        {
            Hosting.HostLog.Write("The lit shader did not compile; meshes are drawn with raylib's default shader.");
        }

        viewPos = Location("viewPos");
        lightDir = Location("lightDir");
        lightColor = Location("lightColor");
        ambientColor = Location("ambientColor");
        pointCount = Location("pointCount");
        pointPos = Location("pointPos[0]");
        pointColor = Location("pointColor[0]");
        pointRange = Location("pointRange[0]");
        fogOn = Location("fogOn");
        fogColor = Location("fogColor");
        fogStart = Location("fogStart");
        fogEnd = Location("fogEnd");
        unlit = Location("unlit");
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
    public void Apply(ViewCamera camera, SceneLighting lighting, bool fogAllowed)
    {
        SetVec3(viewPos, camera.Position);
        SetVec3(lightDir, lighting.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.LightDirection) : -Vector3.UnitY);
        SetVec3(lightColor, lighting.LightColor);
        SetVec3(ambientColor, lighting.AmbientColor);

        int count = Math.Min(lighting.PointLights.Count, SceneLighting.MAX_POINT_LIGHTS);
        var positions = stackalloc Vector3[SceneLighting.MAX_POINT_LIGHTS];
        var colors = stackalloc Vector3[SceneLighting.MAX_POINT_LIGHTS];
        var ranges = stackalloc float[SceneLighting.MAX_POINT_LIGHTS];
        for (int i = 0; i < count; i++)
        {
            PointLight light = lighting.PointLights[i];
            positions[i] = light.Position;
            colors[i] = light.Color;
            ranges[i] = Math.Max(light.Range, 0.001f);
        }
        SetInt(pointCount, count);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, pointPos, positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, pointColor, colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, pointRange, ranges, ShaderUniformDataType.Float, count);
        }

        FogSettings fog = lighting.Fog;
        SetInt(fogOn, fogAllowed && fog.Enabled ? 1 : 0);
        SetVec3(fogColor, fog.Color);
        SetFloat(fogStart, fog.Start);
        SetFloat(fogEnd, fog.End);
    }

    /// <summary>Sets what changes from one surface to the next.</summary>
    public void ApplySurface(in SurfaceMaterial surface)
    {
        SetInt(unlit, surface.Unlit ? 1 : 0);
        SetFloat(specular, surface.Specular);
        SetVec3(emission, surface.Emission);
        var transform = new Vector4(surface.UvScale, surface.UvOffset.X, surface.UvOffset.Y);
        Raylib.SetShaderValue(Shader, uvTransform, &transform, ShaderUniformDataType.Vec4);
        SetInt(flipV, surface.FlipV ? 1 : 0);
        SetFloat(dirt, surface.Dirt);
        SetFloat(dirtScale, SurfaceMaterial.DIRT_SPOTS_PER_UNIT);
    }

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    private void SetInt(int location, int value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
