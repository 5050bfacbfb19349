using ValtrixKart.Race.Karts;

namespace ValtrixKart.Race.Rules;

/// <summary>
/// The evening-out of the field against the player: a kart too far ahead gets a top speed below the player's
/// speed, one too far behind a top speed above it, and the rest their own top speed unless a prop sets it.
/// </summary>
public static class FieldEvening
{
    public static void Apply(RaceField field, CarMove player, float aheadDis, float lastDis, float downBy, float upBy)
    {
        foreach (var k in field.Karts)
        {
            if (k == player || !field.IsInRace(k)) continue;
            if (k.moveLen > player.moveLen + aheadDis)
                // Just after the start or while the player stands stunned this would go below zero.
                k.maxSpeed = MathF.Max(0f, player.speed - downBy);
            else if (k.moveLen < player.moveLen - lastDis) k.maxSpeed = player.speed + upBy;
            else if (k.propCon is not ({ IsSpeedUp: true } or { IsMushroom: true } or { IsShapeShift: true } or { IsSpeedAdd: true }))
                k.maxSpeed = k.origMaxSpeed;
        }
    }

    /// <summary>The allowance of endless lap <paramref name="lapsDone"/> + 1: the first time less the reduction per lap, never below the floor.</summary>
    public static float EndlessLapTime(float initTime, float reduceTime, float minTime, int lapsDone) =>
        MathF.Max(initTime - lapsDone * reduceTime, minTime);
}
