/*
 * Measures garbage collector pressure: each test builds a scene through UiFixture, runs frames to
 * warm it up, reads the thread's allocation counter, runs more frames and requires the counter not
 * to have moved. The warm-up must come before the first reading, or one-time work of the early
 * frames would count against the result. Seeker and Dragger are components placed in those scenes,
 * and their fields are checked at the end to show that the measured frames did the work in
 * question and were not merely idle.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Input;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.Tests.UI;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.Core;

/// <summary>Tests that a steady frame of a busy interface scene leaves nothing for the garbage collector.</summary>
public class FrameAllocationTests
{
    /// <summary>Tests that, once warm, frames with canvases, layout, images, texts, buttons, a hovered pointer, animators and finds allocate no bytes.</summary>
    [Fact]
    public void SteadyFrame_AllocatesNothing()
    {
        var f = new UiFixture(1080, 1920, f =>
        {
            var ui = new UiBuilder(f.Root, _ => { });
            var column = UiFactory.CreateUiObject("Column", f.Root);
            column.Rect().Place(UiBuilder.Anchor.Left, new Vector2(20, 0), new Vector2(300, 900));
            column.AddComponent<VerticalLayoutGroup>().spacing = 10f;
            column.AddComponent<CanvasGroup>().alpha = 0.8f;
            var inColumn = ui.Under(column.transform);
            for (int i = 0; i < 4; i++)
            {
                // The names run from Button_0 to Button_3; Seeker looks up the last one, so
                // lowering the count below four makes its find fail.
                inColumn.Button("Button_" + i, UiBuilder.Anchor.TopLeft, Vector2.Zero, new Vector2(300, 120));
            }
            ui.Image("Background", UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(400, 400), Color.white);
            ui.Fill("Gauge", UiBuilder.Anchor.Top, new Vector2(0, -100), new Vector2(200, 200), FillMethod.Radial360).fillAmount = 0.4f;
            ui.Text("Label", UiBuilder.Anchor.Bottom, new Vector2(0, 100), new Vector2(600, 80), "<color=#ff0000>Hello</color> there");
            var pulse = ui.Button("Button_Pulse", UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(200, 200));

            var controller = new AnimatorController();
            controller.AddState("Pulse", new AnimationClip("pulse", loop: true) { length = 1f }
                .SetCurve("", AnimatedProperty.LocalScaleX, AnimationCurve.LinearPoints((0f, 1f), (0.5f, 1.2f), (1f, 1f)))
                .SetCurve("", AnimatedProperty.ColorA, AnimationCurve.LinearPoints((0f, 1f), (0.5f, 0.5f), (1f, 1f))));
            pulse.gameObject.AddComponent<Animator>().controller = controller;

            var legacy = f.Scene.Create("Spinner").AddComponent<Cradlewood.Engine.Animation.Animation>();
            legacy.AddClip(new AnimationClip("spin", loop: true) { length = 2f }
                .SetCurve("", AnimatedProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, 2f, 360f)), "spin");
            legacy.Play("spin");
            f.Scene.Create("Swipes").AddComponent<SwipeDetector>();
            f.Scene.Create("Seeker").AddComponent<Seeker>();
        });
        // The pointer rests over the pulsing button: hit tests and hover run every frame.
        f.Host.Input.SetPointer(false, new Vector2(540, 960));
        // At 60 frames a second this is two seconds: two loops of the pulse clip and one of the
        // spin clip, so both have wrapped round before anything is measured.
        f.Host.RunFrames(120);
        // The point is the middle of the 1080 by 1920 screen, where the background image also
        // lies. This proves that the button takes the hover, so the measured frames include that
        // work.
        Assert.Equal("Button_Pulse", f.Host.EventSystem.ObjectUnderPointer?.name);

        // The counter covers the current thread only and grows with allocation whether or not a
        // collection runs, so a collection between the two readings cannot hide bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.RunFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Checked after the second reading, so whatever this lookup allocates stays out of the
        // measured span.
        Assert.True(f.Host.FindObjectOfType<Seeker>()!.found);
    }

    /// <summary>Tests that a drag held over the interface allocates nothing per frame once it has begun.</summary>
    [Fact]
    public void DragFrame_AllocatesNothing()
    {
        Dragger dragger = null!;
        var f = new UiFixture(1080, 1920, f =>
        {
            var box = UiFixture.Box("Handle", f.Root, 0, 0, 1080, 1920);
            dragger = box.gameObject.AddComponent<Dragger>();
        });
        // Lives outside Move so that the second call goes on where the first stopped: 100 to 220
        // in the warm-up, then to 820, still inside the 1080 wide handle.
        float x = 100f;
        void Move(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                f.Host.Input.SetPointer(true, new Vector2(x += 2f, 500f));
                f.Host.Step(TestHost.FRAME);
            }
        }
        Move(60);
        // Drags counted in the warm-up are subtracted below, which leaves one drag for each of the
        // 300 measured frames.
        int dragsBefore = dragger.drags;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Move(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(300, dragger.drags - dragsBefore);
    }

    private sealed class Dragger : Component, IDragHandler
    {
        public int drags;

        public void OnDrag(PointerEventData eventData) => drags++;
    }

    // Game code looks objects up by name and type every frame.
    private sealed class Seeker : Component
    {
        /// <summary>
        /// Overwritten on each Update, so the test reads the outcome of the latest frame.
        /// </summary>
        public bool found;

        protected override void Update()
        {
            // The && stops at the first failed lookup, so a true result also proves that all three
            // lookups ran.
            found = Find("Button_3") != null && FindObjectOfType<Animator>() != null && Host.FindWithTag("Untagged") != null;
        }
    }
}
