using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// A sensor on an actor's object that locks on squad members; it tells the object's components "OnVisionLocked"
/// (with the target) and "OnVisionLost", and says what it holds now.
/// </summary>
public interface IVisionSensor
{
    GameObject? CurrentTarget { get; }
}
