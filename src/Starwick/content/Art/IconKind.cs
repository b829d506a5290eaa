/*
 * Names the icons IconPainter.Icon can draw, one switch case each.
 */
namespace Starwick.Content;

public enum IconKind { Star, Heart, Shield, Lock, Coin, Gear, Arrow, Play, Pause, Shots, Wheel }
