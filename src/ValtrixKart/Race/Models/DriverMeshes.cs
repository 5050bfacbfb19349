using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The driver's parts for one hero, each baked round its own pivot: the torso round the hip (legs reaching
/// forward to the pedals), the head round the neck, an arm round its shoulder, hanging down. Sizes are for a
/// hero of height 1 and scaled by the look's height on the driver's object.
/// </summary>
public sealed class DriverMeshes
{
    public const float NeckHeight = 0.95f;
    public const float ShoulderHeight = 0.8f;
    public const float ShoulderWidth = 0.5f;
    private static readonly Color Eye = new(0.08f, 0.08f, 0.12f), White = new(1f, 1f, 1f), Glove = new(0.25f, 0.25f, 0.28f),
        Shoe = new(0.2f, 0.2f, 0.25f), Lens = new(0.4f, 0.95f, 1f), Red = new(0.9f, 0.15f, 0.15f);

    private DriverMeshes(Mesh torso, Mesh head, Mesh arm)
    {
        Torso = torso;
        Head = head;
        Arm = arm;
    }

    public Mesh Torso { get; }
    public Mesh Head { get; }
    public Mesh Arm { get; }

    public static DriverMeshes Build(HeroLook look) => new(BuildTorso(look), BuildHead(look), BuildArm(look));

    /// <summary>Every part the same blank mesh: the model of a run that draws nothing.</summary>
    internal static DriverMeshes Blank(Mesh blank) => new(blank, blank, blank);

    private static Mesh BuildTorso(HeroLook look)
    {
        var b = new ShapeBaker(look.Key + "Torso");
        var suit = look.Suit;
        var trim = look.Main;
        b.Ball(suit, new(0.42f, 0.5f, 0.34f), new(0f, 0.48f, 0f));
        b.Box(trim, new(0.86f, 0.12f, 0.7f), new(0f, 0.12f, 0f));
        b.Box(trim, new(0.18f, 0.55f, 0.05f), new(0f, 0.55f, 0.33f));
        // Thighs forward, shins down to the pedals.
        b.Box(suit, new(0.26f, 0.24f, 0.75f), new(-0.2f, 0.05f, 0.42f)).Box(suit, new(0.26f, 0.24f, 0.75f), new(0.2f, 0.05f, 0.42f));
        b.Box(Shoe, new(0.26f, 0.22f, 0.35f), new(-0.2f, -0.05f, 0.9f)).Box(Shoe, new(0.26f, 0.22f, 0.35f), new(0.2f, -0.05f, 0.9f));
        switch (look.Style)
        {
            case HeroStyle.Racer:
                // A red scarf round the neck, its tail flying back.
                b.Ring(Red, new(0.3f, 0.5f, 0.28f), new(0f, 0.9f, 0f)).Box(Red, new(0.16f, 0.08f, 0.7f), new(0.12f, 0.92f, -0.45f), new(-15f, 15f, 0f));
                break;
            case HeroStyle.Merchant:
                b.Spike(look.Accent, new(0.12f, 0.2f, 0.08f), new(-0.1f, 0.88f, 0.3f), new(0f, 0f, 90f)).Spike(look.Accent, new(0.12f, 0.2f, 0.08f), new(0.1f, 0.88f, 0.3f), new(0f, 0f, -90f));
                b.Box(look.Accent, new(0.05f, 0.4f, 0.04f), new(0f, 0.45f, 0.34f));
                break;
            case HeroStyle.Guardian:
                // Shoulder pads make the widest silhouette of the five.
                b.Box(look.Accent, new(0.45f, 0.22f, 0.5f), new(-0.48f, 0.86f, 0f), new(0f, 0f, -15f)).Box(look.Accent, new(0.45f, 0.22f, 0.5f), new(0.48f, 0.86f, 0f), new(0f, 0f, 15f));
                b.Box(look.Main, new(0.6f, 0.45f, 0.1f), new(0f, 0.5f, 0.32f));
                break;
            case HeroStyle.Tinkerer:
                // A tool pack on the back.
                b.Box(look.Accent, new(0.55f, 0.6f, 0.3f), new(0f, 0.5f, -0.38f)).Tube(Glove, new(0.05f, 0.5f, 0.05f), new(0.2f, 1f, -0.4f));
                break;
            default:
                b.Ball(look.Main, new(0.5f, 0.12f, 0.42f), new(0f, 0.15f, 0f));
                break;
        }
        return b.Build();
    }

