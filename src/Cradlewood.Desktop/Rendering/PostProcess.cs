using System.Numerics;
using Cradlewood.Desktop.Hosting;
using Cradlewood.Engine.Storage;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>
/// Anti-aliasing of the drawn frame: the scene is drawn into an off-screen target (a four-sample buffer for MSAA, a
/// texture for the FXAA pass) and brought to the window; "off" draws straight into the window. A changed setting
/// applies from the next frame.
/// </summary>
public sealed unsafe partial class PostProcess : IDisposable
{
    private enum Stage
    {
        Window,
        FxaaWorld,
        Multisampled,
    }

    private readonly string renderer;
    private GameSettings? settings;
    private bool settingChanged;
    private Stage stage;
    private RenderTexture2D fxaaTarget;
    private (uint Fbo, uint Color, uint Depth) msaaTarget;
    private int msaaWidth, msaaHeight;
    private bool msaaFailed;
    private Shader fxaaShader;
    private int texelLocation = -1;

    /// <summary>Chooses for the renderer named (see <see cref="ReadRendererName"/>) until a game's settings say otherwise.</summary>
    public PostProcess(string rendererName)
    {
        renderer = rendererName;
        Mode = AntiAliasingChoice.Choose(null, renderer, out _);
    }

    /// <summary>The renderer the choice was made for.</summary>
    public string RendererName => renderer;

    /// <summary>The mode frames are drawn with.</summary>
    public AntiAliasing Mode { get; private set; }

    /// <summary>Reads the mode from these settings now and whenever their anti-aliasing key changes.</summary>
    public void Follow(GameSettings gameSettings)
    {
        if (settings != null)
        {
            settings.Changed -= OnSettingChanged;
        }

        settings = gameSettings;
        settings.Changed += OnSettingChanged;
        Refresh();
    }

    private void OnSettingChanged(string key)
    {
        if (key == AntiAliasingChoice.SETTING)
        {
            // Not in the middle of a frame: the next one starts with the new mode.
            settingChanged = true;
        }
    }

    private void Refresh()
    {
        settingChanged = false;
        string value = settings?.GetString(AntiAliasingChoice.SETTING, AntiAliasingChoice.AUTO) ?? AntiAliasingChoice.AUTO;
        AntiAliasing chosen = AntiAliasingChoice.Choose(value, renderer, out bool understood);
        if (!understood)
        {
            HostLog.Write($"The setting {AntiAliasingChoice.SETTING} \"{value}\" is not auto, off, fxaa or msaa; using auto.");
        }

        if (chosen == AntiAliasing.Msaa && msaaFailed)
        {
            chosen = AntiAliasing.Off;
        }

        string why = value.Trim().Equals(AntiAliasingChoice.AUTO, StringComparison.OrdinalIgnoreCase) || !understood
            ? AntiAliasingChoice.IsSoftware(renderer) ? " (auto: a software renderer)" : " (auto)"
            : "";
        HostLog.Write($"Anti-aliasing: {chosen.ToString().ToLowerInvariant()}{why}.");
        Mode = chosen;
        ReleaseUnused();
    }

    /// <summary>Starts the frame's scene: what is drawn until <see cref="EndScene"/> goes to the anti-aliasing target.</summary>
    public void BeginScene()
    {
        if (settingChanged)
        {
            Refresh();
        }

        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        stage = Stage.Window;
        if (Mode == AntiAliasing.Fxaa && EnsureFxaa(width, height))
        {
            Raylib.BeginTextureMode(fxaaTarget);
            UseScreenCoordinates();
            stage = Stage.FxaaWorld;
        }
        else if (Mode == AntiAliasing.Msaa && EnsureMsaa(width, height))
        {
            // raylib binds any framebuffer by id; the texture fields only give it the size.
            var target = new RenderTexture2D { Id = msaaTarget.Fbo, Texture = new Texture2D { Width = width, Height = height } };
            Raylib.BeginTextureMode(target);
            UseScreenCoordinates();
            stage = Stage.Multisampled;
        }
    }

