/*
 * Turns each trail the camera draws into camera-facing or ground-flat quads in raylib's batch, one
 * per pair of neighbouring points. Draw walks the points carrying the previous position and time,
 * and Vertex queues each corner. The caller sets the view, culling and depth writes beforehand;
 * blending must be alpha on entry and is alpha again on return.
 */
using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>Draws trails as strips through their points, in GL's frame, inside an open 3D view, fading with age; each
/// piece a quad, as the line renderers' (<see cref="LineDrawer"/>).</summary>
internal static class TrailDrawer
{
    public static void Draw(IReadOnlyList<TrailRenderer> trails, Rendering.Camera camera, Vector3 eyeGl, float now)
    {
        var additive = false;
        for (var t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            if (trail.PointCount < 2 || !camera.Draws(trail.GameObject.Layer)) continue;
            if (trail.Additive != additive)
            {
                // Quads already queued belong to the old blend mode, so they are drawn before it
                // changes.
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetBlendMode(trail.Additive ? BlendMode.Additive : BlendMode.Alpha);
                additive = trail.Additive;
            }
            Rlgl.Begin(DrawMode.Quads);
            var (previous, laid, _) = trail.GetPoint(0);
            var previousGl = WorldFrame.ToGl(previous);
            for (var i = 1; i < trail.PointCount; i++)
            {
                var (point, time, starts) = trail.GetPoint(i);
                var pointGl = WorldFrame.ToGl(point);
                // A point that starts a new stretch gets no quad, which leaves a gap; it only
                // becomes the previous point.
                if (!starts)
                {
                    var along = pointGl - previousGl;
                    var side = trail.FaceUp ? Vector3.Cross(along, Vector3.UnitY) : Vector3.Cross(along, eyeGl - pointGl);
                    var length = side.Length();
                    // The cross product vanishes when points coincide or the piece runs along the
                    // facing direction; dividing by it would give unusable corners.
                    if (length > 1e-6f)
                    {
                        // Scales to half the width: width 0.4 and length 8 give a factor of 0.025,
                        // so 0.2 each side.
                        side *= trail.Width * 0.5f / length;
                        // Marks lie just above the surface they were laid on.
                        var lift = trail.FaceUp ? new Vector3(0f, 0.03f, 0f) : Vector3.Zero;
                        Rlgl.CheckRenderBatchLimit(4);
                        var from = trail.ColorAt(laid, now);
                        var to = trail.ColorAt(time, now);
                        Vertex(previousGl - side + lift, from); Vertex(previousGl + side + lift, from);
                        Vertex(pointGl + side + lift, to); Vertex(pointGl - side + lift, to);
                    }
                }
                previousGl = pointGl;
                laid = time;
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        if (additive) Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private static void Vertex(Vector3 p, Core.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
