using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The boss rooms' music, one theme per boss on the step sequencer: driving minor loops, each with its own tempo,
/// key, bass figure and lead, so a player knows by ear which fight has begun.
/// </summary>
public static class BossThemes
{
    public const string DronePath = "Audio/bgm/boss_drone";
    public const string GunshipPath = "Audio/bgm/boss_gunship";
    public const string HunterPath = "Audio/bgm/boss_hunter";
    public const string MechPath = "Audio/bgm/boss_mech";
    public const string XenoPath = "Audio/bgm/boss_xeno";

    public static readonly string[] All = [DronePath, GunshipPath, HunterPath, MechPath, XenoPath];

    public static void Register()
    {
        // Drone: cold, mechanical sixteenths in D minor.
        Resources.Register<AudioClip>(DronePath, () => Theme("boss_drone", 140, "Dm Bb C A", -2,
            "D2! . D3 D2 . D2 D3 . D2! . D3 D2 . C3 D3 . ",
            "D5 - F5 . A5 - G5 . F5 . E5 . D5 - - . C5 - D5 . E5 - F5 . E5 - D5 . C#5 - - .",
            "X...x...X..xx...", "x.x.x.x.x.x.x.xx"));
        // Gunship: heavy half-time pounding in C minor.
        Resources.Register<AudioClip>(GunshipPath, () => Theme("boss_gunship", 118, "Cm Ab Eb G", -3,
            "C2! - . C2 . . C3 . C2! - . C2 . Bb2 . G2 . ",
            "G5 - - . Eb5 . C5 . D5 - - . Eb5 . F5 . G5 - Ab5 . G5 - F5 . Eb5 - D5 . B4 - - .",
            "X.....x.X.x.....", "x...x...x...x.x."));
        // Hunter: fast, nervous chase in E minor.
        Resources.Register<AudioClip>(HunterPath, () => Theme("boss_hunter", 156, "Em C D B", 0,
            "E2! E3 . E2 E3 . E2 E3 . E2 E3 . D3 . B2 . ",
            "B5 . G5 . E5 . G5 . A5 . F#5 . D5 . F#5 . G5 - E5 . B4 . E5 . D#5 - - . F#5 - - .",
            "X..xX..xX..xX.xx", "xxxxxxxxxxxxxxxx"));
        // Mech: stomping march in F minor.
        Resources.Register<AudioClip>(MechPath, () => Theme("boss_mech", 104, "Fm Db Eb C", -4,
            "F2! . . F2 F2! . . F2 F2! . Eb2 . C2 . Eb2 . ",
            "C5 - - - Ab4 - . C5 . Db5 . C5 - - . Bb4 - - - G4 - . Bb4 . C5 . E4 - - .",
            "X...X...X...X.X.", "..x...x...x...x."));
        // Xenos: eerie, syncopated in A minor with a Phrygian turn.
        Resources.Register<AudioClip>(XenoPath, () => Theme("boss_xeno", 132, "Am Bb Am E", 0,
            "A2! . . A3 . A2 . . Bb2 . . Bb3 . A2 . G#2 . ",
            "E5 - - F5 . E5 . C5 . . B4 . A4 - - . Bb4 - - A4 . G#4 . E4 - - . G#4 - B4 .",
            "X..x..X...x..x..", "..x.x..x..x.x..x"));
    }

    static AudioClip Theme(string name, float bpm, string chords, int shift, string bassBar, string lead, string kick, string hats)
    {
        var seq = new MusicSequencer(bpm) { DuckSource = "kick" };
        seq.AddTrack("kick", SynthInstrument.Kick(), 1.0f)
           .AddTrack("snare", SynthInstrument.Snare(), 0.6f, echoSteps: 3, echoFeedback: 0.25f, echoMix: 0.2f)
           .AddTrack("hat", SynthInstrument.Hat(), 0.2f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.6f, duck: 0.45f)
           .AddTrack("pad", SynthInstrument.Pad(), 0.2f, duck: 0.6f)
           .AddTrack("lead", SynthInstrument.Lead(), 0.3f, echoSteps: 3, echoFeedback: 0.3f, echoMix: 0.3f);
        var bass = SynthPattern.Parse(bassBar + bassBar + bassBar + bassBar);
        var pad = SynthPattern.Chords(chords, 16, 4, 0.6f);
        var leadPattern = SynthPattern.Parse(lead + " " + lead);
        var k = SynthPattern.Drums(kick);
        var s = SynthPattern.Drums("....X.......X...");
        var h = SynthPattern.Drums(hats);
        seq.AddSection(2, ("kick", k), ("hat", h), ("bass", bass), ("pad", pad))
           .AddSection(4, ("kick", k), ("snare", s), ("hat", h), ("bass", bass), ("pad", pad), ("lead", leadPattern))
           .AddSection(2, ("kick", k), ("snare", s), ("hat", h), ("bass", bass.Transposed(shift)), ("pad", pad), ("lead", leadPattern.Transposed(shift)));
        return seq.Render(name);
    }
}
