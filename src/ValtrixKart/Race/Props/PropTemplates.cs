using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Pooling;

namespace ValtrixKart.Race.Props;

/// <summary>The prop behaviours of the pool "ItemPool", each a model with its trigger on the root.</summary>
public static class PropTemplates
{
    public const string GreenShell = "GreenTurtleShellBehaviour";
    public const string RedShell = "RedTurtleShellBehaviour";
    public const string Missile = "MissileBehaviour";
    public const string Mine = "MineBehaviour";
    public const string FlyBomb = "FlyBombBehaviour";
    public const string BananaPeel = "BananaPeelBehaviour";
    public const string Mushroom = "MushroomBehaviour";
    public const string FireBall = "FireBallBehaviour";
    public const string Gloves = "GlovesBehaviour";
    public const string Lighting = "LightingBehaviour";

    /// <summary>How many objects of each behaviour one kart can have out at once: two uses of a prop in flight (three
    /// red shells a use, the fly bombs' overlapping volleys of two), a third peel lying, one of what rides on the kart.</summary>
    public static ReadOnlySpan<TemplateCount> OutPerKart => OutPerKartCounts;

    // A span over an array, not a list: calls through a list's interfaces are compiled at their first run.
    private static readonly TemplateCount[] OutPerKartCounts =
    [
        new(GreenShell, 2), new(RedShell, 6), new(Missile, 3), new(Mine, 2), new(FlyBomb, 6), new(BananaPeel, 3),
        new(Mushroom, 1), new(FireBall, 1), new(Gloves, 1), new(Lighting, 1),
    ];

    public static void Register()
    {
        var t = Runtime.Templates;
        t.Register(GreenShell, root => Shell(root, ShellType.Green));
        t.Register(RedShell, root => Shell(root, ShellType.Red));
        t.Register(Missile, root =>
        {
            PropModels.Missile(root);
            root.AddComponent<MissileBehaviour>();
            Sphere(root, 1.2f, 1.2f);
        });
        t.Register(Mine, root =>
        {
            PropModels.Mine(root);
            root.AddComponent<MineBehaviour>();
        });
        t.Register(FlyBomb, root =>
        {
            PropModels.FlyBomb(root);
            root.AddComponent<FlyBmobBehaviour>();
        });
        t.Register(BananaPeel, root =>
        {
            PropModels.BananaPeel(root);
            root.AddComponent<BananaBehaviour>();
            Sphere(root, 1.5f, 0.6f);
        });
        t.Register(Mushroom, root =>
        {
            root.AddComponent<MushroomBehaviour>();
            // Rides on the grown kart and scales with it: a little wider than the kart.
            Box(root, new Vector3(3.6f, 2.4f, 5f), 1.2f);
        });
        t.Register(FireBall, root =>
        {
            var balls = PropModels.FireBalls(root);
            root.AddComponent<FireBallBehaviour>().fireTransList = balls;
            // The balls circle at 4 round the kart; the ring they sweep is the trigger.
            Sphere(root, 4.8f, 1.2f);
        });
        t.Register(Gloves, root =>
        {
            var (left, right) = PropModels.Gloves(root);
            var gloves = root.AddComponent<GlovesBehaviour>();
            gloves.leftGloveAnim = left;
            gloves.rightGloveAnim = right;
            Box(root, new Vector3(6.4f, 2.4f, 5f), 1.4f);
        });
        t.Register(Lighting, root =>
        {
            PropModels.LightningBolt(root);
            root.AddComponent<LightingBehaviour>();
        });
    }

    private static void Shell(GameObject root, ShellType type)
    {
        var shell = PropModels.Shell(root, type == ShellType.Red);
        var behaviour = root.AddComponent<TurtleShellBehaviour>();
        behaviour.shellType = type;
        behaviour.shellTrans = shell;
        Sphere(root, 1.2f, 0.9f);
    }

    private static void Sphere(GameObject root, float radius, float height)
    {
        var s = root.AddComponent<SphereCollider>();
        s.IsTrigger = true;
        s.Radius = radius;
        s.Center = new Vector3(0f, height, 0f);
    }

    private static void Box(GameObject root, Vector3 size, float height)
    {
        var b = root.AddComponent<BoxCollider>();
        b.IsTrigger = true;
        b.Size = size;
        b.Center = new Vector3(0f, height, 0f);
    }
}
