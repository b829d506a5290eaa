using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>Puts the "Master" renderers below it in the outline camera's mask, in OutlineColor: they get a rim.</summary>
public sealed class SpriteOutlineMPB : TreePropertyBlockWriter
{
    public const string OutlineColorName = "_OutlineColor";

    public Color OutlineColor = new(0f, 0f, 0f, 1f);

    protected override void Fill(MaterialParams block) => block.SetColor(OutlineColorName, OutlineColor);
}
