using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// What the in-run screens ask of a squad member's controller: its place in the squad (−1 the leader, 0 and up a
/// follower), its jump count, and taking a follower on. Implemented by the character controller.
/// </summary>
public interface ISquadMember
{
    int CloneNumber { get; set; }
    int MaxJumps { get; set; }
    /// <summary>The character-table index the member was built from.</summary>
    int DataIndex { get; }
    void CloneAdd(GameObject follower);
}
