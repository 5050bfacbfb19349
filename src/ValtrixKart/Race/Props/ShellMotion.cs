namespace ValtrixKart.Race.Props;

/// <summary>A shell's run along the road: it keeps its launch offset and gains speed every step up to its top
/// speed, until it has covered its range.</summary>
public sealed class ShellMotion
{
    public float xOffset;
    public float moveLen;
    public float speed = 1f;
    public float maxLen = 400f;
    public float startLen;
    public float maxSpeed;
    public float acceleration = 2f;

    public void Launch(float pathLen, float offset, float startSpeed, float topSpeed)
    {
        startLen = moveLen = pathLen;
        xOffset = offset;
        speed = startSpeed;
        maxSpeed = topSpeed;
    }

    /// <summary>One physics step; false once the shell has run out of range.</summary>
    public bool Step(float dt)
    {
        speed = MathF.Min(speed + acceleration, maxSpeed);
        moveLen += speed * dt;
        return moveLen - startLen <= maxLen;
    }
}
