/*
 * Checks the generated sound effects by measuring their samples. Presets are made from a kind and
 * a seed, then held to bounds on length, peak level and edge level; the same seed must repeat a
 * clip exactly and another seed must change it. The blast sounds meet similar bounds, and the
 * sound library is checked for the paths it registers.
 */
using Starwick.Content;
using Starwick.Platform;
using SynthDsp = Starwick.Platform.Synth;

namespace Starwick.Tests.Content.Sound;

public class SfxPresetTests : WorldTest
{
    [Theory]
    [InlineData(SfxKind.Laser, 0.1f, 0.5f)]
    [InlineData(SfxKind.HeavyShot, 0.2f, 0.8f)]
    [InlineData(SfxKind.Explosion, 0.7f, 2.5f)]
    [InlineData(SfxKind.Hit, 0.08f, 0.4f)]
    [InlineData(SfxKind.Coin, 0.2f, 0.8f)]
    [InlineData(SfxKind.PowerUp, 0.5f, 1.5f)]
    [InlineData(SfxKind.Jump, 0.1f, 0.4f)]
    [InlineData(SfxKind.Land, 0.05f, 0.3f)]
    [InlineData(SfxKind.UiClick, 0.02f, 0.15f)]
    [InlineData(SfxKind.UiBack, 0.08f, 0.3f)]
    [InlineData(SfxKind.UiError, 0.15f, 0.5f)]
    [InlineData(SfxKind.Alarm, 0.8f, 2f)]
    [InlineData(SfxKind.DoorOpen, 0.3f, 1f)]
    [InlineData(SfxKind.DoorClose, 0.3f, 1f)]
    [InlineData(SfxKind.LevelClear, 1.2f, 3f)]
    public void Preset_IsAShortCleanMonoClip(SfxKind kind, float minSeconds, float maxSeconds)
    {
        // The bounds in the rows above are seconds, chosen per kind: a click may last 0.02 to
        // 0.15, a level clear 1.2 to 3.
        var clip = SfxPreset.Make(kind, seed: 5);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = SynthDsp.Peak(clip.Samples);
        // The small allowance above the preset peak absorbs float rounding; the lower bound
        // catches a silent or nearly silent clip.
        Assert.InRange(peak, 0.3f, SfxPreset.Peak + 1e-4f);
        // Faded ends: no click when it starts or stops.
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01f && Math.Abs(clip.Samples[^1]) < 0.01f);
        // Equal seeds must give equal samples, one by one, so noise in a preset has to come from
        // the seed alone.
        Assert.Equal(clip.Samples, SfxPreset.Make(kind, seed: 5).Samples);
    }

    /// <summary>The blasts' own sounds: short, clean, loud enough to carry, fading at both ends, unlike each other.</summary>
    [Fact]
    public void BlastSounds_AreShortCleanClips_EachItsOwn()
    {
        var fire = ThrownWeaponSfx.FireBlast();
        var crystal = ThrownWeaponSfx.CrystalBlast();
        foreach (var clip in new[] { fire, crystal })
        {
            Assert.InRange(clip.Length, 0.4f, 1.2f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
            Assert.InRange(SynthDsp.Peak(clip.Samples), 0.3f, SfxPreset.Peak + 1e-4f);
            Assert.True(Math.Abs(clip.Samples[0]) < 0.01f && Math.Abs(clip.Samples[^1]) < 0.01f);
        }
        // Clips of different length cannot be the same sound, so comparing the sample counts is
        // enough here.
        Assert.NotEqual(fire.Samples.Length, crystal.Samples.Length);
    }

    [Theory]
    [InlineData(SfxKind.Laser)]
    [InlineData(SfxKind.Explosion)]
    [InlineData(SfxKind.Hit)]
    public void Seeds_VaryTheSound(SfxKind kind) =>
        Assert.NotEqual(SfxPreset.Make(kind, 1).Samples, SfxPreset.Make(kind, 2).Samples);

    [Fact]
    public void SoundLibrary_RegistersTheShowcasePaths()
    {
        SoundLibrary.RegisterAll();
        foreach (var path in new[] { "Audio/coins", "Audio/powerup", "Audio/missile_hit", "Audio/click", "Audio/Music/menu", "Audio/Music/action" })
            Assert.True(Resources.Exists<AudioClip>(path), path);
        var coins = Resources.Load<AudioClip>("Audio/coins");
        Assert.NotNull(coins);
        // A path in another case must reach the very same clip object, not an equal copy.
        Assert.Same(coins, Resources.Load<AudioClip>("audio/coins"));
    }
}