    private static Mesh BuildHead(HeroLook look)
    {
        var b = new ShapeBaker(look.Key + "Head");
        var skin = look.Skin;
        var hair = look.Hair;
        b.Ball(skin, new(0.38f, 0.4f, 0.36f), new(0f, 0.38f, 0f));
        b.Ball(Eye, new(0.06f, 0.09f, 0.04f), new(-0.13f, 0.42f, 0.33f)).Ball(Eye, new(0.06f, 0.09f, 0.04f), new(0.13f, 0.42f, 0.33f));
        b.Ball(White, new(0.02f, 0.03f, 0.015f), new(-0.11f, 0.45f, 0.37f)).Ball(White, new(0.02f, 0.03f, 0.015f), new(0.15f, 0.45f, 0.37f));
        switch (look.Style)
        {
            case HeroStyle.Racer:
                b.Ball(hair, new(0.4f, 0.22f, 0.38f), new(0f, 0.62f, -0.04f));
                for (var i = 0; i < 5; i++)
                {
                    var a = -50f + i * 25f;
                    b.Spike(hair, new(0.12f, 0.42f, 0.12f), new(MathF.Sin(a * MathUtil.Deg2Rad) * 0.22f, 0.78f, -0.12f), new(-55f, 0f, -a * 0.8f));
                }
                break;
            case HeroStyle.Merchant:
                // Top hat with a gold band, a moustache under the nose.
                b.Tube(Eye, new(0.44f, 0.06f, 0.44f), new(0f, 0.7f, 0f)).Tube(Eye, new(0.28f, 0.5f, 0.28f), new(0f, 0.95f, 0f));
                b.Tube(look.Accent, new(0.29f, 0.09f, 0.29f), new(0f, 0.78f, 0f));
                b.Ball(hair, new(0.12f, 0.05f, 0.06f), new(-0.09f, 0.26f, 0.34f), new(0f, 0f, 15f)).Ball(hair, new(0.12f, 0.05f, 0.06f), new(0.09f, 0.26f, 0.34f), new(0f, 0f, -15f));
                break;
            case HeroStyle.Guardian:
                // An open-faced helmet set back on the head, its visor raised on the brow, and a crest: the face stays in view.
                b.Ball(look.Accent, new(0.43f, 0.38f, 0.4f), new(0f, 0.52f, -0.1f));
                b.Box(Lens, new(0.5f, 0.09f, 0.1f), new(0f, 0.76f, 0.24f), new(-20f, 0f, 0f));
                b.Box(look.Main, new(0.08f, 0.2f, 0.7f), new(0f, 0.9f, -0.1f));
                break;
            case HeroStyle.Tinkerer:
                b.Ball(hair, new(0.39f, 0.2f, 0.37f), new(0f, 0.62f, -0.05f));
                b.Ring(look.Accent, new(0.38f, 0.4f, 0.36f), new(0f, 0.58f, 0f));
                b.Tube(Lens, new(0.1f, 0.06f, 0.1f), new(-0.14f, 0.62f, 0.34f), new(90f, 0f, 0f)).Tube(Lens, new(0.1f, 0.06f, 0.1f), new(0.14f, 0.62f, 0.34f), new(90f, 0f, 0f));
                b.Tube(Glove, new(0.025f, 0.4f, 0.025f), new(0.18f, 0.95f, -0.05f)).Ball(Red, new(0.07f, 0.07f, 0.07f), new(0.18f, 1.16f, -0.05f));
                break;
            default:
                // Hair with a long ponytail and a bow.
                b.Ball(hair, new(0.41f, 0.3f, 0.39f), new(0f, 0.56f, -0.05f));
                b.Ball(hair, new(0.15f, 0.15f, 0.15f), new(0f, 0.62f, -0.42f)).Ball(hair, new(0.13f, 0.2f, 0.13f), new(0f, 0.42f, -0.55f)).Ball(hair, new(0.1f, 0.18f, 0.1f), new(0f, 0.2f, -0.6f));
                b.Spike(look.Main, new(0.12f, 0.2f, 0.1f), new(-0.14f, 0.84f, -0.1f), new(0f, 0f, 70f)).Spike(look.Main, new(0.12f, 0.2f, 0.1f), new(0.14f, 0.84f, -0.1f), new(0f, 0f, -70f));
                break;
        }
        return b.Build();
    }

    private static Mesh BuildArm(HeroLook look)
    {
        var b = new ShapeBaker(look.Key + "Arm");
        b.Ball(look.Suit, new(0.12f, 0.32f, 0.12f), new(0f, -0.28f, 0f));
        b.Ball(Glove, new(0.12f, 0.12f, 0.12f), new(0f, -0.6f, 0f));
        return b.Build();
    }
}