    /// <summary>The 3D world is drawn: the FXAA pass runs now, so the interface drawn next stays sharp.</summary>
    public void EndWorld()
    {
        if (stage != Stage.FxaaWorld)
        {
            return;
        }

        Raylib.EndTextureMode();
        UseScreenCoordinates();
        Texture2D texture = fxaaTarget.Texture;
        var texel = new Vector2(1f / texture.Width, 1f / texture.Height);
        Raylib.BeginShaderMode(fxaaShader);
        Raylib.SetShaderValue(fxaaShader, texelLocation, &texel, ShaderUniformDataType.Vec2);
        // Render textures are stored bottom row first.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        stage = Stage.Window;
    }

    /// <summary>The whole scene is drawn: a multisampled frame is resolved into the window.</summary>
    public void EndScene()
    {
        if (stage == Stage.FxaaWorld)
        {
            EndWorld();
        }
        else if (stage == Stage.Multisampled)
        {
            Raylib.EndTextureMode();
            ResolveToWindow(msaaTarget.Fbo, msaaWidth, msaaHeight);
            UseScreenCoordinates();
            stage = Stage.Window;
        }
    }

    // Inside a target raylib draws in the target's pixels; the scene draws in window coordinates, as on screen.
    private static void UseScreenCoordinates()
    {
        float scale = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        if (Math.Abs(scale - 1f) > 1e-4f)
        {
            Rlgl.Scalef(scale, scale, 1f);
        }
    }

    private bool EnsureFxaa(int width, int height)
    {
        if (fxaaShader.Id == 0)
        {
            fxaaShader = Raylib.LoadShaderFromMemory(null, FxaaShader.FRAGMENT);
            if (!Raylib.IsShaderValid(fxaaShader))
            {
                HostLog.Write("The FXAA shader did not compile; drawing without anti-aliasing.");
                Mode = AntiAliasing.Off;
                return false;
            }

            texelLocation = Raylib.GetShaderLocation(fxaaShader, "texel");
        }
        if (fxaaTarget.Id != 0 && fxaaTarget.Texture.Width == width && fxaaTarget.Texture.Height == height)
        {
            return true;
        }

        if (fxaaTarget.Id != 0)
        {
            Raylib.UnloadRenderTexture(fxaaTarget);
        }

        fxaaTarget = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(fxaaTarget))
        {
            HostLog.Write("No off-screen picture for the FXAA pass; drawing without anti-aliasing.");
            fxaaTarget = default;
            Mode = AntiAliasing.Off;
            return false;
        }

        // The pass reads between pixels.
        Raylib.SetTextureFilter(fxaaTarget.Texture, TextureFilter.Bilinear);
        return true;
    }

    private bool EnsureMsaa(int width, int height)
    {
        if (msaaTarget.Fbo != 0 && msaaWidth == width && msaaHeight == height)
        {
            return true;
        }

        DeleteMultisampleTarget(msaaTarget);
        msaaTarget = CreateMultisampleTarget(width, height);
        (msaaWidth, msaaHeight) = (width, height);
        if (msaaTarget.Fbo == 0)
        {
            HostLog.Write("The driver gives no four-sample buffer; drawing without anti-aliasing.");
            msaaFailed = true;
            Mode = AntiAliasing.Off;
            return false;
        }
        return true;
    }

    // Buffers of a mode no longer used go at once: four samples of a 1280x720 frame are 30 MB.
    private void ReleaseUnused()
    {
        if (Mode != AntiAliasing.Msaa)
        {
            DeleteMultisampleTarget(msaaTarget);
            msaaTarget = default;
        }
        if (Mode != AntiAliasing.Fxaa && fxaaTarget.Id != 0)
        {
            Raylib.UnloadRenderTexture(fxaaTarget);
            fxaaTarget = default;
        }
    }

    /// <summary>Releases the targets and the shader.</summary>
    public void Dispose()
    {
        if (settings != null)
        {
            settings.Changed -= OnSettingChanged;
        }

        Mode = AntiAliasing.Off;
        ReleaseUnused();
        if (fxaaShader.Id != 0)
        {
            Raylib.UnloadShader(fxaaShader);
        }
    }
}
