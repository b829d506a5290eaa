namespace Starwick.Core;

/// <summary>The actor model of a unit (health, shield, death), as the targeting rules see it: a component that may be enabled.</summary>
public interface IActorModel
{
    bool Enabled { get; }
}
