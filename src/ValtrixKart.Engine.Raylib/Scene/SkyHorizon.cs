using System.Numerics;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Where the horizon lies in a camera's view: a view ray below it points down into the world, where the ground
/// covers the sky, so the sky is drawn only over the band of the view above the horizon's lowest point.
/// </summary>
internal static class SkyHorizon
{
    /// <summary>The lowest point of the horizon across the view, in normalised device height (-1 the bottom edge,
    /// 1 the top); -1 when the view is turned so far that the horizon does not cut it from one side to the other.</summary>
    /// <param name="forward">The camera's forward direction (GL frame, unit length).</param>
    /// <param name="up">The camera's up direction (GL frame, unit length).</param>
    /// <param name="fieldOfView">The vertical field of view in degrees.</param>
    /// <param name="aspect">The view's width over its height.</param>
    public static float LowestDeviceHeight(Vector3 forward, Vector3 up, float fieldOfView, float aspect)
    {
        // The world's up in the camera's frame (x right, y up, z back, as the view matrix turns it); a ray through
        // device point (sx, sy) is (sx tx, sy ty, -1), and it points upwards where its dot product with that is positive.
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var upward = Vector3.Cross(-forward, right).Y;
        if (upward <= 1e-3f) return -1f;
        var ty = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var tx = ty * aspect;
        var lowest = (-forward.Y - MathF.Abs(right.Y) * tx) / (upward * ty);
        return Math.Clamp(lowest, -1f, 1f);
    }
}
