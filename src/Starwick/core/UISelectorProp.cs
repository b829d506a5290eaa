using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Where the focus cursor sits on this element (local to it), when the default spot does not suit it.</summary>
public sealed class UISelectorProp : Component
{
    public Vector3 Position = Vector3.Zero;
    public Vector3 Scale = Vector3.One;
}
