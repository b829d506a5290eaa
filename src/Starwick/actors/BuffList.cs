using System.Text;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>An actor's buffs in the order applied: aged every frame, dropped once expired, summed per stat.</summary>
public sealed class BuffList : Component
{
    readonly List<BuffBase> _list = new();

    public IReadOnlyList<BuffBase> Buffs => _list;

    public void AddBuff(BuffBase buff) => _list.Add(buff);

    public BuffBase? GetBuffWithGenericName(string name)
    {
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].GenericName == name) return _list[i];
        return null;
    }

    public string GetBuffsString()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < _list.Count; i++) sb.Append(_list[i].DisplayText).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// Health points per second. Only timed buffs spread an amount over their duration: a permanent (−1) or
    /// zero-length buff would turn a gift into a drain or into NaN.
    /// </summary>
    public float TotalHealth()
    {
        float sum = 0f;
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].Duration > 0f) sum += _list[i].Health() / _list[i].Duration;
        return sum;
    }

    /// <summary>Shield points per second, from timed buffs only (see <see cref="TotalHealth"/>).</summary>
    public float TotalShield()
    {
        float sum = 0f;
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].Duration > 0f) sum += _list[i].Shield() / _list[i].Duration;
        return sum;
    }

    public float TotalDamage()
    {
        float sum = 0f;
        for (int i = 0; i < _list.Count; i++) sum += _list[i].Damage();
        return sum;
    }

    public float TotalCooldown()
    {
        float sum = 0f;
        for (int i = 0; i < _list.Count; i++) sum += _list[i].Cooldown();
        return sum;
    }

    public float TotalFireRate()
    {
        float sum = 0f;
        for (int i = 0; i < _list.Count; i++) sum += _list[i].FireRate();
        return sum;
    }

    public float TotalBulletSpeed()
    {
        float sum = 0f;
        for (int i = 0; i < _list.Count; i++) sum += _list[i].BulletSpeed();
        return sum;
    }

    protected internal override void Update()
    {
        for (int i = 0; i < _list.Count; i++) _list[i].UpdateDuration();
        int kept = 0;
        for (int i = 0; i < _list.Count; i++)
        {
            var b = _list[i];
            if (b.WillRemove) b.Destructor();
            else _list[kept++] = b;
        }
        if (kept < _list.Count) _list.RemoveRange(kept, _list.Count - kept);
    }
}
