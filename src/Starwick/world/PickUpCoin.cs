using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A coin worth <see cref="Value"/>: it settles for 0.5 s, then hovers and can be taken by the leader; a dropped
/// (<see cref="Temporary"/>) coin blinks from 7 s and is gone at 8 s.
/// </summary>
public sealed class PickUpCoin : PickUpBase, IMagnetCoin
{
    public const string CoinGetPath = "Particles/CoinGet";
    public const string CoinsSoundPath = "Audio/coins";

    // Scale grows with the value: a 1-coin is drawn at 0.704, a 5-coin at about 1.319.
    const float ScalePerValue = 1f / 6.5f;
    const float ScaleBase = 0.55f;
    const float CoinGetSeconds = 1f;
    const float CoinsVolume = 0.125f;

    public int Value = 1;
    public bool Temporary;

    bool _didGet;
    SettleHover? _drift;

    /// <summary>Settled: the coin magnet pulls only ready coins.</summary>
    public bool Ready => _drift?.Ready ?? false;

    protected internal override void Awake() => _drift = new SettleHover(this);

    // Sized when it starts, not when it is created: whoever drops it sets Value right after creating it.
    protected internal override void Start()
    {
        _radius = 1f;
        _drift!._cc = GetComponent<CollisionControl2D>();
        float s = Value * ScalePerValue + ScaleBase;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected internal override void FixedUpdate()
    {
        if (_drift!.Step()) checkProximity();
    }

    protected internal override void Update() => _drift!.Age(Temporary);

    public override void doPickup(GameObject player)
    {
        var gm = GameManager.Instance;
        if (!gm.GameStarted || _didGet) return;
        _didGet = true;
        _owner = player;
        var effect = AssetManager.Instance.LoadTemplate(CoinGetPath);
        if (effect != null)
        {
            var fx = GameObject.Instantiate(effect, Transform.Position, GameObject.Find("GameStage")?.Transform);
            GameObject.Destroy(fx, CoinGetSeconds);
        }
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip(CoinsSoundPath), CoinsVolume);
        gm.AddScore(Value);
        GameObject.Destroy(GameObject);
    }
}
