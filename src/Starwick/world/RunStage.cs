/*
 * Carries out the run controller's requests on squad members, the stage generator, coins and
 * preloaded copies, keeping no state of its own between calls. A member starts in CreateMember,
 * hidden and inactive, and becomes visible and active only through PlaceOnStage. GenerateStage
 * finds the generator on the main camera, hands it art and settings, runs it and passes back the
 * entrance. Most steps look a component up and skip it when absent, so objects lacking some parts
 * are accepted.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.GameWorld;

/// <summary>
/// The run controller's hands on the squad members and the generated stage (<see cref="IRunStage"/>): it builds
/// characters from the character table with their weapons and skeletons, places and asks members, runs the stage
/// generator with the run's settings, throws coins and quiets the preload's copies. Installed by the game's wiring.
/// </summary>
public sealed class RunStage : IRunStage
{
    /// <summary>
    /// Skeleton placement by character-table index. Our template already stands the skeleton on the box's bottom, where
    /// the common −1.25 drop of the table puts it; only each character's difference from that remains.
    /// </summary>
    static readonly (float OffsetY, float Scale)[] SkeletonSetup =
    [
        (-1.25f, 0.8f), (-1.25f, 0.8f), (-1.25f, 0.8f), (-1.35f, 0.8f), (-1.25f, 0.8f), (-1.3f, 0.6f), (-1.3f, 0.8f),
        (-1.35f, 0.8f), (-1.3f, 0.8f), (-1.2f, 0.8f), (-1.25f, 0.7f), (-1.3f, 0.8f), (-1.3f, 0.9f), (-1.3f, 0.8f),
    ];
    /// <summary>
    /// Subtracted from each table offset: −1.35 leaves −0.1, a slightly lower skeleton, −1.2 leaves
    /// +0.05, and the common −1.25 leaves 0.
    /// </summary>
    const float TemplateSkeletonDrop = -1.25f;

    /// <summary>
    /// Runs parallel to SkeletonSetup, index by index. CreateMember checks the index against
    /// SkeletonSetup only, so a new character needs an entry in both.
    /// </summary>
    static readonly string[] SkeletonFolders =
        ["Eddie", "Rifle", "Missile", "Tank", "Sniper", "Energy", "Geist", "Cov", "Fire", "Bomb", "Buzz", "Razor", "Goblyn", "Tron"];

    // A dropped coin is thrown up and sideways from where the drop happened.
    const float CoinThrowX = 15f;
    const float CoinThrowMinY = 20f;
    const float CoinThrowMaxY = 30f;

    /// <summary>
    /// Builds one member from the character-table record at this index. The result is hidden,
    /// inactive and kept across scene loads until PlaceOnStage brings it in.
    /// </summary>
    public GameObject CreateMember(int index)
    {
        var template = Resources.Load<GameObject>(GameManager.MemberTemplatePath);
        // Without a template a bare tagged object is used; the lookups below then find no parts
        // and pass over them.
        var member = template != null
            ? GameObject.Instantiate(template, Vector3.Zero, null)
            : new GameObject(GameManager.MemberTemplatePath) { Tag = "Player" };
        GOMacros.SetVisible(member, false);
        GameObject.DontDestroyOnLoad(member);
        member.SetActive(false);
        // The template's own weapon goes first, so that the weapons come from the record's
        // component list.
        var ownWeapon = member.GetComponent<ShootBase>();
        if (ownWeapon != null) GameObject.Destroy(ownWeapon);

        var table = SaveManager.Instance.CharData;
        // An index outside the table still returns a member, but one without record data and with
        // the template's weapon already removed.
        if (index < 0 || index >= table.Count) return member;
        var record = table[index];
        if (member.GetComponent<CharControl>() is { } control) control.DataIndex = index;
        var animator = member.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator != null) animator.Controller = AssetManager.Instance.LoadRuntimeAnimatorController(record.animator_key);
        var sprite = member.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (sprite != null) sprite.Sprite = AssetManager.Instance.LoadSprite(record.sprite_key);
        member.Name = record.name;
        // Each key is looked up as an action that is run on the member; a key whose lookup gives
        // null is skipped.
        for (int i = 0; i < record.components.Count; i++)
            WeaponRegistry.lookup(record.components[i])?.Invoke(member);
        if (animator != null) animator.Enabled = true;
        if (sprite != null) sprite.Sprite = null;

        var skeletonHost = member.Transform.Find("HeadRotation/PlayerSprite")?.GameObject;
        // A character beyond the setup table keeps whatever skeleton the template has.
        if (skeletonHost != null && index < SkeletonSetup.Length)
        {
            // Reuses a skeleton component already on the host, so a second one is never added
            // beside it.
            var skeleton = skeletonHost.GetComponent<DragonBonesSprite>() ?? skeletonHost.AddComponent<DragonBonesSprite>();
            var (offsetY, scale) = SkeletonSetup[index];
            skeleton.DragonBonesPath = "Sprites/Zizoze/" + SkeletonFolders[index] + "/DragonBones";
            skeleton.OffsetPos = new Vector3(0f, offsetY - TemplateSkeletonDrop, 0f);
            skeleton.Scale = new Vector3(scale, scale, 0f);
        }
        return member;
    }

    /// <summary>
    /// Takes a world position. Parenting keeps the world placement and the position is set after
    /// it, so the stage's own transform does not shift the member.
    /// </summary>
    public void PlaceOnStage(GameObject member, Vector3 at, Transform? stage)
    {
        member.GetComponent<Entity>()?.ResetCameraReference();
        member.SetActive(true);
        member.Transform.SetParent(stage, true);
        member.Transform.Position = at;
        GOMacros.SetVisible(member, true);
        EnableOwnScripts(member);
        // Runs once the member is active and its scripts are enabled again.
        member.GetComponent<ShootBase>()?.Reinitialize();
        var body = member.GetComponent<CollisionControl2D>();
        if (body != null)
        {
            // Speed left from before the placement would otherwise carry the member away from the
            // given point.
            body.setVelocityX(0f);
            body.setVelocityY(0f);
        }
    }

    // The game's own components on the member's object; engine parts keep the state the template gave them.
    static void EnableOwnScripts(GameObject member)
    {
        var components = member.Components;
        // Compares whole namespace names, so a component in a namespace nested under the engine's
        // would count as the game's own and be enabled.
        for (int i = 0; i < components.Count; i++)
            if (components[i].GetType().Namespace != typeof(Component).Namespace) components[i].Enabled = true;
    }

    public bool IsMember(GameObject go) => go.GetComponent<CharControl>() != null;

    /// <summary>
    /// Needs both no clone parent and clone number −1; an object without CharControl is no leader.
    /// </summary>
    public bool IsLeader(GameObject member) =>
        member.GetComponent<CharControl>() is { CloneParent: null, CloneNumber: -1 };

    public void StartLeader(GameObject leader) => leader.GetComponent<CharControl>()?.CloneInit();

    public void RestartMember(GameObject member) => member.GetComponent<Entity>()?.ResetEntity();

    /// <summary>
    /// Appends to the caller's list without clearing it or dropping duplicates: a member with index
    /// 2 and living clones 0 and 5 adds 2, 0, 5. Destroyed clones are passed over.
    /// </summary>
    public void AddTableIndices(GameObject member, List<int> indices)
    {
        if (member.GetComponent<CharControl>() is not { } control) return;
        indices.Add(control.DataIndex);
        for (int k = 0; k < control.CloneList.Count; k++)
            if (control.CloneList[k].IsAlive() && control.CloneList[k].GetComponent<CharControl>() is { } clone)
                indices.Add(clone.DataIndex);
    }

    /// <summary>
    /// On false the entrance is the zero vector and no stage was built, so the result must be
    /// checked before the entrance is used.
    /// </summary>
    public bool GenerateStage(GameManager run, out Vector3 entrance)
    {
        entrance = default;
        var generator = GameObject.FindWithTag("MainCamera")?.GetComponent<RoomManager>();
        if (generator == null)
        {
            Log.Warning("generateCurrentRoom: no stage generator on the main camera");
            return false;
        }
        // Art and settings go in before Generate, which works from them; EntrancePos is read only
        // afterwards, as until then it holds the previous generation's value.
        generator.MakeStageAssets(run.CurrentMode.StageArtSet(run));
        run.ApplyGeneratorSettings(generator);
        generator.Generate(GameObject.Find("GameStage"));
        entrance = generator.EntrancePos;
        return true;
    }

    public void ThrowCoin(GameObject coin, int value)
    {
        if (coin.GetComponent<PickUpCoin>() is { } pickup)
        {
            pickup.Temporary = true;
            pickup.Value = value;
        }
        // Adds to the coin's present velocity: sideways up to 15 either way, upwards between 20
        // and 30, so the throw itself never points down.
        coin.GetComponent<CollisionControl2D>()?.AddVelocity(Rng.Range(-CoinThrowX, CoinThrowX), Rng.Range(CoinThrowMinY, CoinThrowMaxY), 0f);
    }

    public void ClearSkeletonCache() => DragonBonesFactory.Instance.ClearArmatureCache();

    /// <summary>
    /// Switches off a copy's actor, body and weapon, each only if present. Gravity and speed are
    /// cleared besides disabling the body, so no old motion is waiting should it be enabled again.
    /// </summary>
    public void QuietCopy(GameObject copy)
    {
        if (copy.GetComponent<Entity>() is { } entity)
        {
            entity.IsPreloader = true;
            entity.Enabled = false;
        }
        if (copy.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(false);
            body.setVelocityX(0f);
            body.setVelocityY(0f);
            body.Enabled = false;
        }
        if (copy.GetComponent<ShootBase>() is { } weapon) weapon.Enabled = false;
    }
}
