using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Core;

/// <summary>A fresh run controller and scene root state over the fresh data of <see cref="CoreDataTest"/>.</summary>
public abstract class RunTest : CoreDataTest
{
    protected RunTest()
    {
        GameManager.ResetInstance();
        UISceneHandler.ResetInstance();
        AnalyticsManager.ResetInstance();
        AssetManager.ResetInstance();
        GameBoot.Register();
    }

    protected static GameManager Gm => GameManager.Instance;
}
