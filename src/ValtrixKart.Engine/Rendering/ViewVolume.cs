using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// What a camera can see, for culling: a renderer whose bounding sphere lies wholly outside the camera's view
/// pyramid (between its near and far planes) is not drawn. The test is generous by a margin, since the backend
/// draws moving objects a little behind their latest pose.
/// </summary>
public readonly struct ViewVolume
{
    private const float Margin = 1.5f;
    private readonly Vector3 eye;
    private readonly Quaternion toView;
    private readonly float tanX, tanY, secX, secY, near, far;

    public ViewVolume(Camera camera)
    {
        eye = camera.Transform.Position;
        toView = Quaternion.Inverse(camera.Transform.Rotation);
        tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        tanX = tanY * camera.Aspect;
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
        near = camera.NearClip;
        far = camera.FarClip;
    }

    /// <summary>Whether any part of a sphere of <paramref name="radius"/> at <paramref name="centre"/> may be in view.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre - eye, toView);
        var r = radius + Margin;
        if (p.Z < near - r || p.Z > far + r) return false;
        // Distance to each side plane of the pyramid, measured along the plane's normal.
        return p.X - p.Z * tanX <= r * secX && -p.X - p.Z * tanX <= r * secX
            && p.Y - p.Z * tanY <= r * secY && -p.Y - p.Z * tanY <= r * secY;
    }

    public bool MaySee(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh!.Bounds;
        var m = renderer.Transform.LocalToWorldMatrix;
        var centre = Vector3.Transform((min + max) * 0.5f, m);
        var scale = MathF.Sqrt(MathF.Max(MathF.Max(
            m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
            m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
            m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));
        return MaySee(centre, (max - min).Length() * 0.5f * scale);
    }
}
