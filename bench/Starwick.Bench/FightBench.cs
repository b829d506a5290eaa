using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bench;

/// <summary>
/// A fight on a field of 2,000 static boxes: 30 soldiers with rifles and 3 characters throwing orbs at each other,
/// every weapon on screen, searching, firing, and its shots flying, hitting and ending. One fixed step of it. With
/// <see cref="EveryWeapon"/> one character carries each weapon of the registry instead, ten soldiers round each.
/// </summary>
[MemoryDiagnoser]
public class FightBench
{
    const int SoldiersEach = 10, Orbs = 3;
    World _world = null!;

    [Params(false, true)]
    public bool EveryWeapon;

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Reset();
        GameBoot.Register();
        GameManager.Instance.GameStarted = true;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(15f, 8f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 20f;
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var area = room.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(200f, 200f);
        area.IsTrigger = true;
        new GameObject(ShootBase.GameStageName);

        int obstacles = LayerMask.NameToLayer("Obstacles");
        for (int f = 0; f < BusyStage.Floors; f++)
            for (int x = 0; x < BusyStage.TilesPerFloor; x++)
            {
                var tile = new GameObject("Tile") { Layer = obstacles };
                tile.Transform.Position = new Vector3(x - 20f + 0.5f, f * BusyStage.FloorSpacing - 0.5f, 0f);
                tile.AddComponent<BoxCollider2D>();
            }

        // Everyone stands on a floor: ten soldiers around each character, five a side 2 to 6 units off (an orb
        // leaves a unit behind its thrower), each facing it within its rifle's reach; the floors above are the field the
        // shots and searches work through.
        var fighters = new List<Entity>();
        var weapons = EveryWeapon ? WeaponRegistry.ClassNames.Order(StringComparer.Ordinal).ToArray() : Enumerable.Repeat(nameof(EddieShoot), Orbs).ToArray();
        // Every weapon and soldier stays within the camera's reach of 30 units: with every weapon the characters stand
        // on the two lowest floors, half on each.
        float spacing = EveryWeapon ? 5f : 11f;
        int rows = EveryWeapon ? 2 : 1, perRow = (weapons.Length + rows - 1) / rows;
        cam.Transform.Position = new Vector3(4f + spacing * (perRow - 1) / 2f, 8f, -10f);
        _players = weapons.Length;
        for (int i = 0; i < weapons.Length; i++)
        {
            float px = 4f + i % perRow * spacing, floor = i / perRow * BusyStage.FloorSpacing;
            var player = Fighter("Player", "Players", px, floor);
            WeaponRegistry.lookup(weapons[i])!(player);
            fighters.Add(player.GetComponent<Entity>()!);
            for (int k = 0; k < SoldiersEach; k++)
            {
                float side = k % 2 == 0 ? -1f : 1f, x = px + side * (2f + k / 2);
                var soldier = Fighter("Enemy", "Enemies", x, floor);
                soldier.AddComponent<SoldierShoot>().GetComponentInChildren<SpriteRenderer>()!.FlipX = side > 0f;
                fighters.Add(soldier.GetComponent<Entity>()!);
            }
        }
        for (int i = 0; i < 300; i++) _world.Step(Time.FixedStep);
        CheckTheFight(fighters);
    }

    /// <summary>Counts its weapon's shots: every shot sends its object "DidConsumeAmmo".</summary>
    sealed class ShotCounter : Component
    {
        public int Shots;
        void DidConsumeAmmo() => Shots++;
    }

    // Over the next 5 s every fighter stays alive, fires and is hit; the counters go again before the measuring.
    void CheckTheFight(List<Entity> fighters)
    {
        var counters = fighters.Select(f => f.GameObject.AddComponent<ShotCounter>()).ToList();
        var hurt = new HashSet<Entity>();
        var watches = new List<(Entity Fighter, Entity.EntityDamageEvent Hit)>();
        foreach (var f in fighters)
        {
            var fighter = f;
            Entity.EntityDamageEvent hit = _ => hurt.Add(fighter);
            fighter.EntityOnHealthDamage += hit;
            fighter.EntityOnShieldDamage += hit;
            watches.Add((fighter, hit));
        }
        for (int i = 0; i < 250; i++) _world.Step(Time.FixedStep);
        foreach (var (fighter, hit) in watches)
        {
            fighter.EntityOnHealthDamage -= hit;
            fighter.EntityOnShieldDamage -= hit;
        }
        int alive = fighters.Count(f => f.IsAlive() && !f.IsDead() && f.GetHealth() > 0);
        SceneCheck.That(alive == fighters.Count, $"{alive} of {fighters.Count} fighters alive");
        int fired = counters.Count(c => c.Shots > 0);
        var silent = counters.Where(c => c.Shots == 0).Select(c => $"{c.GetComponent<ShootBase>()?.GetType().Name} at {c.Transform.Position.X:0.#}");
        SceneCheck.That(fired == fighters.Count, $"{fired} of {fighters.Count} fighters fired (silent: {string.Join(", ", silent)})");
        foreach (var c in counters) GameObject.Destroy(c);
        _world.Step(Time.FixedStep);
        int players = fighters.Count(f => f.CompareTag("Player") && hurt.Contains(f)), soldiers = hurt.Count - players;
        SceneCheck.That(players == _players && soldiers > 0, $"{players} characters and {soldiers} soldiers were hit");
    }

    int _players;

    static GameObject Fighter(string tag, string layer, float x, float floor)
    {
        var go = new GameObject(tag) { Tag = tag, Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = new Vector3(x, floor + 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.9f);
        var art = new GameObject("Sprite");
        art.Transform.SetParent(go.Transform, false);
        art.AddComponent<SpriteRenderer>().Sprite = ActorArt.Get("white");
        var model = go.AddComponent<Entity>();
        // Nobody dies and nobody is stunned (a hit on health stuns a weapon: ten rifles would keep an orb from ever
        // flying, an orb the soldier in its path): the fight goes on, every weapon firing, for as long as the
        // benchmark runs, every hit taken by a shield that regrows.
        model.health = 1_000_000;
        model.health_regen = 1000;
        model.shield = 1_000_000;
        model.shield_regen = 1000;
        return go;
    }

    /// <summary>One frame of exactly one fixed step of the fight.</summary>
    [Benchmark]
    public void FixedStep() => _world.Step(Time.FixedStep);
}
