namespace Starwick.Platform;

/// <summary>
/// An engine or game service that rides on the frame loop. Made on first use by <see cref="World.GetSystem{T}"/>,
/// but run in its declared pass and, within the pass, by <see cref="OrderInPass"/> then type name: the order of a
/// frame never depends on which system something touched first.
/// </summary>
public interface IWorldSystem
{
    /// <summary>The pass in which <see cref="Run"/> is called; <see cref="FramePass.None"/> for a passive service.</summary>
    FramePass Pass { get; }

    /// <summary>Lower runs first among the systems of one pass.</summary>
    int OrderInPass => 0;

    /// <summary>Called once per frame in <see cref="Pass"/> (once per fixed step for the fixed-step passes).</summary>
    void Run() { }

    /// <summary>At the end of every frame, after queued destroys are torn down.</summary>
    void EndOfFrame() { }

    /// <summary>An object is torn down (queued destroys arrive at the end of the frame).</summary>
    void OnDestroyed(GameObject go) { }
}
