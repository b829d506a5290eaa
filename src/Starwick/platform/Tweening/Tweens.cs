using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// The tweening library's entry points, on the current world's <see cref="TweenSystem"/>.
/// Transform tweens write local scale and local rotation (degrees about z); Move writes the world position,
/// MoveLocal the local one. Every tween is linear unless given an ease, and runs on game time unless made real-time.
/// Target rules are on <see cref="TweenSystem"/>: a Transform or Component means its GameObject.
/// </summary>
public static class Tweens
{
    static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    public static int Count => System.Count;

    /// <summary>Runs the action after the given seconds; a call bound to a target dies with it or with a kill of it.</summary>
    public static Tween DelayedCall(float seconds, Action action, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var sys = System;
        var t = new Tween(sys, Tween.Kind.Call, seconds, call: action);
        if (target != null) t.SetTarget(target);
        return sys.Add(t);
    }

    public static Tween Move(Transform transform, Vector3 to, float seconds) =>
        OnTransform(Tween.Kind.Position, transform, Tween.Widen(to), seconds);

    public static Tween MoveLocal(Transform transform, Vector3 to, float seconds) =>
        OnTransform(Tween.Kind.LocalPosition, transform, Tween.Widen(to), seconds);

    /// <summary>World x only; the other axes stay free for other tweens.</summary>
    public static Tween MoveX(Transform transform, float to, float seconds) =>
        OnTransform(Tween.Kind.PositionX, transform, new Vector4(to, 0f, 0f, 0f), seconds);

    public static Tween MoveY(Transform transform, float to, float seconds) =>
        OnTransform(Tween.Kind.PositionY, transform, new Vector4(to, 0f, 0f, 0f), seconds);

    public static Tween Scale(Transform transform, Vector3 to, float seconds) =>
        OnTransform(Tween.Kind.LocalScale, transform, Tween.Widen(to), seconds);

    public static Tween ScaleX(Transform transform, float to, float seconds) =>
        OnTransform(Tween.Kind.ScaleX, transform, new Vector4(to, 0f, 0f, 0f), seconds);

    public static Tween ScaleY(Transform transform, float to, float seconds) =>
        OnTransform(Tween.Kind.ScaleY, transform, new Vector4(to, 0f, 0f, 0f), seconds);

    /// <summary>Local rotation to an angle, without wrapping: from 350 to 0 turns back through 180.</summary>
    public static Tween Rotate(Transform transform, float toDegrees, float seconds) =>
        OnTransform(Tween.Kind.Rotation, transform, new Vector4(toDegrees, 0f, 0f, 0f), seconds);

    /// <summary>Local rotation by an angle from wherever it is when the tween starts (−360: one full turn clockwise).</summary>
    public static Tween RotateBy(Transform transform, float byDegrees, float seconds) =>
        OnTransform(Tween.Kind.Rotation, transform, new Vector4(byDegrees, 0f, 0f, 0f), seconds, relative: true);

    /// <summary>The colour of this one carrier (children are not touched).</summary>
    public static Tween Color(IHasColor target, Color to, float seconds) =>
        OnColor(Tween.Kind.Color, target, Tween.Widen(to), seconds);

    /// <summary>Alpha only; values above 1 are kept as given.</summary>
    public static Tween Alpha(IHasColor target, float to, float seconds) =>
        OnColor(Tween.Kind.Alpha, target, new Vector4(to, 0f, 0f, 0f), seconds);

    public static Tween Value(float from, float to, float seconds, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var sys = System;
        return sys.Add(new Tween(sys, Tween.Kind.Float, seconds, from: new Vector4(from, 0f, 0f, 0f),
            to: new Vector4(to, 0f, 0f, 0f), floatSink: onValue));
    }

    public static Tween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var sys = System;
        return sys.Add(new Tween(sys, Tween.Kind.Vector, seconds, from: Tween.Widen(from), to: Tween.Widen(to),
            vectorSink: onValue));
    }

    public static Tween Value(Color from, Color to, float seconds, Action<Color> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var sys = System;
        return sys.Add(new Tween(sys, Tween.Kind.ColorValue, seconds, from: Tween.Widen(from), to: Tween.Widen(to),
            colorSink: onValue));
    }

    /// <summary>A property by getter and setter, read when the tween starts (camera zoom, anchored positions).</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var sys = System;
        return sys.Add(new Tween(sys, Tween.Kind.Float, seconds, to: new Vector4(to, 0f, 0f, 0f),
            floatSink: setter, floatSource: getter));
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var sys = System;
        return sys.Add(new Tween(sys, Tween.Kind.Vector, seconds, to: Tween.Widen(to),
            vectorSink: setter, vectorSource: getter));
    }

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var sys = System;
        return sys.Add(new Tween(sys, Tween.Kind.ColorValue, seconds, to: Tween.Widen(to),
            colorSink: setter, colorSource: getter));
    }

    // ---- by target and all

    /// <summary>Kills the target's tweens and delayed calls; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);
    public static void Pause(object target) => System.Pause(target);
    public static void Resume(object target) => System.Resume(target);
    public static bool IsTweening(object target) => System.IsTweening(target);
    public static void PauseAll() => System.PauseAll();
    public static void ResumeAll() => System.ResumeAll();
    public static void KillAll(bool complete = false) => System.KillAll(complete);

    /// <summary>Room for this many tweens without growing.</summary>
    public static void Reserve(int capacity) => System.Reserve(capacity);

    static Tween OnTransform(Tween.Kind kind, Transform transform, Vector4 to, float seconds, bool relative = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var sys = System;
        return sys.Add(new Tween(sys, kind, seconds, transform: transform, to: to, relative: relative));
    }

    static Tween OnColor(Tween.Kind kind, IHasColor target, Vector4 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var sys = System;
        return sys.Add(new Tween(sys, kind, seconds, colorTarget: target, to: to));
    }
}
