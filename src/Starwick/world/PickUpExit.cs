using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>STAND-IN until the exit pickup lands: a jump beside it asks whether the stage ends.</summary>
public class PickUpExit : Component
{
    /// <summary>True when the exit is open and the stage ends now.</summary>
    public virtual bool doExit() => false;
}
