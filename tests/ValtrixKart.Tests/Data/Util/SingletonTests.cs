using ValtrixKart.Activities.Goals;
using ValtrixKart.Engine;

namespace ValtrixKart.Tests.Data.Util;

public class SingletonTests
{
    [Fact]
    public void SceneSingletonCreatesOneHostObjectAndKeepsIt()
    {
        using var host = new GameTestHost();
        var first = AchievementCheckManager.Instance;
        Assert.Same(first, AchievementCheckManager.Instance);
        Assert.Single(Runtime.World.Objects, o => o.Name == "(Singleton)AchievementCheckManager");
    }

    [Fact]
    public void SceneSingletonFindsAnExistingComponent()
    {
        using var host = new GameTestHost();
        var placed = new ValtrixKart.Engine.Core.GameObject("Checker").AddComponent<AchievementCheckManager>();
        Assert.Same(placed, AchievementCheckManager.Instance);
    }
}
