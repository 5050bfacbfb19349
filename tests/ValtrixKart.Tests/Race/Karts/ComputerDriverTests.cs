using ValtrixKart.Race.Karts;

namespace ValtrixKart.Tests.Race.Karts;

public class ComputerDriverTests
{
    /// <summary>A computer kart with traffic right ahead of it; the driver's look-ahead runs in the kart's step.</summary>
    private static (KartScene Scene, OpponenetCarControl Driver) KartBehindTraffic()
    {
        var scene = new KartScene();
        var kart = scene.Kart(100f, 0f);
        // Centred above the road as a race's vehicles are, where the look-ahead's rays pass.
        KartScene.ColliderOf(scene.Kart(105f, 0f, CarType.NormalCar)).Center = RaceLayout.KartColliderCenter;
        var driver = kart.GameObject.AddComponent<OpponenetCarControl>();
        driver.Init();
        return (scene, driver);
    }

    [Theory]
    [InlineData(LaneChooser.LookAheadSteps - 1, false)]
    [InlineData(LaneChooser.LookAheadSteps, true)]
    public void TheDriverLooksAheadInItsKartsStepEveryFourthStep(int steps, bool swerves)
    {
        using var host = new GameTestHost();
        var (scene, driver) = KartBehindTraffic();
        scene.Steps(steps);
        Assert.Equal(swerves, driver.Lanes.IsChanging);
        Assert.Equal(steps % LaneChooser.LookAheadSteps, driver.Lanes.checkForwarCount);
    }

    [Fact]
    public void ADisabledDriverNoLongerLooksAheadWhileItsKartDrives()
    {
        using var host = new GameTestHost();
        var (scene, driver) = KartBehindTraffic();
        var kart = driver.carMove;
        driver.Enabled = false;
        var from = kart.moveLen;
        scene.Steps(2 * LaneChooser.LookAheadSteps);
        Assert.True(kart.moveLen > from);
        Assert.Equal(0, driver.Lanes.checkForwarCount);
        Assert.False(driver.Lanes.IsChanging);
    }
}
