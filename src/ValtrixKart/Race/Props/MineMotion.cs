using System.Numerics;

namespace ValtrixKart.Race.Props;

/// <summary>
/// A mine's climb and fall: it rises 50 above its user, keeping over it (out of sight for the last 15), then
/// drops onto the road 50 units ahead of where the user is at each step, at its launch offset, and blows up
/// when it reaches the road.
/// </summary>
public sealed class MineMotion
{
    public const float Climb = 50f;
    public const float HiddenBand = 15f;
    public const float AheadOfUser = 50f;

    public float xOffset;
    public float moveLen;
    public float upSpeed = 100f;
    public bool isFlyingUp;
    public Vector3 position;
    public Vector3 targetPos;
    public float maxHeight;
    public float roadHeight;
    public bool childrenVisible = true;

    public void Launch(float pathLen, float offset, Vector3 userPosition)
    {
        moveLen = pathLen;
        xOffset = offset;
        isFlyingUp = true;
        position = userPosition;
        maxHeight = userPosition.Y + Climb;
        childrenVisible = true;
    }

    /// <summary>One physics step given the user's distance and the road; true when the mine has landed.</summary>
    public bool Step(float dt, float userLen, Func<float, float, Vector3> roadPoint)
    {
        var landed = false;
        if (isFlyingUp)
        {
            moveLen = userLen;
            targetPos = roadPoint(moveLen, xOffset);
            position = new Vector3(targetPos.X, position.Y + upSpeed * dt, targetPos.Z);
            if (position.Y >= maxHeight - HiddenBand) childrenVisible = false;
        }
        else
        {
            moveLen = userLen + AheadOfUser;
            targetPos = roadPoint(moveLen, xOffset);
            roadHeight = targetPos.Y;
            position = new Vector3(targetPos.X, position.Y - upSpeed * dt, targetPos.Z);
            if (position.Y <= maxHeight - HiddenBand) childrenVisible = true;
            landed = roadHeight >= position.Y;
        }
        if (position.Y >= maxHeight) isFlyingUp = false;
        return landed;
    }
}
