using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A live skeleton built from an <see cref="ArmatureData"/>: its animation player, the pose of every bone and slot,
/// and its display object (an object with an <see cref="ArmatureRenderer"/>). <see cref="AdvanceTime"/> moves the
/// animation on and recomputes the pose; it is normally called by the <see cref="WorldClock"/> the armature is on.
/// The format's pixels (y down) become local units of the display object at <see cref="PixelsPerUnit"/> (y up).
/// Every per-frame step works in arrays sized when the armature is built: it allocates nothing.
/// </summary>
public sealed class Armature
{
    readonly TextureAtlas? _atlas;
    // Bone world matrices in the format's space: x' = a·x + c·y + tx, y' = b·x + d·y + ty.
    readonly float[] _a, _b, _c, _d, _tx, _ty;
    readonly SlotColor[] _slotColors;
    readonly int[] _displayIndex;
    readonly int[] _drawOrder;
    readonly int[] _setupOrder;
    readonly Vector2[] _corners;
    readonly RectF[] _sources;
    readonly bool[] _hasQuad;

    internal Armature(ArmatureData data, TextureAtlas? atlas, float pixelsPerUnit)
    {
        Data = data;
        _atlas = atlas;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : Sprite.DefaultPixelsPerUnit;
        Animation = new SkeletalAnimation(data);
        int bones = data.Bones.Count, slots = data.Slots.Count;
        _a = new float[bones];
        _b = new float[bones];
        _c = new float[bones];
        _d = new float[bones];
        _tx = new float[bones];
        _ty = new float[bones];
        _slotColors = new SlotColor[slots];
        _displayIndex = new int[slots];
        _drawOrder = new int[slots];
        _setupOrder = new int[slots];
        _corners = new Vector2[slots * 4];
        _sources = new RectF[slots];
        _hasQuad = new bool[slots];
        for (int i = 0; i < slots; i++) _setupOrder[i] = i;
        UpdatePose();
    }

    public ArmatureData Data { get; }
    public string Name => Data.Name;
    public SkeletalAnimation Animation { get; }
    public float PixelsPerUnit { get; }
    public Texture2D? Texture => _atlas?.Texture;
    /// <summary>The display object ("Armature"); null until the factory gives it one.</summary>
    public GameObject? Display { get; internal set; }
    public ArmatureRenderer? Renderer { get; internal set; }
    /// <summary>The clock advancing it, or null.</summary>
    public WorldClock? Clock { get; internal set; }

    /// <summary>Moves the animation on by seconds (0 refreshes the pose) and recomputes the pose.</summary>
    public void AdvanceTime(float seconds)
    {
        Animation.Advance(seconds > 0f ? seconds : 0f);
        UpdatePose();
    }

    /// <summary>A bone's world placement in the format's space (pixels, y down) after the last advance.</summary>
    public bool TryGetBonePose(string bone, out Vector2 position, out float rotationDegrees, out Vector2 scale)
    {
        int i = Data.BoneIndex(bone);
        if (i < 0)
        {
            position = scale = default;
            rotationDegrees = 0f;
            return false;
        }
        position = new Vector2(_tx[i], _ty[i]);
        rotationDegrees = MathF.Atan2(_b[i], _a[i]) * Mathf.Rad2Deg;
        scale = new Vector2(MathF.Sqrt(_a[i] * _a[i] + _b[i] * _b[i]), MathF.Sqrt(_c[i] * _c[i] + _d[i] * _d[i]));
        return true;
    }

    public SlotColor GetSlotColor(int slot) => _slotColors[slot];
    public int GetDisplayIndex(int slot) => _displayIndex[slot];
    /// <summary>Slot indices back to front.</summary>
    public ReadOnlySpan<int> DrawOrder => _drawOrder;
    public int SlotCount => _drawOrder.Length;

    /// <summary>A slot's quad in the display object's local units (p0 top-left of the image, then clockwise); false when it shows nothing.</summary>
    internal bool TryGetQuad(int slot, out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3, out RectF source)
    {
        int k = slot * 4;
        p0 = _corners[k];
        p1 = _corners[k + 1];
        p2 = _corners[k + 2];
        p3 = _corners[k + 3];
        source = _sources[slot];
        return _hasQuad[slot];
    }

