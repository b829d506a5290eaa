using Starwick.Platform;

namespace Starwick.Tests.Platform;

/// <summary>
/// A three-bone skeleton at 10 frames a second: "Wave" (10 frames, loops) moves and turns the arm, fades its slot
/// colour, shows the front slot from frame 5 and moves slot 0 two places forward from frame 5; "Once" (4 frames,
/// one pass, own fade-in 0.2 s); "Still" (no keys, no fade-in of its own).
/// </summary>
public static class SkeletalFixture
{
    public const string Skeleton = """
    {"frameRate":10,"name":"fx","armature":[{"name":"Fx",
      "bone":[{"name":"hand","parent":"arm","transform":{"x":4}},
              {"name":"root"},
              {"name":"arm","parent":"root","transform":{"x":10,"y":-5,"skX":30,"skY":30}}],
      "slot":[{"name":"back","parent":"root"},{"name":"arm","parent":"arm","color":{"aM":50}},{"name":"front","parent":"hand","displayIndex":-1}],
      "skin":[{"slot":[{"name":"back","display":[{"name":"a"}]},{"name":"arm","display":[{"name":"a","transform":{"x":2}}]},{"name":"front","display":[{"name":"b"}]}]}],
      "animation":[
        {"name":"Wave","duration":10,"playTimes":0,
         "bone":[{"name":"arm",
           "translateFrame":[{"duration":10,"tweenEasing":0,"x":0},{"duration":0,"x":10,"y":4}],
           "rotateFrame":[{"duration":5,"tweenEasing":0,"rotate":0},{"duration":5,"rotate":60}]}],
         "slot":[{"name":"arm","colorFrame":[{"duration":10,"tweenEasing":0,"value":{"rM":100}},{"duration":0,"value":{"rM":0,"aM":0}}]},
                 {"name":"front","displayFrame":[{"duration":5,"value":-1},{"duration":5,"value":0}]}],
         "zOrder":{"frame":[{"duration":5},{"duration":5,"zOrder":[0,2]}]}},
        {"name":"Once","duration":4,"playTimes":1,"fadeInTime":0.2},
        {"name":"Still","duration":0}],
      "defaultActions":[{"gotoAndPlay":"Wave"}]}]}
    """;

    public const string Atlas = """
    {"name":"fx","width":8,"height":8,"SubTexture":[{"name":"a","x":0,"y":0,"width":4,"height":4},{"name":"b","x":4,"y":0,"width":4,"height":4}]}
    """;

    public static SkeletonData Data() => SkeletalFactory.ParseSkeletonData(Skeleton)!;

    public static TextureAtlas MakeAtlas() => new(SkeletalFactory.ParseTextureAtlasData(Atlas)!, new Texture2D("fx", 8, 8));

    /// <summary>Registers the fixture as a skeleton folder of the resources store (a reset drops it).</summary>
    public static void RegisterFolder(string folder)
    {
        Resources.RegisterText(folder + "/skeleton", Skeleton);
        Resources.RegisterText(folder + "/texture", Atlas);
        Resources.Register(folder + "/texture", new Texture2D("fx", 8, 8));
    }
}
