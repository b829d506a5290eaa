using Starwick.Platform;

namespace Starwick.Core;

/// <summary>A projectile, as the targeting and damage rules see it: the object that fired it (gone or not), and where it is.</summary>
public interface IProjectile
{
    GameObject? Source { get; }
    Transform Transform { get; }
}
