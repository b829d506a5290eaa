namespace Starwick.Platform;

/// <summary>An image a slot can show: an atlas region by name, placed relative to the slot's bone, drawn about its centre.</summary>
public sealed class DisplayData(string imageName, BoneTransform transform)
{
    public string ImageName { get; } = imageName;
    public BoneTransform Transform { get; } = transform;
}
