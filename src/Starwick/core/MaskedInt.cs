namespace Starwick.Core;

/// <summary>
/// An integer held scrambled in memory (the run score, health and shield), so a memory scanner finds no plain value.
/// The field keeps <c>DataMaskManager.Mask(v)</c>; every change unmasks, adds and masks again.
/// </summary>
public struct MaskedInt
{
    int _masked;
    // A default (never assigned) holder reads 0: Unmask(0) is some other number.
    bool _assigned;

    public MaskedInt(int value)
    {
        _masked = DataMaskManager.Mask(value);
        _assigned = true;
    }

    public int Value
    {
        readonly get => _assigned ? DataMaskManager.Unmask(_masked) : 0;
        set
        {
            _masked = DataMaskManager.Mask(value);
            _assigned = true;
        }
    }

    /// <summary>The scrambled word as held.</summary>
    public readonly int Masked => _assigned ? _masked : DataMaskManager.Mask(0);

    /// <summary>Adds delta (negative takes); wraps like a plain int.</summary>
    public void Add(int delta) => Value = unchecked(Value + delta);

    public static implicit operator MaskedInt(int value) => new(value);
    public static implicit operator int(MaskedInt value) => value.Value;

    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
