using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering.Meshes;

/// <summary>
/// The primitive shapes, centred on the origin, faceted (every face has its own vertices and normal), in one
/// vertex colour. Round shapes are solids of revolution round the y axis built from a profile of
/// (radius, height) points from bottom to top.
/// </summary>
public static class Shapes
{
    public static Mesh Box(Vector3 size, Color color)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var k = 0; k < 3; k++)
        {
            var u = axes[(k + 1) % 3] * h;
            var v = axes[(k + 2) % 3] * h;
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = axes[k] * sign;
                var c = n * h;
                b.AddQuadFacing(c - u - v, c - u + v, c + u + v, c + u - v,
                    new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f), n, color);
            }
        }
        return b.Build("Box");
    }

    public static Mesh Cube(float size, Color color) => Box(new Vector3(size), color);

    /// <summary>A flat rectangle on the ground (x by z) facing up.</summary>
    public static Mesh Plane(float width, float depth, Color color)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var z = depth * 0.5f;
        b.AddQuadFacing(new(-x, 0f, -z), new(-x, 0f, z), new(x, 0f, z), new(x, 0f, -z),
            new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f), Vector3.UnitY, color);
        return b.Build("Plane");
    }

    /// <summary>An upright rectangle (x by y) facing -z, towards a camera that looks along +z.</summary>
    public static Mesh Quad(float width, float height, Color color)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var y = height * 0.5f;
        b.AddQuadFacing(new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f),
            new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f), -Vector3.UnitZ, color);
        return b.Build("Quad");
    }

    public static Mesh Sphere(float radius, Color color, int segments = 12, int rings = 8)
    {
        rings = Math.Max(2, rings);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2f + MathF.PI * i / rings;
            profile[i] = new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        return Lathe("Sphere", profile, segments, color);
    }

    public static Mesh Cylinder(float radius, float height, Color color, int segments = 16)
    {
        var h = height * 0.5f;
        return Lathe("Cylinder", [new(0f, -h), new(radius, -h), new(radius, h), new(0f, h)], segments, color);
    }

    /// <summary>A cylinder's side without its ends, for a post or a trunk whose ends stand in the ground or in
    /// another shape: their faces would never be seen, yet each costs the renderer its corners.</summary>
    public static Mesh Tube(float radius, float height, Color color, int segments = 16)
    {
        var h = height * 0.5f;
        return Lathe("Tube", [new(radius, -h), new(radius, h)], segments, color);
    }

    /// <summary>A cone with its base at the bottom and its tip at the top.</summary>
    public static Mesh Cone(float radius, float height, Color color, int segments = 16)
    {
        var h = height * 0.5f;
        return Lathe("Cone", [new(0f, -h), new(radius, -h), new(0f, h)], segments, color);
    }

    /// <summary>A cylinder with round ends; <paramref name="height"/> is the whole length, at least the diameter.</summary>
    public static Mesh Capsule(float radius, float height, Color color, int segments = 16, int rings = 8)
    {
        rings = Math.Max(1, rings / 2) * 2;
        var half = rings / 2;
        var straight = MathF.Max(0f, height * 0.5f - radius);
        Span<Vector2> profile = stackalloc Vector2[rings + 2];
        for (var i = 0; i <= half; i++)
        {
            var a = -MathF.PI / 2f + MathF.PI / 2f * i / half;
            profile[i] = new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a) - straight);
            profile[rings + 1 - i] = new Vector2(radius * MathF.Cos(a), -radius * MathF.Sin(a) + straight);
        }
        return Lathe("Capsule", profile, segments, color);
    }

    /// <summary>A ring lying flat round the y axis: <paramref name="radius"/> to the tube's centre, <paramref name="tube"/> its radius.</summary>
    public static Mesh Torus(float radius, float tube, Color color, int segments = 24, int sides = 10)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        for (var j = 0; j < sides; j++)
        {
            Vector3 P(int si, int sj)
            {
                var t = 2f * MathF.PI * si / segments;
                var p = 2f * MathF.PI * sj / sides;
                var r = radius + tube * MathF.Cos(p);
                return new Vector3(r * MathF.Cos(t), tube * MathF.Sin(p), r * MathF.Sin(t));
            }
            Vector2 U(int si, int sj) => new((float)si / segments, (float)sj / sides);
            var mid = 2f * MathF.PI * (i + 0.5f) / segments;
            var a = P(i, j);
            var c = P(i + 1, j + 1);
            var centre = (a + c) * 0.5f;
            var outward = centre - new Vector3(radius * MathF.Cos(mid), 0f, radius * MathF.Sin(mid));
            b.AddQuadFacing(a, P(i, j + 1), c, P(i + 1, j), U(i, j), U(i, j + 1), U(i + 1, j + 1), U(i + 1, j), outward, color);
        }
        return b.Build("Torus");
    }

    /// <summary>Revolves a convex profile of (radius, height) points, bottom to top, round the y axis.</summary>
    private static Mesh Lathe(string name, ReadOnlySpan<Vector2> profile, int segments, Color color)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var centreY = (profile[0].Y + profile[^1].Y) * 0.5f;
        for (var i = 0; i < profile.Length - 1; i++)
        for (var j = 0; j < segments; j++)
        {
            var a0 = 2f * MathF.PI * j / segments;
            var a1 = 2f * MathF.PI * (j + 1) / segments;
            var p0 = Ring(profile[i], a0);
            var p1 = Ring(profile[i + 1], a0);
            var p2 = Ring(profile[i + 1], a1);
            var p3 = Ring(profile[i], a1);
            var outward = (p0 + p1 + p2 + p3) * 0.25f - new Vector3(0f, centreY, 0f);
            float u0 = (float)j / segments, u1 = (float)(j + 1) / segments;
            float v0 = (float)i / (profile.Length - 1), v1 = (float)(i + 1) / (profile.Length - 1);
            b.AddQuadFacing(p0, p1, p2, p3, new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0), outward, color);
        }
        return b.Build(name);
    }

    private static Vector3 Ring(Vector2 profilePoint, float angle) =>
        new(profilePoint.X * MathF.Cos(angle), profilePoint.Y, profilePoint.X * MathF.Sin(angle));
}
