using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The run controller's hands on the squad members and the stage, which live in the tiers above it: building a
/// member, placing it, asking it, the generated stage, coins and the preload's quiet copies.
/// </summary>
public interface IRunStage
{
    /// <summary>A new, inactive, hidden character of that table index, kept across scene loads and without a parent.</summary>
    GameObject CreateMember(int index);

    /// <summary>A member comes onto the stage at a point: active, visible, still, its scripts and weapon running.</summary>
    void PlaceOnStage(GameObject member, Vector3 at, Transform? stage);

    /// <summary>The object is a squad member (not, say, a member's skeleton child, which carries the tag too).</summary>
    bool IsMember(GameObject go);

    /// <summary>The member leads: it is no one's clone.</summary>
    bool IsLeader(GameObject member);

    /// <summary>The leader of a placed squad takes its followers into the chain.</summary>
    void StartLeader(GameObject leader);

    /// <summary>A continued member starts with its full health and shield.</summary>
    void RestartMember(GameObject member);

    /// <summary>The table index of the member, then its clones' indices.</summary>
    void AddTableIndices(GameObject member, List<int> indices);

    /// <summary>Generates the stage of a generated-room scene with the run's settings; false without a generator.</summary>
    bool GenerateStage(GameManager run, out Vector3 entrance);

    /// <summary>A dropped coin of a value, thrown up and sideways.</summary>
    void ThrowCoin(GameObject coin, int value);

    /// <summary>Forgets the skeleton copies the last stage made (the preload starts clean).</summary>
    void ClearSkeletonCache();

    /// <summary>A preloaded copy stays still and harmless: no model updates, no body, no weapon.</summary>
    void QuietCopy(GameObject copy);
}
