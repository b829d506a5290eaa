using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Tests.Weapons;
using Starwick.Weapons;

namespace Starwick.Tests.Core;

/// <summary>The orb breaks what it meets; the achievements of the run count it.</summary>
public sealed class AchievementCountingTests : WeaponRange
{
    [Theory]
    // what stands 3 units in front of the thrower, then the counts of "Eliminate" and "DestroyObjects"
    [InlineData(EnemyTemplates.Soldier, 1, 0)]
    [InlineData(StageTemplates.DoodadPath, 0, 1)]
    public void OrbBreaksWhatItMeets_TheMatchingAchievementCountsOne(string template, int eliminated, int destroyed)
    {
        Floor();
        var thing = GameObject.Instantiate(Resources.Load<GameObject>(template)!, new Vector3(3f, 0.6f, 0f));
        // A decoration stands where the room dressing puts one, with its trigger box; the orb aims past it.
        if (template == StageTemplates.DoodadPath)
        {
            thing.AddComponent<BoxCollider2D>().IsTrigger = true;
            Unit("Target", "Enemy", 6f, 0.6f);
        }
        Steps(1);
        // One hit breaks it.
        if (thing.GetComponent<Entity>() is { } model) model.SetHealth(1);
        if (thing.GetComponent<DoodadLife>() is { } life) life.Health = 1;
        Unit("Eddie", "Player", 0f, 0.6f, health: 1000).AddComponent<EddieShoot>();

        Steps(150);

        var achievements = AchievementManager.Instance.GetAchievements();
        Assert.Equal(eliminated, achievements[AchievementManager.ACHIEVEMENT_ELIMINATE].progress);
        Assert.Equal(destroyed, achievements[AchievementManager.ACHIEVEMENT_OBJECTS].progress);
    }
}
