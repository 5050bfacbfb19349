using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// The one place where the simulation's left-handed frame becomes OpenGL's right-handed one: x is mirrored.
/// A mesh's front faces wind clockwise seen from their normal; mirroring turns the normal with the triangle,
/// so in GL they still wind clockwise seen from the front. GL takes counter-clockwise as front, so meshes are
/// drawn culling GL's "front" faces, which are the meshes' backs.
/// </summary>
internal static class WorldFrame
{
    /// <summary>rlgl's cull-face modes: 0 culls front faces, 1 back faces (its default).</summary>
    public const int CullFace = 0;
    public const int DefaultCullFace = 1;
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 ToGl(Vector3 p) => new(-p.X, p.Y, p.Z);

    /// <summary>A model matrix (row vectors) in GL's frame, still row vectors.</summary>
    public static Matrix4x4 ModelToGl(in Matrix4x4 model) => model * Mirror;

    /// <summary>The matrix that draws an object: its interpolated pose when it or an ancestor moves in physics steps.</summary>
    public static Matrix4x4 DrawMatrix(Transform t, float alpha)
    {
        if (t.Interpolate && t.hasPhysicsPose)
        {
            var (position, rotation) = t.GetDrawPose(alpha);
            return Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        }
        if (t.Parent == null || !HasInterpolatedAncestor(t.Parent)) return t.LocalToWorldMatrix;
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return local * DrawMatrix(t.Parent, alpha);
    }

    private static bool HasInterpolatedAncestor(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p.Interpolate && p.hasPhysicsPose) return true;
        return false;
    }
}
