using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Actors;

/// <summary>Squad members made from the game's template on a plain floor inside one big room.</summary>
public abstract class SquadTest : WorldTest
{
    protected SquadTest()
    {
        GameBoot.Register();
        GameManager.ResetInstance();
        // No warm-up copies of effects: a run is going.
        GameManager.Instance.GameStarted = true;
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var area = room.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(400f, 400f);
        area.IsTrigger = true;
    }

    /// <summary>Records the jump notices its member receives, with the game time.</summary>
    protected sealed class Notices : Component
    {
        public readonly List<(string Name, float Time)> Seen = new();

        public IEnumerable<string> Names => Seen.Select(s => s.Name);

        void OnJump() => Seen.Add(("OnJump", Time.GameTime));
        void OnDoubleJump() => Seen.Add(("OnDoubleJump", Time.GameTime));
        void OnWallJump() => Seen.Add(("OnWallJump", Time.GameTime));
    }

    protected static GameObject Box(string name, float left, float top, float width, float height, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(left + width / 2f, top - height / 2f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        return go;
    }

    /// <summary>A floor whose top is y = 0 from x = left to right.</summary>
    protected static GameObject Floor(float left = -100f, float right = 100f) => Box("Floor", left, 0f, right - left, 1f);

    /// <summary>A member standing at x (its box bottom on y = 0), with a notice recorder.</summary>
    protected static CharControl Member(float x, float bottom = 0f, int character = 0)
    {
        var template = Resources.Load<GameObject>(PlayerTemplates.TemplatePath)!;
        var go = GameObject.Instantiate(template, new Vector3(x, bottom + 0.451f, 0f));
        PlayerTemplates.Dress(go, character);
        go.AddComponent<Notices>();
        return go.GetComponent<CharControl>()!;
    }

    /// <summary>A leader at x with followers behind it (to its left) at the given x positions.</summary>
    protected static List<CharControl> Squad(float leaderX, params float[] followerXs)
    {
        var squad = new List<CharControl> { Member(leaderX) };
        for (int i = 0; i < followerXs.Length; i++)
        {
            var f = Member(followerXs[i], character: i + 1);
            f.ReceivePlayerInput = false;
            f.CloneNumber = 0;
            if (f.Controls != null) f.Controls.TouchInput = false;
            squad[0].CloneAdd(f.GameObject);
            squad.Add(f);
        }
        return squad;
    }

    protected static Notices NoticesOf(CharControl c) => c.GetComponent<Notices>()!;

    protected static float Vy(CharControl c) => c.Body!.GetVelocity().Y;
    protected static float Vx(CharControl c) => c.Body!.GetVelocity().X;

    protected void Script(string text) => Input.Source = ScriptedInput.Parse(text);

    /// <summary>Runs frames until the condition holds (at most the given seconds); false when it never did.</summary>
    protected bool RunUntil(Func<bool> condition, float seconds = 3f, float dt = 1f / 60f)
    {
        for (int i = 0; i < seconds / dt; i++)
        {
            if (condition()) return true;
            World.Step(dt);
        }
        return condition();
    }
}
