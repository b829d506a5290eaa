using Starwick.Platform;

namespace Starwick.Actors;

// What the in-run screens ask of a squad member, over the controller's own fields.
public sealed partial class CharControl : ISquadMember
{
    int ISquadMember.CloneNumber { get => CloneNumber; set => CloneNumber = value; }
    int ISquadMember.MaxJumps { get => MaxJumps; set => MaxJumps = value; }
    int ISquadMember.DataIndex => DataIndex;
    void ISquadMember.CloneAdd(GameObject follower) => CloneAdd(follower);
}
