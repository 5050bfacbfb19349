using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// What a camera can see, for culling: a renderer whose placed bounds lie wholly outside the camera's view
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

    /// <summary>How many pixels across the ball round the renderer's placed bounds looks in a picture
    /// <paramref name="pictureHeight"/> pixels high; infinite when the eye stands within its reach.</summary>
    public float PixelsAcross(MeshRenderer renderer, int pictureHeight)
    {
        var (centre, radius) = Ball(renderer);
        var depth = Vector3.Transform(centre - eye, toView).Z;
        return depth <= radius ? float.PositiveInfinity : radius / (depth * tanY) * pictureHeight;
    }

    /// <summary>Whether the renderer draws its mesh's <see cref="Mesh.Distant"/> look in a picture <paramref name="pictureHeight"/> pixels high.</summary>
    public bool DrawsDistant(MeshRenderer renderer, int pictureHeight) =>
        renderer.Mesh!.Distant != null && PixelsAcross(renderer, pictureHeight) < Mesh.DistantBelowPixels;

    private static (Vector3 Centre, float Radius) Ball(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh!.Bounds;
        var m = renderer.Transform.LocalToWorldMatrix;
        var scale = MathF.Sqrt(MathF.Max(MathF.Max(
            m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
            m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
            m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));
        return (Vector3.Transform((min + max) * 0.5f, m), (max - min).Length() * 0.5f * scale);
    }

    /// <summary>Whether any part of the renderer's placed bounds may be in view. The box itself is tested, not the
    /// ball round it: a wide flat patch of ground or a long stretch of road reaches far less towards the top and
    /// bottom of the view than its ball does.</summary>
    public bool MaySee(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh!.Bounds;
        var m = renderer.Transform.LocalToWorldMatrix;
        var half = (max - min) * 0.5f;
        var c = Vector3.Transform(Vector3.Transform((min + max) * 0.5f, m) - eye, toView);
        // The box's half sides in the view's frame: its reach along a normal is the sum of their lengths along it.
        var a = Vector3.Transform(new Vector3(m.M11, m.M12, m.M13) * half.X, toView);
        var b = Vector3.Transform(new Vector3(m.M21, m.M22, m.M23) * half.Y, toView);
        var d = Vector3.Transform(new Vector3(m.M31, m.M32, m.M33) * half.Z, toView);
        var depth = MathF.Abs(a.Z) + MathF.Abs(b.Z) + MathF.Abs(d.Z) + Margin;
        if (c.Z < near - depth || c.Z > far + depth) return false;
        return Inside(c.X, c.Z, a.X, a.Z, b.X, b.Z, d.X, d.Z, tanX, secX) && Inside(-c.X, c.Z, -a.X, a.Z, -b.X, b.Z, -d.X, d.Z, tanX, secX)
            && Inside(c.Y, c.Z, a.Y, a.Z, b.Y, b.Z, d.Y, d.Z, tanY, secY) && Inside(-c.Y, c.Z, -a.Y, a.Z, -b.Y, b.Z, -d.Y, d.Z, tanY, secY);
    }

    /// <summary>Whether a box (centre and half sides across and along the view) reaches inside the side plane
    /// <c>across = along * tan</c>, by the margin.</summary>
    private static bool Inside(float across, float along, float a1, float a2, float b1, float b2, float d1, float d2, float tan, float sec) =>
        across - along * tan - MathF.Abs(a1 - a2 * tan) - MathF.Abs(b1 - b2 * tan) - MathF.Abs(d1 - d2 * tan) <= Margin * sec;
}
