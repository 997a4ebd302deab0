namespace Cradlewood.Engine.Core;

/// <summary>Where an engine system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>After input is read, before any Update: user-interface events, swipes.</summary>
    Input = 0,
    /// <summary>After Update and routines, before LateUpdate: animators, navigation, particles.</summary>
    Animation = 1,
    /// <summary>After LateUpdate: physics bodies, contacts and triggers.</summary>
    Physics = 2,
    /// <summary>After end-of-frame routines, before destruction.</summary>
    EndOfFrame = 3,
}

/// <summary>An engine subsystem stepped by the host once a frame; the host's system table gives its phase and place.</summary>
public interface IFrameSystem
{
    void Step(GameHost host);
}
