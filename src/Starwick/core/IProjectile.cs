using Starwick.Platform;

namespace Starwick.Core;

/// <summary>A projectile, as the targeting rules see it: the object that fired it, gone or not.</summary>
public interface IProjectile
{
    GameObject? Source { get; }
}
