using Starwick.Content;

namespace Starwick.Tests.Platform;

/// <summary>Physics tests put objects on the game's layers, so the game's layer names are defined first.</summary>
public abstract class PhysicsTest : WorldTest
{
    protected PhysicsTest() => GameLayers.Register();
}
