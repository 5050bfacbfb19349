/*
 * Builds a lit 3D scene out of game objects and returns its camera, so a test can project world
 * points and look at the pixels there. Add makes a mesh object and hands back its renderer for
 * further changes, while the camera, the particles and the line are set up directly. The public
 * positions are shared with the tests, which must probe the same places the objects are put.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Tests.Window.Gallery;

/// <summary>
/// A lit scene: a green ground, a grey road ribbon with white edges, one of each primitive in a row, a yellow
/// line, a translucent box and white sparks. The red box stands on the right (+x) and the blue sphere on the left.
/// </summary>
internal static class PrimitivesScene
{
    public static readonly Vector3 RedBox = new(5f, 1f, 2f);
    public static readonly Vector3 BlueSphere = new(-5f, 1f, 2f);
    /// <summary>White particles rise from here against the sky.</summary>
    public static readonly Vector3 Sparks = new(0f, 2.2f, 2f);

    public static Camera Build(EngineContext context)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -9f);
        // LookAt turns the camera from where it stands, so the position is set first. The view
        // goes along +z and slightly down, which puts +x on the right of the picture.
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 2f));
        camera.FieldOfView = 60f;

        Add("Ground", Shapes.Plane(40f, 40f, new Color(0.35f, 0.7f, 0.3f)), Vector3.Zero);
        var road = new List<RibbonPoint>();
        for (var i = 0; i <= 24; i++)
        {
            // Points run from z = -6 to z = 18 in steps of 1. The road lies 0.02 above the ground,
            // because two surfaces at the same height would flicker through each other.
            var z = -6f + i;
            road.Add(new RibbonPoint(new Vector3(MathF.Sin(z * 0.3f) * 1.5f, 0.02f, z), 1.2f, 1.2f,
                i % 2 == 0 ? new Color(0.45f, 0.45f, 0.5f) : new Color(0.5f, 0.5f, 0.55f)));
        }
        Add("Road", Ribbon.Build(road, closed: false), Vector3.Zero);
        // The negative Right moves that edge over to the left side, so the strip is 0.2 wide, from
        // 1.2 to 1.4 left of the centre line. It follows the road's points, 0.01 higher.
        Add("Kerb", Ribbon.Build(road.Select(p => p with { Left = 1.4f, Right = -1.2f, Color = Color.White, Position = p.Position + new Vector3(0, 0.01f, 0) }).ToList(), false), Vector3.Zero);

        Add("RedBox", Shapes.Box(new Vector3(1.6f), new Color(0.9f, 0.15f, 0.1f)), RedBox);
        Add("BlueSphere", Shapes.Sphere(1f, new Color(0.15f, 0.3f, 0.95f)), BlueSphere);
        Add("Cylinder", Shapes.Cylinder(0.7f, 1.8f, new Color(0.95f, 0.6f, 0.1f)), new Vector3(-2.5f, 0.9f, 5f));
        Add("Cone", Shapes.Cone(0.8f, 1.8f, new Color(0.6f, 0.2f, 0.8f)), new Vector3(2.5f, 0f, 5f));
        Add("Capsule", Shapes.Capsule(0.5f, 2f, new Color(0.1f, 0.8f, 0.8f)), new Vector3(0f, 1f, 7f));
        var torus = Add("Torus", Shapes.Torus(0.9f, 0.3f, new Color(0.95f, 0.3f, 0.6f)), new Vector3(-3f, 1.2f, 9f));
        torus.Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
        var glass = Add("Glass", Shapes.Box(new Vector3(1.5f), Color.White), new Vector3(3.2f, 1f, -1.5f));
        // The mesh is plain white, so the tint and the alpha of 0.45 come from the material alone.
        glass.Material = new Material(new Color(0.6f, 0.9f, 1f, 0.45f)) { Translucent = true };

        var sparks = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        sparks.Transform.Position = Sparks;
        // 200 particles a second that live for 1 s keep about 200 in the air. At a speed of 1.5
        // they pass the height the test samples, 0.3 above the emitter, after roughly 0.2 s.
        sparks.RateOverTime = 200f;
        sparks.Lifetime = FloatRange.Constant(1f);
        sparks.Speed = FloatRange.Constant(1.5f);
        sparks.StartSize = FloatRange.Constant(0.5f);
        sparks.ConeAngle = 30f;

        var line = new GameObject("Line").AddComponent<LineRenderer>();
        // The middle point is the one the test projects to look for yellow, so moving it means
        // changing the test as well.
        line.SetPositions([new Vector3(-6f, 3.5f, 8f), new Vector3(0f, 4.5f, 8f), new Vector3(6f, 3.5f, 8f)]);
        line.StartWidth = line.EndWidth = 0.25f;
        line.StartColor = line.EndColor = new Color(1f, 0.9f, 0.1f);
        return camera;
    }

    private static MeshRenderer Add(string name, Mesh mesh, Vector3 position)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Transform.Position = position;
        return renderer;
    }
}
