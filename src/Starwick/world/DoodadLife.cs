/*
 * Runs a breakable object from its first hit to its removal or return. Start settles the list of
 * damage looks and remembers the whole one; OnHit then lowers Health, advances the look through
 * _spIndex and, at exactly 0, takes one of three ways out: a civilian dies, a plain decoration is
 * destroyed, a respawning one is switched off and later restored by ComeBack. Start must have run
 * before a hit can change the sprite, since it fetches the renderer.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.GameWorld;

/// <summary>
/// A breakable decoration (or a civilian): each squad hit counts one; decorations show growing damage and burn,
/// pay a coin when they break and may come back.
/// </summary>
public sealed class DoodadLife : Component, IBreakableDoodad
{
    const int RespawnHealth = 8;
    const float RemoveDelay = 0.5f;
    // Counted from the break: 0.5 s to switch off, then 10 s away.
    const float RespawnDelay = 10.5f;
    const float CivilianRemoveDelay = 1.1f;
    const float FireSeconds = 3f;
    const float TintSeconds = 0.33f;
    static readonly Color HitTint = new(0.2f, 0.066f, 0f, 0.15f);

    public bool Respawn;
    int IBreakableDoodad.Health => Health;

    public int Health = 4;
    public List<Sprite> Sprites = new();
    internal int _spIndex;
    internal bool _didDestroy;

    SpriteRenderer? _renderer;
    // The undamaged look, shown again when a respawning decoration returns.
    Sprite? _wholeSprite;

    protected internal override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        var current = _renderer?.Sprite;
        // Looks set beforehand win; otherwise a sprite named like "dest2" loses its last character
        // and "dest0" to "dest3" are sought in the stage's atlas. Missing ones are skipped, so the
        // list closes up.
        if (Sprites.Count == 0 && current != null && current.Name.Contains("dest"))
        {
            string sheet = "Atlases/Stage" + GameManager.Instance.TileSet + "Tiles";
            var byName = new Dictionary<string, Sprite>();
            foreach (var s in AssetManager.Instance.LoadSpriteAtlas(sheet)) byName[s.Name] = s;
            string stem = current.Name[..^1];
            for (int i = 0; i <= 3; i++)
                if (byName.TryGetValue(stem + i, out var s)) Sprites.Add(s);
            if (Sprites.Count > 0) _renderer!.Sprite = Sprites[0];
        }
        // Taken after the swap above, so a decoration returns with the first look found, not the
        // sprite it was placed with.
        _wholeSprite = _renderer?.Sprite;
    }

    /// <summary>One hit.</summary>
    public void OnHit()
    {
        Health--;
        var running = GetComponent<FillSpriteColor>();
        if (running != null) GameObject.Destroy(running);
        GameObject.AddComponent<FillSpriteColor>().Init(HitTint.R, HitTint.G, HitTint.B, HitTint.A, TintSeconds);
        _spIndex++;
        // Two hits per look: hit 1 gives 0, hits 2 and 3 give 1, hit 4 gives 2. Past the end of
        // the list, the sprite stays and no new fire starts.
        int look = _spIndex / 2;
        if (look < Sprites.Count)
        {
            if (_renderer != null) _renderer.Sprite = Sprites[look];
            StartFire();
        }
        if (Health != 0) return;

        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip("Audio/missile_hit"), 1f);
        // Civilians leave here, so they pay no coins, never respawn and don't count towards the
        // achievement.
        if (GameObject.GetComponent("PickUpCivilian") != null)
        {
            GetComponentInChildren<Animator>()?.Play("Death");
            GameObject.Destroy(GameObject, CivilianRemoveDelay);
            return;
        }

        _didDestroy = true;
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip("Audio/coins"), 1f);
        var gm = GameManager.Instance;
        var p = Transform.Position;
        gm.SpawnCoins(gm.CoinSpawnRate(p) / 2, 1, p);
        var go = GameObject;
        if (Respawn)
        {
            Tweens.DelayedCall(RemoveDelay, () => { if (go.IsAlive()) go.SetActive(false); }, go);
            Tweens.DelayedCall(RespawnDelay, () => { if (go.IsAlive()) ComeBack(); }, go);
        }
        else
        {
            GameObject.Destroy(go, RemoveDelay);
        }
        AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_OBJECTS, 1);
    }

    void ComeBack()
    {
        // Health must be set anew, as hits after the break may have taken it below 0.
        Health = RespawnHealth;
        _didDestroy = false;
        _spIndex = 0;
        if (_renderer != null && _wholeSprite != null) _renderer.Sprite = _wholeSprite;
        GameObject.SetActive(true);
    }

    void StartFire()
    {
        var template = AssetManager.Instance.LoadTemplate("DoodadFire");
        if (template == null) return;
        var fire = GameObject.Instantiate(template, Transform);
        var box = GetComponent<BoxCollider2D>();
        var size = box?.Size ?? Vector2.One;
        // Without a collider the size is 1 by 1, which puts the fire within 0.33 either side and
        // 0.15 to 1 up.
        fire.Transform.LocalPosition = new Vector3(Rng.Range(-size.X / 3f, size.X / 3f), Rng.Range(0.15f, size.Y), 1f);
        GameObject.Destroy(fire, FireSeconds);
    }
}
