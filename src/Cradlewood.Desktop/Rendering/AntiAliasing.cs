namespace Cradlewood.Desktop.Rendering;

/// <summary>How the picture's edges are smoothed.</summary>
public enum AntiAliasing
{
    /// <summary>Edges as rasterised.</summary>
    Off,

    /// <summary>A post pass that blurs along the edges it finds in the finished world picture.</summary>
    Fxaa,

    /// <summary>Four samples per pixel, resolved at the end of the frame.</summary>
    Msaa,
}

/// <summary>Turns the "graphics.antialiasing" setting and the GL renderer's name into the mode drawn with.</summary>
public static class AntiAliasingChoice
{
    /// <summary>The settings key.</summary>
    public const string SETTING = "graphics.antialiasing";

    /// <summary>The setting's default: chosen from the renderer.</summary>
    public const string AUTO = "auto";

    /// <summary>
    /// What "auto" picks on a renderer that runs on the CPU: four samples cost more than the rest of the frame, and the
    /// FXAA pass half as much again as the whole lit scene, so the edges stay as drawn there.
    /// </summary>
    public const AntiAliasing SOFTWARE_CHOICE = AntiAliasing.Off;

    // Names by which Mesa, Google's and Microsoft's CPU rasterisers report themselves.
    private static readonly string[] softwareNames = { "llvmpipe", "softpipe", "swrast", "swiftshader", "lavapipe", "software", "gdi generic", "basic render" };

    /// <summary>True when the GL_RENDERER string names a renderer that runs on the CPU.</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
        {
            return false;
        }

        foreach (string name in softwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The mode for a setting value ("auto", "off", "fxaa", "msaa", any case) on the named renderer, and whether the value
    /// was understood (an unknown one is treated as "auto").
    /// </summary>
    public static AntiAliasing Choose(string? setting, string? renderer, out bool understood)
    {
        understood = true;
        switch (setting?.Trim().ToLowerInvariant())
        {
            case "off":
                return AntiAliasing.Off;
            case "fxaa":
                return AntiAliasing.Fxaa;
            case "msaa":
                return AntiAliasing.Msaa;
            case null or "" or AUTO:
                break;
            default:
                understood = false;
                break;
        }
        return IsSoftware(renderer) ? SOFTWARE_CHOICE : AntiAliasing.Msaa;
    }
}
