/*
 * Pins the angle at which the camera orbit starts for a kart's yaw. The four axis yaws swap in
 * pairs, such as 0 to 90 and 90 to 0, while yaw 45, between two axes, gives -40.
 */
using ValtrixKart.Race.Camera;

namespace ValtrixKart.Tests.Race.CameraFollow;

public class CameraOrbitTests
{
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, 270f)]
    [InlineData(270f, 180f)]
    [InlineData(45f, -40f)]
    public void TheOrbitStartsInFrontOfAKartAlongAnAxis(float yaw, float start) =>
        Assert.Equal(start, CameraOrbit.StartAngle(yaw));
}
