namespace Starwick.Platform;

/// <summary>Anything whose colour a tween or effect can drive (sprites, images, texts).</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
