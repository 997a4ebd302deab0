using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that the anti-aliasing setting and the GL renderer's name give the mode drawn with.</summary>
public sealed class AntiAliasingChoiceTests
{
    private const string LLVMPIPE = "llvmpipe (LLVM 15.0.6, 256 bits) (OpenGL 4.5 (Core Profile) Mesa 22.3.6)";
    private const string GPU = "NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2 (OpenGL 4.6.0 NVIDIA 535.54.03)";

    public static TheoryData<string?, string?, AntiAliasing, bool> Cases => new()
    {
        // Auto: no four samples where the CPU draws.
        { "auto", LLVMPIPE, AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "auto", "softpipe", AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "auto", "Google SwiftShader", AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "auto", "Mesa X11 swrast", AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "auto", "GDI Generic", AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "auto", "Microsoft Basic Render Driver", AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "AUTO", "LLVMPIPE (LLVM 17)", AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "auto", GPU, AntiAliasing.Msaa, true },
        { "auto", "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", AntiAliasing.Msaa, true },
        { "auto", "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", AntiAliasing.Msaa, true },
        { "auto", "unknown", AntiAliasing.Msaa, true },
        { "auto", null, AntiAliasing.Msaa, true },
        // No value at all is auto.
        { null, LLVMPIPE, AntiAliasingChoice.SOFTWARE_CHOICE, true },
        { "", GPU, AntiAliasing.Msaa, true },
        // An explicit choice holds whatever the renderer.
        { "msaa", LLVMPIPE, AntiAliasing.Msaa, true },
        { "off", GPU, AntiAliasing.Off, true },
        { " Fxaa ", GPU, AntiAliasing.Fxaa, true },
        { "OFF", LLVMPIPE, AntiAliasing.Off, true },
        // A value the game does not know is reported and read as auto.
        { "ssaa", LLVMPIPE, AntiAliasingChoice.SOFTWARE_CHOICE, false },
        { "4x", GPU, AntiAliasing.Msaa, false },
    };

    /// <summary>Tests the mode and whether the value was understood for each setting and renderer.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Setting_and_renderer_choose_the_mode(string? setting, string? renderer, AntiAliasing expected, bool understood)
    {
        AntiAliasing mode = AntiAliasingChoice.Choose(setting, renderer, out bool known);

        Assert.Equal((expected, understood), (mode, known));
    }
}
