using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The cut-scene popup's default clip ("Movies/roughs_small/roughs_small_baked"), for a cut-scene that names none of
/// its own: a pencil storyboard panel of the squad on the march, two seconds of baked frames.
/// </summary>
public sealed class RoughStoryboard : StoryClip
{
    public const string Name = "roughs_small_baked";
    readonly SquadPuppet[] _squad = new SquadPuppet[3];

    public override float Duration => 2f;

    protected override void Compose()
    {
        MovieKit.Image(World, "Paper", (Texture2D?)null, FrameSize).Color = Palette.Hex(0xEDE6D6);
        for (int i = 0; i < 6; i++)
            MovieKit.Image(World, "Line" + i, (Texture2D?)null, new Vector2(1180f, 3f), new Vector2(0f, -300f + i * 8f)).Color = Palette.Hex(0x8A8478).WithAlpha(0.5f);
        for (int i = 0; i < _squad.Length; i++) _squad[i] = new SquadPuppet(World, "Sketch" + i, i);
        Caption(World, "Note", "STARWICK", 60f, new Vector2(0f, 250f)).Color = Palette.Hex(0x5A544A);
    }

    protected override void Pose(float t)
    {
        Camera(Vector2.Zero, 1f);
        for (int i = 0; i < _squad.Length; i++)
        {
            var pose = PuppetPose.Standing(-200f + i * 200f + 60f * t, -280f);
            pose.Walk = t * 2f + i * 0.3f;
            // Pencil grey.
            pose.Alpha = 0.55f;
            _squad[i].Pose(pose);
        }
    }
}
