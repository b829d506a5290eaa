using System.Numerics;

namespace Starwick.Platform;

public struct ColoredVertex
{
    public Vector2 Position;
    public Color Color;
    /// <summary>Texture coordinates 0..1 from the texture's top-left; read only when the command has a texture.</summary>
    public Vector2 UV;
}
