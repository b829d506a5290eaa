/*
 * Names the effects that SfxPreset.Make can synthesise, one method each.
 */
namespace Starwick.Content;

public enum SfxKind
{
    Laser, HeavyShot, Explosion, Hit, Coin, PowerUp, Jump, Land, UiClick, UiBack, UiError, Alarm, DoorOpen, DoorClose, LevelClear,
}
