using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Input;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    // The one table of the frame systems: every one is made with the host and runs in the row order of its
    // phase, so no order hangs on which system some code touched first. It lives outside Core so that the
    // frame loop knows no subsystem.
    partial void RegisterSystems()
    {
        // Layout before the event system, so hit tests see this frame's layout; swipes after the event system,
        // so a detector knows whether the interface took the press.
        UiLayout = Register(FramePhase.Input, new UiLayoutSystem(this));
        EventSystem = Register(FramePhase.Input, new EventSystem(this));
        Swipes = Register(FramePhase.Input, new SwipeSystem());

        // Agents move first, then the animators pose what moved, then the particles follow.
        Navigation = Register(FramePhase.Animation, new NavigationSystem(this));
        Animators = Register(FramePhase.Animation, new AnimationSystem(this));
        Particles = Register(FramePhase.Animation, new ParticleSimulator(this));

        Physics = Register(FramePhase.Physics, new PhysicsWorld(this));
        Physics2D = Register(FramePhase.Physics, new Physics2DWorld(this));

        // Again at the end, so the renderer sees what the frame's code changed.
        Register(FramePhase.EndOfFrame, new UiLayoutSystem.Late(UiLayout));

        // Not stepped: the desktop host reads it after each frame.
        Audio = new AudioSystem(this);
    }
}
