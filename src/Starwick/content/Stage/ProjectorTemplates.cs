/*
 * Paints the tutorial projector's sprites in code and puts its object together. Register stores
 * the factories under resource paths and must run before those paths are loaded. Build then
 * fetches the emitter frames and the panel through the same paths, so the strings on both sides
 * have to agree. The object has two branches: a body whose animator steps through the emitter
 * frames, and a scaled text box with panel and text; ProjectorBehaviour sits on the root.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The tutorial's hologram projector: a floor emitter whose beam opens in four frames ("proj_open", "proj_close"),
/// a translucent panel with its text, and the guide's portrait as a hologram. Painted on first load.
/// </summary>
public static class ProjectorTemplates
{
    public const string PortraitPath = "UI/Dialog/alienguy_proj_ex3";
    const float PixelsPerUnit = 32f;
    const int EmitterWidth = 32, EmitterHeight = 64, BaseHeight = 10;
    const int PanelWidth = 200, PanelHeight = 72;
    const int BeamFrames = 4;
    const float PanelScale = 0.5f;
    const float FramesPerSecond = 20f;
    static readonly Color Holo = Palette.Hex(0x5CF0E0);
    static readonly Color Metal = Palette.Hex(0x3A4258);
    static readonly Color MetalLight = Palette.Hex(0x6A7490);

    public static void Register()
    {
        Resources.Register<Sprite>(PortraitPath, () => Hologram(SpeakerPortraits.Speakers[0].paint()));
        for (int f = 0; f < BeamFrames; f++)
        {
            // The lambda runs after the loop has ended and would see the shared loop variable at
            // 4, so each one needs its own copy.
            int frame = f;
            Resources.Register<Sprite>(FramePath(frame), () => Emitter(frame));
        }
        // 200 pixels at 32 * 0.5 = 16 per unit are 12.5 units, which the text box's scale of 0.5
        // brings to 6.25. PanelScale enters both, so changing it leaves the final size alone.
        Resources.Register<Sprite>("Sprites/Tutorial/panel", () => new Sprite(Panel().ToTexture("projector_panel", pointFilter: false), PixelsPerUnit * PanelScale, "projector_panel"));
        Resources.RegisterTemplate(LevelStage.ProjectorPath, Build);
    }

    static string FramePath(int frame) => "Sprites/Tutorial/emitter_" + frame;

    static GameObject Build()
    {
        var go = new GameObject("Projector");
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform, false);
        var r = body.AddComponent<SpriteRenderer>();
        // The animator starts disabled, so this frame, the emitter without a beam, shows until it
        // is enabled.
        r.Sprite = Resources.Load<Sprite>(FramePath(0));
        r.SortingLayerName = "Doodads";
        r.SortingOrder = 2;
        var frames = new Sprite[BeamFrames];
        for (int i = 0; i < frames.Length; i++) frames[i] = Resources.Load<Sprite>(FramePath(i))!;
        var controller = new AnimatorController("projector");
        controller.AddState("proj_idle", new AnimationClip("proj_idle", [frames[0]], FramesPerSecond));
        // Four frames at 20 a second take 0.2 seconds, played once. The state names are
        // ProjectorBehaviour's constants, so both sides use the same string.
        controller.AddState(ProjectorBehaviour.OpenState, new AnimationClip(ProjectorBehaviour.OpenState, frames, FramesPerSecond, loop: false));
        controller.AddState(ProjectorBehaviour.CloseState, new AnimationClip(ProjectorBehaviour.CloseState, [.. frames.Reverse()], FramesPerSecond, loop: false));
        controller.DefaultState = "proj_idle";
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        // Woken by the first squad member that comes near.
        animator.Enabled = false;
        RenderLooks.Glow(body, Holo, 0.8f, 0.35f);

        var box = new GameObject("TextBox");
        box.Transform.SetParent(go.Transform, false);
        box.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        // Drawn at twice its size and halved: the portrait's place in it (5.5 units left of its centre) is its left end.
        box.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        var panel = box.AddComponent<SpriteRenderer>();
        panel.Sprite = Resources.Load<Sprite>("Sprites/Tutorial/panel");
        panel.SortingLayerName = "Overlay";
        panel.SortingOrder = 0;
        var text = new GameObject("Text");
        text.Transform.SetParent(box.Transform, false);
        // Divided by the box's scale to cancel it: 0.6 / 0.5 = 1.2 in the box is 0.6 units in the
        // projector's space. The text size works the same way.
        text.Transform.LocalPosition = new Vector3(0.6f / PanelScale, 0f, 0f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.Size = 0.3f / PanelScale;
        mesh.Color = Palette.Hex(0xE8FFFC);
        mesh.Outline = 0.03f;
        mesh.OutlineColor = Palette.Hex(0x06242A);
        mesh.SortingLayerName = "Overlay";
        mesh.SortingOrder = 2;
        text.AddComponent<LocalizableText>();
        go.AddComponent<ProjectorBehaviour>();
        return go;
    }

    /// <summary>The emitter with its beam a quarter, half, three quarters or fully open.</summary>
    static Sprite Emitter(int frame)
    {
        var c = new PixelCanvas(EmitterWidth, EmitterHeight);
        int top = EmitterHeight - BaseHeight;
        if (frame > 0)
        {
            // Multiplied before the integer division: frames 1, 2 and 3 give 54 * frame / 3 = 18,
            // 36 and 54 rows.
            int beam = (EmitterHeight - BaseHeight) * frame / (BeamFrames - 1);
            for (int y = top - beam; y < top; y++)
            {
                // Measured against the full beam height, not this frame's, so a row looks the same
                // in each frame that reaches it. The half width grows from 3 pixels at the base to
                // 15 at the top, 30 of the 32 columns, while alpha falls from about 0.39 to 0.05.
                float t = (top - y) / (float)(EmitterHeight - BaseHeight);
                int half = 3 + (int)(t * 12f);
                var col = Holo.WithAlpha(0.35f * (1f - t) + 0.05f);
                for (int x = EmitterWidth / 2 - half; x < EmitterWidth / 2 + half; x++) c.BlendPixel(x, y, col);
            }
        }
        c.FillRect(4, top + 3, EmitterWidth - 8, BaseHeight - 3, Metal);
        c.FillRect(8, top, EmitterWidth - 16, 3, MetalLight);
        c.HLine(4, EmitterWidth - 5, top + 3, MetalLight);
        c.FillRect(12, top - 1, 8, 2, Holo);
        c.FillRect(6, EmitterHeight - 3, 3, 2, Holo.WithAlpha(0.8f));
        c.FillRect(EmitterWidth - 9, EmitterHeight - 3, 3, 2, Holo.WithAlpha(0.8f));
        var texture = c.ToTexture("projector_" + frame, pointFilter: true);
        // The pivot is the bottom centre, so the body's position is where the base stands.
        return new Sprite(texture, new RectF(0, 0, EmitterWidth, EmitterHeight), new Vector2(0.5f, 0f), PixelsPerUnit, "projector_" + frame);
    }

    /// <summary>A translucent panel with a bright rim and scan lines.</summary>
    static PixelCanvas Panel()
    {
        var c = new PixelCanvas(PanelWidth, PanelHeight);
        c.RoundedRect(0, 0, PanelWidth, PanelHeight, 8f, Palette.Hex(0x0C3A44).WithAlpha(0.78f));
        for (int y = 3; y < PanelHeight - 3; y += 3) c.HLine(4, PanelWidth - 5, y, Holo.WithAlpha(0.07f));
        // The rim lines stop 8 pixels short of the edges, the corner radius, which keeps them on
        // the straight sides.
        c.HLine(8, PanelWidth - 9, 1, Holo.WithAlpha(0.9f));
        c.HLine(8, PanelWidth - 9, PanelHeight - 2, Holo.WithAlpha(0.9f));
        c.VLine(1, 8, PanelHeight - 9, Holo.WithAlpha(0.6f));
        c.VLine(PanelWidth - 2, 8, PanelHeight - 9, Holo.WithAlpha(0.6f));
        return c;
    }

    /// <summary>The guide's portrait in the projector's light: tinted, with every other line dimmed.</summary>
    static Sprite Hologram(PixelCanvas portrait)
    {
        var c = new PixelCanvas(portrait.Width, portrait.Height);
        for (int y = 0; y < c.Height; y++)
        for (int x = 0; x < c.Width; x++)
        {
            var p = portrait.GetPixel(x, y);
            if (p.A <= 0f) continue;
            // The weights add up to 1, so l is the pixel's brightness. The 0.4 added below keeps
            // black visible at 0.4 of the hologram colour; white gets 1.4 of it.
            float l = 0.3f * p.R + 0.59f * p.G + 0.11f * p.B;
            float a = p.A * (y % 2 == 0 ? 0.9f : 0.6f);
            c.SetPixel(x, y, new Color(Holo.R * (0.4f + l), Holo.G * (0.4f + l), Holo.B * (0.4f + l), a));
        }
        // Dividing by 2.4 makes the sprite 2.4 units wide whatever the portrait's pixel width: 48
        // pixels would give 20 per unit.
        return new Sprite(c.ToTexture("alienguy_proj", pointFilter: true), c.Width / 2.4f, "alienguy_proj");
    }
}
