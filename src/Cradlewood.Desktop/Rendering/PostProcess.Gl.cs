/*
 * Calls OpenGL directly for what multisampling needs: naming the renderer, and creating, resolving
 * and deleting a four-sample framebuffer. EnsureMsaa creates a target when none fits the frame
 * size, BeginScene has raylib draw into it, and EndScene brings it to the window through
 * ResolveToWindow. A framebuffer id of 0 means "no target", so a failed creation and a released
 * target look alike to the callers. The calls act on the OpenGL context current on the calling
 * thread, so the window must exist first.
 */
using System.Runtime.InteropServices;

namespace Cradlewood.Desktop.Rendering;

public sealed partial class PostProcess
{
    private const uint GL_RENDERER = 0x1F01;
    private const uint GL_VERSION = 0x1F02;
    private const uint GL_FRAMEBUFFER = 0x8D40;
    private const uint GL_READ_FRAMEBUFFER = 0x8CA8;
    private const uint GL_DRAW_FRAMEBUFFER = 0x8CA9;
    private const uint GL_RENDERBUFFER = 0x8D41;
    private const uint GL_RGBA8 = 0x8058;
    private const uint GL_DEPTH24_STENCIL8 = 0x88F0;
    private const uint GL_COLOR_ATTACHMENT0 = 0x8CE0;
    private const uint GL_DEPTH_STENCIL_ATTACHMENT = 0x821A;
    private const uint GL_FRAMEBUFFER_COMPLETE = 0x8CD5;
    private const uint GL_COLOR_BUFFER_BIT = 0x4000;
    private const uint GL_NEAREST = 0x2600;
    /// <summary>
    /// Colour and depth both use this count, so a pixel costs 4 x (4 + 4) = 32 bytes. The log
    /// message in EnsureMsaa names the number too.
    /// </summary>
    private const int MSAA_SAMPLES = 4;

    /// <summary>
    /// The library is looked up when an import is first called, so a system without it throws
    /// DllNotFoundException there and not at start-up.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern nint GlGetString(uint name);

    [DllImport("libGL.so.1", EntryPoint = "glGenFramebuffers")]
    private static extern unsafe void GlGenFramebuffers(int n, uint* ids);

    [DllImport("libGL.so.1", EntryPoint = "glDeleteFramebuffers")]
    private static extern unsafe void GlDeleteFramebuffers(int n, uint* ids);

    [DllImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    private static extern void GlBindFramebuffer(uint target, uint id);

    [DllImport("libGL.so.1", EntryPoint = "glGenRenderbuffers")]
    private static extern unsafe void GlGenRenderbuffers(int n, uint* ids);

    [DllImport("libGL.so.1", EntryPoint = "glDeleteRenderbuffers")]
    private static extern unsafe void GlDeleteRenderbuffers(int n, uint* ids);

    [DllImport("libGL.so.1", EntryPoint = "glBindRenderbuffer")]
    private static extern void GlBindRenderbuffer(uint target, uint id);

    [DllImport("libGL.so.1", EntryPoint = "glRenderbufferStorageMultisample")]
    private static extern void GlRenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height);

    [DllImport("libGL.so.1", EntryPoint = "glFramebufferRenderbuffer")]
    private static extern void GlFramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint id);

    [DllImport("libGL.so.1", EntryPoint = "glCheckFramebufferStatus")]
    private static extern uint GlCheckFramebufferStatus(uint target);

    [DllImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static extern void GlBlitFramebuffer(int x0, int y0, int x1, int y1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter);

    /// <summary>The GL_RENDERER and GL_VERSION strings of the current context ("unknown" where GL cannot say).</summary>
    public static string ReadRendererName()
    {
        try
        {
            // A null pointer becomes a null string, hence the fallbacks: "X" and "4.6" give "X
            // (OpenGL 4.6)", and without a version only "X" is returned.
            string renderer = Marshal.PtrToStringUTF8(GlGetString(GL_RENDERER)) ?? "unknown";
            string version = Marshal.PtrToStringUTF8(GlGetString(GL_VERSION)) ?? "";
            return version.Length > 0 ? $"{renderer} (OpenGL {version})" : renderer;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }

    // A four-sample colour and depth buffer the size of the window; 0 when the driver has none.
    private static unsafe (uint Fbo, uint Color, uint Depth) CreateMultisampleTarget(int width, int height)
    {
        try
        {
            uint fbo;
            GlGenFramebuffers(1, &fbo);
            uint* buffers = stackalloc uint[2];
            GlGenRenderbuffers(2, buffers);
            // The attach calls and the status check below act on the bound framebuffer, not on an
            // id passed to them.
            GlBindFramebuffer(GL_FRAMEBUFFER, fbo);
            GlBindRenderbuffer(GL_RENDERBUFFER, buffers[0]);
            GlRenderbufferStorageMultisample(GL_RENDERBUFFER, MSAA_SAMPLES, GL_RGBA8, width, height);
            GlFramebufferRenderbuffer(GL_FRAMEBUFFER, GL_COLOR_ATTACHMENT0, GL_RENDERBUFFER, buffers[0]);
            GlBindRenderbuffer(GL_RENDERBUFFER, buffers[1]);
            // Size and sample count must match the colour buffer's, or the framebuffer is not
            // complete. One buffer serves both depth and stencil.
            GlRenderbufferStorageMultisample(GL_RENDERBUFFER, MSAA_SAMPLES, GL_DEPTH24_STENCIL8, width, height);
            GlFramebufferRenderbuffer(GL_FRAMEBUFFER, GL_DEPTH_STENCIL_ATTACHMENT, GL_RENDERBUFFER, buffers[1]);
            GlBindRenderbuffer(GL_RENDERBUFFER, 0);
            // Asked before unbinding; afterwards the answer would be about the window's
            // framebuffer.
            bool complete = GlCheckFramebufferStatus(GL_FRAMEBUFFER) == GL_FRAMEBUFFER_COMPLETE;
            GlBindFramebuffer(GL_FRAMEBUFFER, 0);
            if (complete)
            {
                return (fbo, buffers[0], buffers[1]);
            }

            // The ids were handed out although the combination was refused, so they are freed
            // before reporting failure.
            DeleteMultisampleTarget((fbo, buffers[0], buffers[1]));
            return default;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    /// <summary>
    /// Returns before any OpenGL call when there is no target, so it can run where the library is
    /// missing. The tuple is a copy: the caller must overwrite or clear its own field afterwards.
    /// </summary>
    private static unsafe void DeleteMultisampleTarget((uint Fbo, uint Color, uint Depth) target)
    {
        if (target.Fbo == 0)
        {
            return;
        }

        uint fbo = target.Fbo;
        uint* buffers = stackalloc uint[] { target.Color, target.Depth };
        GlDeleteFramebuffers(1, &fbo);
        GlDeleteRenderbuffers(2, buffers);
    }

    /// <summary>
    /// Raylib's batch must already be flushed into the target, which EndTextureMode does in
    /// EndScene. Source and destination rectangles are equal because a multisampled blit cannot
    /// scale; the samples of each pixel are merged on the way. Only colour is copied, so the window
    /// gets no scene depth.
    /// </summary>
    private static void ResolveToWindow(uint fbo, int width, int height)
    {
        GlBindFramebuffer(GL_READ_FRAMEBUFFER, fbo);
        GlBindFramebuffer(GL_DRAW_FRAMEBUFFER, 0);
        GlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, GL_COLOR_BUFFER_BIT, GL_NEAREST);
        // Binds the window for reading as well as drawing, undoing the split above.
        GlBindFramebuffer(GL_FRAMEBUFFER, 0);
    }
}
