namespace Starwick.Platform;

/// <summary>What a shader can sample: a picture the game painted or a texture a camera or pass renders into.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
}
