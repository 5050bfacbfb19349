namespace ValtrixKart.Race.Props;

/// <summary>
/// A missile's flight in road coordinates: it steers to its target's lateral offset (or, without a target, to
/// the offset it was told to keep), speeds up by 2 a step to 200, and closes straight in once within 20 of the
/// target; 300 units of road without that and it is spent.
/// </summary>
public sealed class MissileMotion
{
    public const float CloseRange = 20f;

    public float xOffset;
    public float moveLen;
    public float speed = 1f;
    public float acceleration = 2f;
    public float maxSpeed = 200f;
    public float maxLen = 300f;
    public float startLen;
    public float targetDistance = -1f;
    public float mOffset;

    public void Launch(float pathLen, float offset, float startSpeed, float keepOffset)
    {
        startLen = moveLen = pathLen;
        xOffset = offset;
        mOffset = keepOffset;
        speed = startSpeed;
        targetDistance = -1f;
    }

    /// <summary>One physics step. <paramref name="distance"/> is the straight distance to the target, or
    /// null without one.</summary>
    public MissileStep Step(float dt, float? distance, float targetXOffset)
    {
        targetDistance = distance ?? -1f;
        if (distance is > 0f and < CloseRange) return MissileStep.Closing;
        xOffset = distance.HasValue
            ? Lerp(xOffset, targetXOffset, dt * 10f)
            : Lerp(xOffset, mOffset, dt * 8f);
        speed = MathF.Min(speed + acceleration, maxSpeed);
        moveLen += speed * dt;
        return moveLen - startLen > maxLen ? MissileStep.OutOfRange : MissileStep.Road;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
