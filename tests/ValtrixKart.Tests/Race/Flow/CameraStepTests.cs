using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Tests.Race.Flow;

public class CameraStepTests
{
    /// <summary>Only a race that is drawn trails the kart after the opening orbit; one that draws nothing keeps the
    /// camera in the race's step for the orbit alone, and an orbit shown again steps and ends again.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCameraStaysInTheRaceStepAfterItsOrbitOnlyWhereTheRaceIsDrawn(bool drawsNothing)
    {
        using var host = RaceRuns.Boot("1", drawsNothing: drawsNothing);
        var camera = CarCameraFollow.Instance!;
        Assert.True(host.Headless.RunUntil(() => camera.isStartAnim, 600));
        var stepper = RaceStepper.Instance!;
        // The wheels follow the race too, where it is drawn.
        var orbiting = stepper.Count(RaceStage.Followers);
        if (drawsNothing) Assert.Equal(1, orbiting);
        Assert.True(host.Headless.RunUntil(() => camera.isStartRun, 600));
        host.Step(1);
        Assert.Equal(drawsNothing ? 0 : orbiting, stepper.Count(RaceStage.Followers));

        camera.isStartRun = false;
        camera.ShowStartAnim();
        Assert.True(host.Headless.RunUntil(() => camera.isStartRun, 600));
        Assert.Equal(180f, camera.turnAngle);
    }
}
