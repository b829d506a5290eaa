using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The xeno and mech fights' own music. The xenos: a fast, tense E-Phrygian duel at 150 bpm — a driving bass in
/// sixteenths, a stabbing lead and a hissing hat. The mech: a slow, heavy C-minor march at 96 bpm with a pounding
/// double kick, a distorted low bass and a brass-like lead over it.
/// </summary>
public static class BossMusic
{
    public const string XenoPath = "Audio/Music/boss_xeno";
    public const string MechPath = "Audio/Music/boss_mech";

    public static void Register()
    {
        Resources.Register<AudioClip>(XenoPath, Xeno);
        Resources.Register<AudioClip>(MechPath, Mech);
    }

    public static AudioClip Xeno()
    {
        var seq = new MusicSequencer(150) { DuckSource = "kick" };
        seq.AddTrack("kick", SynthInstrument.Kick(), 1.0f)
           .AddTrack("snare", SynthInstrument.Snare(), 0.5f, echoSteps: 2, echoFeedback: 0.25f, echoMix: 0.2f)
           .AddTrack("hat", SynthInstrument.Hat(), 0.25f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.55f, duck: 0.5f)
           .AddTrack("pad", SynthInstrument.Pad(), 0.18f, duck: 0.6f)
           .AddTrack("lead", SynthInstrument.Lead(), 0.3f, echoSteps: 3, echoFeedback: 0.3f, echoMix: 0.3f, duck: 0.2f);

        var kick = SynthPattern.Drums("X..xX...X..xX.x.");
        var snare = SynthPattern.Drums("....X.......X..x");
        var hats = SynthPattern.Drums("xxxxxxxxxxxxxxxx");
        var bass = SynthPattern.Parse(
            "E2 E2 E3 E2 F2 E2 E3 E2 E2 E2 E3 E2 G2 F2 E2 D2 " +
            "E2 E2 E3 E2 F2 E2 E3 E2 C3 C3 C3 B2 A2 G2 F2 E2 " +
            "E2 E2 E3 E2 F2 E2 E3 E2 E2 E2 E3 E2 G2 F2 E2 D2 " +
            "D2 D2 D3 D2 F2 F2 F3 F2 G2 G2 G3 G2 F2 F2 F3 F2");
        var pad = SynthPattern.Chords("Em F Em Dm", 16, 4, 0.6f);
        var leadA = SynthPattern.Parse(
            "E5! . . F5 . . E5 . B4 - - . C5 . B4 . " +
            "E5! . . F5 . . G5 . F5 - - . E5 . . . " +
            "B5! . . A5 . . G5 . F5 - . E5 . F5 . . " +
            "G5! - - - F5 - - - E5 - - - D5 - F5 .");
        seq.AddSection(2, ("kick", kick), ("hat", hats), ("bass", bass))
           .AddSection(4, ("kick", kick), ("snare", snare), ("hat", hats), ("bass", bass), ("pad", pad), ("lead", leadA))
           .AddSection(2, ("kick", kick), ("snare", snare), ("hat", hats), ("bass", bass.Transposed(1)), ("pad", pad));
        return seq.Render("boss_xeno");
    }

    public static AudioClip Mech()
    {
        var seq = new MusicSequencer(96) { DuckSource = "kick" };
        seq.AddTrack("kick", SynthInstrument.Kick(), 1.1f)
           .AddTrack("snare", SynthInstrument.Snare(), 0.6f, echoSteps: 4, echoFeedback: 0.35f, echoMix: 0.3f)
           .AddTrack("openhat", SynthInstrument.Hat(open: true), 0.14f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.65f, duck: 0.4f)
           .AddTrack("pad", SynthInstrument.Pad(), 0.26f, duck: 0.5f)
           .AddTrack("lead", SynthInstrument.Lead(), 0.32f, echoSteps: 4, echoFeedback: 0.4f, echoMix: 0.35f);

        var kick = SynthPattern.Drums("XX..X...XX..X.X.");
        var snare = SynthPattern.Drums("........X.......");
        var hats = SynthPattern.Drums("..x...x...x...x.");
        var bass = SynthPattern.Parse(
            "C2! - . C2 . . C2 . Eb2 - . . D2 - . . " +
            "C2! - . C2 . . C2 . G1 - . . Bb1 - . . " +
            "Ab1! - . Ab1 . . Ab1 . C2 - . . Bb1 - . . " +
            "G1! - . G1 . . G1 . D2 - . . B1 - . .");
        var pad = SynthPattern.Chords("Cm Cm Ab G", 16, 4, 0.7f);
        var lead = SynthPattern.Parse(
            "C5! - - - . . G4 . C5 - Eb5 - D5 - - . " +
            "C5 - - - . . Bb4 . G4 - - - - - . . " +
            "Ab4! - - - C5 - Eb5 - G5 - - - F5 - Eb5 . " +
            "D5! - - - - - B4 - G4 - - - - - . .");
        seq.AddSection(2, ("kick", kick), ("bass", bass), ("pad", pad))
           .AddSection(4, ("kick", kick), ("snare", snare), ("openhat", hats), ("bass", bass), ("pad", pad), ("lead", lead))
           .AddSection(2, ("kick", kick), ("snare", snare), ("openhat", hats), ("bass", bass), ("pad", pad));
        return seq.Render("boss_mech");
    }
}
