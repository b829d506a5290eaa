namespace Starwick.Platform;

/// <summary>What a slot's display is, as the file's "type" says ("image" when it says nothing).</summary>
public enum DisplayType { Image, Mesh, Armature, BoundingBox, Other }

/// <summary>
/// A display a slot can show: an atlas region by name, placed relative to the slot's bone, drawn about its centre.
/// Only images are drawn; a display of another type keeps its place in the slot's list (animations switch displays
/// by index) and shows nothing.
/// </summary>
public sealed class DisplayData(string imageName, BoneTransform transform, DisplayType type = DisplayType.Image)
{
    public string ImageName { get; } = imageName;
    public BoneTransform Transform { get; } = transform;
    public DisplayType Type { get; } = type;
}
