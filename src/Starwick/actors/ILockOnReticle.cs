namespace Starwick.Actors;

/// <summary>The lock-on mark a player's weapon puts on its target; it leaves when the marked unit dies.</summary>
public interface ILockOnReticle
{
    void RemoveSelf();
}
