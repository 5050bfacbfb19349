/*
 * Builds the visible models of the props from simple shapes. Each public method calls Baked with
 * the template's root, a child name, an offset from the root, a bake name and a callback that adds
 * the shapes through Part. PropTemplates calls these methods when it registers the templates, then
 * adds behaviours and triggers to the same root. Shells, fire balls and gloves return their
 * transforms because the behaviours need them later; the others return nothing. Sizes here and the
 * trigger sizes in PropTemplates are set separately, so a change to one calls for a look at the
 * other.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Models;
using static ValtrixKart.Race.Models.ShapeParts;

namespace ValtrixKart.Race.Props;

/// <summary>The looks of the prop behaviours, built under a template's root, facing +z.</summary>
public static class PropModels
{
    public const string ShellModelName = "Shell";

    private static readonly Color ShellBand = new(0.97f, 0.95f, 0.85f), Metal = new(0.5f, 0.52f, 0.58f), Dark = new(0.16f, 0.16f, 0.2f),
        Spark = new(1f, 0.85f, 0.3f), Fire = new(1f, 0.5f, 0.1f), FireCore = new(1f, 0.9f, 0.4f), Peel = new(1f, 0.88f, 0.25f),
        PeelTip = new(0.45f, 0.3f, 0.1f), Glove = new(0.9f, 0.12f, 0.15f), Cuff = new(0.98f, 0.98f, 0.98f), Bolt = new(1f, 0.95f, 0.35f);

    /// <summary>A shell: a dome in its colour with a pale band and a rim; the dome spins.</summary>
    public static Transform Shell(GameObject root, bool red)
    {
        var colour = red ? new Color(0.9f, 0.15f, 0.15f) : new Color(0.2f, 0.75f, 0.3f);
        // The child name is the same for both colours, while the bake name differs because the
        // parts differ in colour.
        return Baked(root.Transform, ShellModelName, new Vector3(0f, 0.9f, 0f), red ? "RedShell" : "GreenShell", shell =>
        {
            Part(shell, "Dome", "Sphere", new(1.1f, 0f, 0f), colour, Vector3.Zero, scale: new(1f, 0.7f, 1f));
            Part(shell, "Band", "Torus", new(1.05f, 0.18f, 0f), ShellBand, new(0f, -0.1f, 0f));
            Part(shell, "Spot", "Sphere", new(0.35f, 0f, 0f), ShellBand, new(0f, 0.7f, 0f), scale: new(1f, 0.5f, 1f));
        });
    }

    /// <summary>A missile along +z: body, red nose, four fins and a glowing exhaust.</summary>
    public static void Missile(GameObject root) => Baked(root.Transform, "Model", new Vector3(0f, 1.2f, 0f), "Missile", MissileParts);

    private static void MissileParts(Transform m)
    {
        // The cylinder stands along y, so a 90 degree turn about x lays it along z. At length 2.4
        // it spans z -1.2 to 1.2; the nose, 0.9 long and centred at 1.65, begins at that front
        // end, and the flame, 0.8 long at -1.6, at the rear.
        Part(m, "Body", "Cylinder", new(0.4f, 2.4f, 0f), Metal, Vector3.Zero, new(90f, 0f, 0f));
        Part(m, "Nose", "Cone", new(0.4f, 0.9f, 0f), new(0.95f, 0.2f, 0.15f), new(0f, 0f, 1.65f), new(90f, 0f, 0f));
        // Each fin is turned about z and then moved 0.4 outwards by the same angle, so that it
        // stands on the body's surface. Fin 0, at 45 degrees, moves by about (-0.28, 0.28); the
        // others follow at 135, 225 and 315.
        for (var i = 0; i < 4; i++)
            Part(m, "Fin" + i, "Box", new(0.08f, 0.6f, 0.6f), new(0.95f, 0.2f, 0.15f), new(0f, 0f, -0.95f), new(0f, 0f, 45f + 90f * i),
                scale: null).Transform.LocalPosition += Vector3.Transform(new Vector3(0f, 0.4f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (45f + 90f * i) * MathUtil.Deg2Rad));
        Part(m, "Flame", "Cone", new(0.3f, 0.8f, 0f), Fire, new(0f, 0f, -1.6f), new(-90f, 0f, 0f), material: ShapeParts.Glow);
    }

    /// <summary>A dark ball with spikes all round and a blinking red light on top.</summary>
    public static void Mine(GameObject root) => Baked(root.Transform, "Model", new Vector3(0f, 1f, 0f), "Mine", MineParts);

    private static void MineParts(Transform m)
    {
        Part(m, "Ball", "Sphere", new(0.9f, 0f, 0f), Dark, Vector3.Zero);
        // Turns that carry the up axis to +z, -z, -x, +x, +y and -y in that order.
        var spikes = new[] { new Vector3(90f, 0f, 0f), new(-90f, 0f, 0f), new(0f, 0f, 90f), new(0f, 0f, -90f), new(0f, 0f, 0f), new(180f, 0f, 0f) };
        foreach (var e in spikes)
        {
            // The same angles give both the spike's direction and its tilt, so each cone points
            // away from the centre. At distance 1.1 a 0.7 long spike spans 0.75 to 1.45, which
            // sinks its base into the ball of radius 0.9.
            var dir = Vector3.Transform(Vector3.UnitY, MathUtil.FromEulerDegrees(e));
            Part(m, "Spike", "Cone", new(0.25f, 0.7f, 0f), Metal, dir * 1.1f, e);
        }
        Part(m, "Light", "Sphere", new(0.22f, 0f, 0f), new(1f, 0.15f, 0.1f), new(0f, 0.95f, 0f), material: ShapeParts.Glow);
    }

    /// <summary>A round black bomb with a fuse and its spark.</summary>
    public static void FlyBomb(GameObject root) => Baked(root.Transform, "Model", Vector3.Zero, "FlyBomb", FlyBombParts);

    private static void FlyBombParts(Transform m)
    {
        Part(m, "Ball", "Sphere", new(1f, 0f, 0f), Dark, Vector3.Zero);
        Part(m, "Cap", "Cylinder", new(0.35f, 0.3f, 0f), Metal, new(0f, 1f, 0f));
        // Leaning 25 degrees towards +x, the fuse ends near (0.28, 1.62), just under the spark;
        // moving or tilting one means moving the other.
        Part(m, "Fuse", "Cylinder", new(0.08f, 0.6f, 0f), new(0.7f, 0.55f, 0.35f), new(0.15f, 1.35f, 0f), new(0f, 0f, -25f));
        Part(m, "Spark", "Sphere", new(0.22f, 0f, 0f), Spark, new(0.3f, 1.7f, 0f), material: ShapeParts.Glow);
    }

    /// <summary>A banana peel lying on the road, its three flaps splayed.</summary>
    public static void BananaPeel(GameObject root) => Baked(root.Transform, "Model", new Vector3(0f, 0.3f, 0f), "BananaPeel", PeelParts);

    private static void PeelParts(Transform m)
    {
        Part(m, "Middle", "Sphere", new(0.5f, 0f, 0f), Peel, Vector3.Zero, scale: new(1f, 0.8f, 1f));
        for (var i = 0; i < 3; i++)
        {
            // The flaps lie at 0, 120 and 240 degrees. The yaw places the flap and also turns it,
            // so its long side, stretched 1.6 times along its own z, points outwards.
            var yaw = 120f * i;
            var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
            Part(m, "Flap" + i, "Sphere", new(0.5f, 0f, 0f), Peel, dir * 0.8f + new Vector3(0f, -0.15f, 0f), new(0f, yaw, 0f), new(0.7f, 0.3f, 1.6f));
        }
        Part(m, "Tip", "Cylinder", new(0.15f, 0.4f, 0f), PeelTip, new(0f, 0.5f, 0f));
    }

    /// <summary>Three glowing fire balls round the kart; returns them, for the circling.</summary>
    public static List<Transform> FireBalls(GameObject root)
    {
        var balls = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            // Spaces the balls evenly on a circle of radius 4: about (0, 4), (3.46, -2) and
            // (-3.46, -2) in x and z. The trigger radius of 4.8 in PropTemplates is sized for this
            // circle plus a ball's 0.75.
            var a = 120f * i * MathUtil.Deg2Rad;
            balls.Add(Baked(root.Transform, "FireBall" + i, new Vector3(4f * MathF.Sin(a), 1.2f, 4f * MathF.Cos(a)), "FireBall", ball =>
            {
                Part(ball, "Ball", "Sphere", new(0.75f, 0f, 0f), Fire, Vector3.Zero, material: ShapeParts.Glow);
                Part(ball, "Core", "Sphere", new(0.45f, 0f, 0f), FireCore, Vector3.Zero, material: ShapeParts.Glow);
            }));
        }
        return balls;
    }

    /// <summary>Two boxing gloves, one on each side of the kart; returns the left and the right.</summary>
    public static (Transform Left, Transform Right) Gloves(GameObject root)
    {
        // The sign of x mirrors the thumb towards the kart: the left glove at -2.4 gets +0.1, the
        // right one -0.1. The two therefore differ in shape, and each bakes under its own name.
        Transform One(string name, float x) => Baked(root.Transform, name, new Vector3(x, 1.4f, 1.5f), name, g =>
        {
            Part(g, "Fist", "Sphere", new(0.8f, 0f, 0f), Glove, Vector3.Zero, scale: new(1f, 0.9f, 1.2f));
            Part(g, "Thumb", "Sphere", new(0.35f, 0f, 0f), Glove, new(-MathF.Sign(x) * 0.1f, 0.45f, 0.35f));
            Part(g, "Cuff", "Cylinder", new(0.55f, 0.5f, 0f), Cuff, new(0f, 0f, -0.9f), new(90f, 0f, 0f));
        });
        return (One("LeftGlove", -2.4f), One("RightGlove", 2.4f));
    }

    /// <summary>A zigzag bolt of light standing above the kart.</summary>
    public static void LightningBolt(GameObject root) => Baked(root.Transform, "Model", new Vector3(0f, 3f, 0f), "Bolt", BoltParts);

    private static void BoltParts(Transform m)
    {
        // Upper and lower bars share the same 25 degree lean and sit at y 2.2 and -0.4; the cross
        // bar at 0.9, halfway between, joins their near ends into the zigzag.
        Part(m, "Upper", "Box", new(0.45f, 2.6f, 0.3f), Bolt, new(0.35f, 2.2f, 0f), new(0f, 0f, -25f), material: ShapeParts.Glow);
        Part(m, "Cross", "Box", new(1.4f, 0.4f, 0.3f), Bolt, new(0f, 0.9f, 0f), material: ShapeParts.Glow);
        Part(m, "Lower", "Box", new(0.45f, 2.6f, 0.3f), Bolt, new(-0.35f, -0.4f, 0f), new(0f, 0f, -25f), material: ShapeParts.Glow);
        // Sits just below the lower bar's end, near (-0.9, -1.58), and is turned over to point
        // down. With the model lifted by 3, its centre is still 1 above the root.
        Part(m, "Point", "Cone", new(0.35f, 1.2f, 0f), Bolt, new(-0.9f, -2f, 0f), new(180f, 0f, 25f), material: ShapeParts.Glow);
    }
}
