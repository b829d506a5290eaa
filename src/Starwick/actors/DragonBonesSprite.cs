using System.Numerics;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>STAND-IN until the skeleton glue lands: the settings of a skeleton display and its hit flash.</summary>
public sealed class DragonBonesSprite : Component
{
    public string DragonBonesPath = "";
    public Vector3 OffsetPos = Vector3.Zero;
    public Vector3 Scale = Vector3.One;

    public void HitFlash(Color color, float duration) { }
}
