/*
 * Maps resource paths to functions that build clips, so the rest of the game asks for a sound by
 * its path. RegisterAll fills this table itself for the general effects and the music, then hands
 * over to three other classes that add their own weapon sounds. It only stores the functions, so
 * the cost of rendering falls on the first load of each path. It has to run before any of these
 * paths is loaded.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Synthesised sound effects and music, registered lazily: each is made the first time it is loaded.</summary>
public static class SoundLibrary
{
    public static void RegisterAll()
    {
        Resources.Register<AudioClip>("Audio/coins", () => SfxPreset.Coin());
        Resources.Register<AudioClip>("Audio/powerup", () => SfxPreset.PowerUp());
        // The arguments are a seed and a size: AlienMissileHit makes its smaller blast through the
        // same method with 0.6.
        Resources.Register<AudioClip>("Audio/missile_hit", () => SfxPreset.Explosion(3, 0.8f));
        Resources.Register<AudioClip>("Audio/alien_die", () => SfxPreset.AlienDie());
        // The lambda is needed because OrbThrow has an optional seed, and a method with a
        // parameter does not convert to a parameterless function.
        Resources.Register<AudioClip>("Audio/missile", () => WeaponSfx.OrbThrow());
        Resources.Register<AudioClip>("Audio/alienshoot", () => WeaponSfx.AlienShoot());
        Resources.Register<AudioClip>("Audio/alienshoot_hit", () => WeaponSfx.AlienShootHit());
        Resources.Register<AudioClip>("Audio/alienmissile", () => WeaponSfx.AlienMissile());
        Resources.Register<AudioClip>("Audio/alienmissile_hit", () => WeaponSfx.AlienMissileHit());
        Resources.Register<AudioClip>("Audio/click", () => SfxPreset.UiClick());
        Resources.Register<AudioClip>("Audio/back", () => SfxPreset.UiBack());
        // The kit buttons' press: the click, played quietly through each button's own source.
        Resources.Register<AudioClip>("Audio/target", () => SfxPreset.UiClick());
        Resources.Register<AudioClip>("Audio/error", () => SfxPreset.UiError());
        Resources.Register<AudioClip>("Audio/laser", () => SfxPreset.Laser());
        Resources.Register<AudioClip>("Audio/heavy_shot", () => SfxPreset.HeavyShot());
        Resources.Register<AudioClip>("Audio/explosion", () => SfxPreset.Explosion());
        Resources.Register<AudioClip>("Audio/hit", () => SfxPreset.Hit());
        Resources.Register<AudioClip>("Audio/jump", () => SfxPreset.Jump());
        Resources.Register<AudioClip>("Audio/land", () => SfxPreset.Land());
        Resources.Register<AudioClip>("Audio/alarm", () => SfxPreset.Alarm());
        Resources.Register<AudioClip>("Audio/door_open", () => SfxPreset.DoorOpen());
        Resources.Register<AudioClip>("Audio/door_close", () => SfxPreset.DoorClose());
        Resources.Register<AudioClip>("Audio/level_clear", () => SfxPreset.LevelClear());
        Resources.Register<AudioClip>("Audio/Music/menu", MusicLoops.Menu);
        // The stage music entry below loads this path by name, so the two strings must stay the
        // same.
        Resources.Register<AudioClip>("Audio/Music/action", MusicLoops.Action);
        // The stage music: the same loop, rendered once and shared.
        Resources.Register<AudioClip>("Audio/bgm/action", () => Resources.Load<AudioClip>("Audio/Music/action")!);
        Resources.Register<AudioClip>("Audio/Music/select", MusicLoops.Select);
        Resources.Register<AudioClip>("Audio/Music/map", MusicLoops.Map);
        PlayerWeaponSfx.Register();
        ThrownWeaponSfx.Register();
        WeaponVoices.Register();
    }
}
