using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Tests.Weapons;

namespace Starwick.Tests.Content;

/// <summary>
/// The hurt flash as the screen shows it: a soldier shoots a squad member under the in-run interface, and the frame's
/// interface layer is painted (quads: texture × tint, alpha over) on a mid-dark stage colour, as the backend would.
/// </summary>
public sealed class HitFlashTests : WeaponRange
{
    /// <summary>The mean colour of a lit stage in the window (measured off a screenshot).</summary>
    static readonly Vector3 StageColour = new(0.30f, 0.40f, 0.50f);
    const int ShotWidth = 128, ShotHeight = 72;

    [Theory]
    // seconds after the hit, least and most the red channel rises, most the mean brightness rises
    [InlineData(0f, 0.08f, 0.2f, 0.02f)]
    [InlineData(0.5f, 0.02f, 0.12f, 0.02f)]
    [InlineData(1.05f, 0f, 0.001f, 0.001f)]
    public void SquadMemberHit_TintsTheScreenRed_WithoutBrighteningIt_AndFadesWithinASecond(
        float after, float redMin, float redMax, float brightnessMax)
    {
        var ui = GameObject.Instantiate(Resources.Load<GameObject>(InRunTemplates.UiPath)!);
        // The doors stand open, as during play.
        ui.GetComponentInChildren<LoadingTransition>()!.InitialOut = false;
        GameObject.FindWithTag(Camera.MainCameraTag)!.AddComponent<CameraTarget>();
        Floor();
        Soldier(0f);
        var member = Member(5f);
        var life = member.GetComponent<Entity>()!;

        var list = new DrawList();
        Vector3 calm = default;
        for (int frame = 0; frame < 600 && (frame < 2 || life.GetHealth() == life.GetMaxHealth()); frame++)
        {
            calm = Shot(list);
            Run(1);
        }
        Assert.True(life.GetHealth() < life.GetMaxHealth(), "the soldier never hit the member");
        RunSeconds(after);
        var hit = Shot(list);

        float redRise = hit.X - calm.X;
        float brightnessRise = (hit.X + hit.Y + hit.Z - calm.X - calm.Y - calm.Z) / 3f;
        Assert.InRange(redRise, redMin, redMax);
        Assert.True(brightnessRise <= brightnessMax, $"the screen brightened by {brightnessRise:0.000}");
        // Red, not white: green and blue never rise.
        Assert.True(hit.Y <= calm.Y + 1e-3f && hit.Z <= calm.Z + 1e-3f, $"{calm} became {hit}");
    }

    /// <summary>The interface layer of this frame painted over the stage colour; the mean colour of the picture.</summary>
    Vector3 Shot(DrawList list)
    {
        list.Clear();
        FrameBuilder.Build(list);
        var px = new Vector3[ShotWidth * ShotHeight];
        Array.Fill(px, StageColour);
        float scale = Screen.ReferenceWidth / ShotWidth;
        foreach (var cmd in list.Ui)
        {
            if (cmd.Kind != DrawKind.Quad) continue;
            float x0 = MathF.Min(MathF.Min(cmd.P0.X, cmd.P1.X), MathF.Min(cmd.P2.X, cmd.P3.X));
            float x1 = MathF.Max(MathF.Max(cmd.P0.X, cmd.P1.X), MathF.Max(cmd.P2.X, cmd.P3.X));
            float y0 = MathF.Min(MathF.Min(cmd.P0.Y, cmd.P1.Y), MathF.Min(cmd.P2.Y, cmd.P3.Y));
            float y1 = MathF.Max(MathF.Max(cmd.P0.Y, cmd.P1.Y), MathF.Max(cmd.P2.Y, cmd.P3.Y));
            for (int y = 0; y < ShotHeight; y++)
                for (int x = 0; x < ShotWidth; x++)
                {
                    float sx = (x + 0.5f) * scale, sy = (y + 0.5f) * scale;
                    if (sx < x0 || sx >= x1 || sy < y0 || sy >= y1) continue;
                    var c = cmd.Tint;
                    if (cmd.Texture is { } t)
                    {
                        int tx = Math.Clamp((int)(cmd.Source.X + (sx - x0) / (x1 - x0) * cmd.Source.Width), 0, t.Width - 1);
                        int ty = Math.Clamp((int)(cmd.Source.Y + (sy - y0) / (y1 - y0) * cmd.Source.Height), 0, t.Height - 1);
                        int i = (ty * t.Width + tx) * 4;
                        c *= new Color(t.Pixels[i] / 255f, t.Pixels[i + 1] / 255f, t.Pixels[i + 2] / 255f, t.Pixels[i + 3] / 255f);
                    }
                    ref var p = ref px[y * ShotWidth + x];
                    p = Vector3.Lerp(p, new Vector3(c.R, c.G, c.B), c.A);
                }
        }
        var sum = Vector3.Zero;
        foreach (var p in px) sum += p;
        return sum / px.Length;
    }
}
