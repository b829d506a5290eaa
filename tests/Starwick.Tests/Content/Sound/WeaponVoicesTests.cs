using System.Globalization;
using Starwick.Content;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Content.Sound;

public class WeaponVoicesTests : WorldTest
{
    /// <summary>Closer than this two sounds are near-identical: a preset and a copy of it drawn with another seed stay below 0.15.</summary>
    const float Apart = 0.2f;

    /// <summary>
    /// What one hears of each character's weapon as it fires, and as its shot hits (its sound with its voice leading
    /// over it), measured pairwise: no two of the fourteen come close.
    /// </summary>
    [Theory]
    [InlineData("fire")]
    [InlineData("hit")]
    public void EveryWeapon_SoundsUnlikeEveryOther(string kind)
    {
        SoundLibrary.RegisterAll();
        var weapons = WeaponRegistry.ClassNames.ToList();
        Assert.Equal(14, weapons.Count);
        var prints = weapons.Select(w =>
        {
            var row = WeaponStatRows.Rows.Single(r => r.Weapon == w && r.Level == 0);
            return SoundPrint.Of(kind == "fire" ? WeaponVoices.FireOf(row) : WeaponVoices.HitOf(row), Synth.SampleRate);
        }).ToList();
        var close = new List<string>();
        for (int i = 0; i < weapons.Count; i++)
            for (int j = i + 1; j < weapons.Count; j++)
            {
                float d = prints[i].Distance(prints[j]);
                if (d < Apart) close.Add(string.Create(CultureInfo.InvariantCulture, $"{weapons[i]}~{weapons[j]} {d:0.000}"));
            }
        Assert.True(close.Count == 0, string.Join(", ", close));
    }

    /// <summary>Each voice is a short, clean clip that fades in and out, below the level that leaves it room to lead.</summary>
    [Fact]
    public void EveryVoiceARowNames_IsAShortCleanClip()
    {
        SoundLibrary.RegisterAll();
        var paths = WeaponStatRows.Rows.SelectMany(r => new[] { r.FireAccent, r.HitAccent }).Where(p => p.Length > 0).Distinct().ToList();
        Assert.Equal(20, paths.Count);
        foreach (var path in paths)
        {
            var clip = Resources.Load<AudioClip>(path)!;
            Assert.InRange(clip.Length, 0.1f, 1.3f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
            Assert.InRange(Synth.Peak(clip.Samples), 0.3f, SfxPreset.Peak * 0.75f + 1e-4f);
            Assert.True(Math.Abs(clip.Samples[0]) < 0.01f && Math.Abs(clip.Samples[^1]) < 0.01f, path);
        }
    }
}
