using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The boss shield: every phase step renews it, which shows the field sprite around the boss and gives the boss a
/// shield buff of <see cref="Regen"/> over <see cref="Duration"/> seconds (500 a second by default, never above the
/// boss's maximum shield). The sprite hides when the buff runs out.
/// </summary>
public sealed class BossForceField : Component, IPreloadable
{
    public const string FieldPath = "Enemies/Bosses/ForcefieldSprite";

    public float Regen = 10000f;
    public float Duration = 20f;
    /// <summary>The field sprite's size around this boss.</summary>
    public float FieldScale = 1f;

    BuffBase? _buff;
    GameObject? _field;
    GameObject? _sprite;

    /// <summary>The shield buff now applied; none while the field is off.</summary>
    public BuffBase? CurrentBuff => _buff;
    public bool SpriteShown => _sprite != null && _sprite.ActiveSelf;

    public void PreloadAssets() => _field = AssetManager.Instance.LoadTemplate(FieldPath);

    protected internal override void Awake() => _buff = null;

    protected internal override void Start()
    {
        PreloadAssets();
        if (_field == null || _sprite != null) return;
        _sprite = GameObject.Instantiate(_field);
        _sprite.Transform.SetParent(Transform, false);
        _sprite.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _sprite.Transform.LocalScale = new System.Numerics.Vector3(FieldScale, FieldScale, 1f);
        _sprite.SetActive(false);
    }

    /// <summary>True renews the shield (the old buff is ended and a fresh one applied); false ends it.</summary>
    public void Activate(bool on)
    {
        if (_buff != null && !_buff.WillRemove) _buff.ForceRemove();
        _buff = null;
        if (!on)
        {
            _sprite?.SetActive(false);
            return;
        }
        var buff = new BuffBase();
        buff.AddShield(Regen, 0f, null);
        buff.Apply(GameObject, GameObject, Duration);
        _buff = buff;
        if (_sprite == null) Start();
        _sprite?.SetActive(true);
    }

    protected internal override void Update()
    {
        if (_buff is not { WillRemove: true }) return;
        _sprite?.SetActive(false);
        _buff = null;
    }
}
