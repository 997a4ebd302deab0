/*
 * Sets up and takes down the GL state for one camera's view. BeginProjection turns the camera's
 * viewport fractions into frame-buffer pixels, clears that rectangle, then loads the projection
 * and look-at matrices and turns depth testing on. EndProjection must follow it, because it pops
 * the projection matrix pushed there and puts back the full viewport and the scale for 2D drawing.
 * Both flush raylib's batch first, so vertices already queued are drawn under the state they were
 * queued for.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

public sealed partial class RaylibRenderer3D
{
    private const uint GL_DEPTH_BUFFER_BIT = 0x100;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void GlClear(uint mask);

    /// <summary>
    /// Set after the first failed call, so the failure is logged once and the import is not tried
    /// again.
    /// </summary>
    private static bool depthClearMissing;

    private static void BeginProjection(ViewCamera view)
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Rectangle v = view.Viewport;
        int px = (int)(v.X * width), py = (int)(v.Y * height);
        // At least one pixel each way, which also keeps the aspect division below from dividing by
        // zero.
        int pw = Math.Max(1, (int)(v.Width * width)), ph = Math.Max(1, (int)(v.Height * height));

        // A clear ignores the viewport and obeys only the scissor, so a view smaller than the
        // frame buffer needs one.
        bool partial = px != 0 || py != 0 || pw != width || ph != height;
        if (partial)
        {
            // In frame-buffer pixels, counted from the bottom as the viewport is: raylib's own scissor takes window
            // units and would scale a high-DPI window's twice.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(px, height - py - ph, pw, ph);
        }

        // A background clears colour and depth together; without one, the earlier picture stays
        // and only depth may be reset.
        if (view.Background is { } background)
        {
            Raylib.ClearBackground(background);
        }
        else if (view.ClearDepth)
        {
            ClearDepthOnly();
        }

        if (partial)
        {
            Raylib.EndScissorMode();
        }

        // GL's viewport counts from the bottom edge.
        Rlgl.Viewport(px, height - py - ph, pw, ph);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double aspect = pw / (double)ph;
        // Keeps near above zero and far beyond near, as the frustum's divisions need.
        double near = Math.Max(view.Near, 0.001), far = Math.Max(view.Far, near + 0.01);
        // Half the view's height at the near plane. Dividing by 360 halves the angle as it turns
        // degrees into radians: 90 degrees gives tan(45°) = 1, so top equals near.
        double top = view.Orthographic ? view.OrthographicSize : near * Math.Tan(view.FieldOfView * Math.PI / 360.0);
        double right = top * aspect;
        if (view.Orthographic)
        {
            Rlgl.Ortho(-right, right, -top, top, near, far);
        }
        else
        {
            Rlgl.Frustum(-right, right, -top, top, near, far);
        }

        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Matrix4x4 look = Raymath.MatrixLookAt(view.Position, view.Target, view.Up);
        Rlgl.MultMatrixf(look);
        Rlgl.EnableDepthTest();
    }

    private static void EndProjection()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // The 2D drawing after this is in window units; a high-DPI window's frame buffer has more pixels than that.
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        if (screenWidth > 0 && screenHeight > 0 && (Raylib.GetRenderWidth() != screenWidth || Raylib.GetRenderHeight() != screenHeight))
        {
            // A 2560-pixel frame buffer behind a 1280-unit window gives a scale of 2.
            Rlgl.Scalef((float)Raylib.GetRenderWidth() / screenWidth, (float)Raylib.GetRenderHeight() / screenHeight, 1f);
        }
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static void ClearDepthOnly()
    {
        if (depthClearMissing)
        {
            return;
        }

        try
        {
            GlClear(GL_DEPTH_BUFFER_BIT);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            depthClearMissing = true;
            Hosting.HostLog.Write("Cannot clear the depth buffer alone; later cameras draw over earlier ones by depth.");
        }
    }
}