    void UpdatePose()
    {
        var states = Animation.States;
        float weightSum = 0f;
        for (int s = 0; s < states.Count; s++) weightSum += Math.Max(0f, states[s].Weight);
        // Weight short of 1 is the setup pose's share; more than 1 is normalised.
        float rest = Math.Max(0f, 1f - weightSum), total = Math.Max(1f, weightSum);
        AnimationState? strongest = null;
        for (int s = 0; s < states.Count; s++)
            if (states[s].Weight > 0f && (strongest == null || states[s].Weight > strongest.Weight)) strongest = states[s];

        var bones = Data.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            float x = 0f, y = 0f, r = 0f, sx = 0f, sy = 0f;
            for (int s = 0; s < states.Count; s++)
            {
                var st = states[s];
                float w = st.Weight;
                if (w <= 0f) continue;
                float f = st.Frame;
                var t = st.Data.Translate[i];
                if (t != null)
                {
                    x += w * t.Sample(f, 0);
                    y += w * t.Sample(f, 1);
                }
                var rot = st.Data.Rotate[i];
                if (rot != null) r += w * rot.Sample(f, 0, angle: true);
                var sc = st.Data.Scale[i];
                sx += w * (sc?.Sample(f, 0) ?? 1f);
                sy += w * (sc?.Sample(f, 1) ?? 1f);
            }
            var setup = bones[i].Setup;
            float lx = setup.X + x / total, ly = setup.Y + y / total;
            float skX = (setup.SkX + r / total) * Mathf.Deg2Rad, skY = (setup.SkY + r / total) * Mathf.Deg2Rad;
            float scX = setup.ScX * (sx + rest) / total, scY = setup.ScY * (sy + rest) / total;
            float la = MathF.Cos(skY) * scX, lb = MathF.Sin(skY) * scX, lc = -MathF.Sin(skX) * scY, ld = MathF.Cos(skX) * scY;
            int p = bones[i].ParentIndex;
            if (p < 0)
            {
                _a[i] = la; _b[i] = lb; _c[i] = lc; _d[i] = ld; _tx[i] = lx; _ty[i] = ly;
                continue;
            }
            _a[i] = _a[p] * la + _c[p] * lb;
            _b[i] = _b[p] * la + _d[p] * lb;
            _c[i] = _a[p] * lc + _c[p] * ld;
            _d[i] = _b[p] * lc + _d[p] * ld;
            _tx[i] = _a[p] * lx + _c[p] * ly + _tx[p];
            _ty[i] = _b[p] * lx + _d[p] * ly + _ty[p];
        }

        var slots = Data.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var sc = slot.Color;
            float cr = rest * sc.R, cg = rest * sc.G, cb = rest * sc.B, ca = rest * sc.A;
            for (int s = 0; s < states.Count; s++)
            {
                var st = states[s];
                float w = st.Weight;
                if (w <= 0f) continue;
                var t = st.Data.SlotColor[i];
                if (t == null)
                {
                    cr += w * sc.R; cg += w * sc.G; cb += w * sc.B; ca += w * sc.A;
                    continue;
                }
                float f = st.Frame;
                cr += w * t.Sample(f, 0); cg += w * t.Sample(f, 1); cb += w * t.Sample(f, 2); ca += w * t.Sample(f, 3);
            }
            _slotColors[i] = new SlotColor(cr / total, cg / total, cb / total, ca / total);
            var display = strongest?.Data.SlotDisplay[i];
            _displayIndex[i] = display != null ? (int)display.Sample(strongest!.Frame, 0) : slot.DisplayIndex;
            UpdateQuad(i, slot);
        }

        var order = strongest?.Data.ZOrder?.Sample(strongest.Frame) ?? _setupOrder;
        if (order.Length == _drawOrder.Length) order.AsSpan().CopyTo(_drawOrder);
    }

    void UpdateQuad(int i, SlotData slot)
    {
        int di = _displayIndex[i];
        _hasQuad[i] = false;
        if (_atlas == null || (uint)di >= (uint)slot.Displays.Count) return;
        var display = slot.Displays[di];
        if (display.Type != DisplayType.Image || !_atlas.TryGetRegion(display.ImageName, out var region)) return;
        int b = slot.BoneIndex;
        var t = display.Transform;
        float skX = t.SkX * Mathf.Deg2Rad, skY = t.SkY * Mathf.Deg2Rad;
        float la = MathF.Cos(skY) * t.ScX, lb = MathF.Sin(skY) * t.ScX, lc = -MathF.Sin(skX) * t.ScY, ld = MathF.Cos(skX) * t.ScY;
        float a = _a[b] * la + _c[b] * lb, bb = _b[b] * la + _d[b] * lb;
        float c = _a[b] * lc + _c[b] * ld, d = _b[b] * lc + _d[b] * ld;
        float tx = _a[b] * t.X + _c[b] * t.Y + _tx[b], ty = _b[b] * t.X + _d[b] * t.Y + _ty[b];
        float hw = region.Width * 0.5f, hh = region.Height * 0.5f, k = 1f / PixelsPerUnit;
        int q = i * 4;
        // Image top-left, top-right, bottom-right, bottom-left (y down in the format, y up in units).
        _corners[q] = Map(-hw, -hh);
        _corners[q + 1] = Map(hw, -hh);
        _corners[q + 2] = Map(hw, hh);
        _corners[q + 3] = Map(-hw, hh);
        _sources[i] = region;
        _hasQuad[i] = true;

        Vector2 Map(float px, float py) => new((a * px + c * py + tx) * k, -(bb * px + d * py + ty) * k);
    }
}
