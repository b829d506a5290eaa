namespace Starwick.Platform;

/// <summary>
/// The passes of one frame, in the order the world runs them (<see cref="World.Passes"/>). Engine and game systems
/// declare their pass (<see cref="IWorldSystem.Pass"/>); nothing depends on which system was touched first.
/// </summary>
public enum FramePass
{
    /// <summary>Not run by the frame: a service that other passes call (rendering lists, UI layout).</summary>
    None = -1,
    /// <summary>The clocks advance and input takes this frame's snapshot.</summary>
    Input,
    /// <summary>Answers posted by async services (<see cref="World.Post"/>).</summary>
    AsyncAnswers,
    /// <summary><c>Start</c> of components enabled since the last start point (again after each fixed step).</summary>
    Starts,
    /// <summary>Per 0.02 s of game time: every component's <c>FixedUpdate</c>.</summary>
    FixedUpdate,
    /// <summary>Per fixed step, after FixedUpdate: collider sync, trigger starts.</summary>
    Physics,
    /// <summary>Per fixed step, after physics: routines waiting on a fixed step.</summary>
    FixedRoutines,
    /// <summary>Every component's <c>Update</c>.</summary>
    Update,
    /// <summary>Routines waiting on seconds, a frame, a condition or another routine.</summary>
    Routines,
    /// <summary>Pointer, selection and navigation events of the UI.</summary>
    UiEvents,
    Tweens,
    Particles,
    /// <summary>Frame animation (state machines and their frame events).</summary>
    Animation,
    /// <summary>Every component's <c>LateUpdate</c> (the camera follows here).</summary>
    LateUpdate,
    /// <summary>Between <see cref="World.Frame"/> and <see cref="World.EndFrame"/>: the backend fills and draws the display list.</summary>
    Draw,
    /// <summary>End-of-frame routines, queued destroys, list compaction, then systems' clean-up, then a pending scene load.</summary>
    EndOfFrame,
}
