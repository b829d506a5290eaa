/*
 * Checks that the skeletal rigs hold the animations their users ask for and that their pictures
 * can be found. The rig table pairs a resource folder with its required state names, and the
 * theory loads the skeleton, atlas and texture from that folder and compares them. A separate test
 * covers the character table and its folder names.
 */
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Content;

public sealed class RigContentTests : WorldTest
{
    public RigContentTests() => GameBoot.Register();

    public static TheoryData<string, string[]> Rigs()
    {
        var data = new TheoryData<string, string[]>();
        // Characters share one list of states, so a state added to it is required of each
        // character's rig.
        for (int i = 0; i < ZizozeRigs.Characters.Length; i++) data.Add(ZizozeRigs.FolderOf(i), ZizozeRigs.StateNames);
        data.Add(WorldRigs.Civilian2, WorldRigs.CivilianStates);
        data.Add(WorldRigs.Civilian3, WorldRigs.CivilianStates);
        for (int n = 1; n <= WorldRigs.TileSets; n++) data.Add(WorldRigs.SawFolder(n), WorldRigs.SawStates);
        data.Add(TrapRigs.LaserFolder, TrapRigs.LaserStates);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void EveryRig_HasItsStates_AndEveryImageInItsAtlas(string folder, string[] states)
    {
        var skeleton = SkeletalFactory.ParseSkeletonData(Resources.Load<TextAsset>(folder + "/skeleton")?.Text)!;
        var atlas = SkeletalFactory.ParseTextureAtlasData(Resources.Load<TextAsset>(folder + "/texture")?.Text)!;
        var texture = Resources.Load<Texture2D>(folder + "/texture")!;
        // A rig must hold exactly one armature; the state and slot checks below look only at that
        // one.
        var armature = Assert.Single(skeleton.Armatures);
        foreach (var state in states) Assert.Contains(state, armature.AnimationNames);
        var packed = new TextureAtlas(atlas, texture);
        foreach (var slot in armature.Slots)
            foreach (var display in slot.Displays)
                Assert.True(packed.TryGetRegion(display.ImageName, out _), $"{folder}: no region '{display.ImageName}'");
    }

    [Fact]
    public void CharacterFolders_MatchTheCharacterTable()
    {
        // The table's textures folder for Blaze is "FIRE"; resource paths fold case, so both names reach one rig.
        Assert.True(Resources.Exists<TextAsset>("Sprites/Zizoze/FIRE/DragonBones/skeleton"));
        Assert.True(Resources.Exists<TextAsset>("Sprites/Zizoze/Tron/DragonBones/skeleton"));
        Assert.Equal(14, ZizozeRigs.Characters.Length);
    }
}
