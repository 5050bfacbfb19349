using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The chassis and wheel meshes of one hero's kart, baked once per hero and shared by every copy of the model
/// (copies of one mesh draw as one instanced call). Sizes in world units; the tail of the kart is at z = 0.
/// </summary>
public sealed class KartMeshes
{
    private static readonly Color Tyre = new(0.13f, 0.13f, 0.15f), Dark = new(0.18f, 0.18f, 0.2f), Chrome = new(0.82f, 0.84f, 0.88f),
        Seat = new(0.2f, 0.2f, 0.24f), Exhaust = new(0.45f, 0.45f, 0.5f), Glass = new(0.55f, 0.85f, 1f), Heart = new(0.95f, 0.12f, 0.3f);

    private KartMeshes(Mesh chassis, Mesh wheel)
    {
        Chassis = chassis;
        Wheel = wheel;
    }

    public Mesh Chassis { get; }
    /// <summary>A wheel turning about x, centred on its hub.</summary>
    public Mesh Wheel { get; }

    public static KartMeshes Build(HeroLook look) => new(BuildChassis(look), BuildWheel(look));

    /// <summary>Every part the same blank mesh: the model of a run that draws nothing.</summary>
    internal static KartMeshes Blank(Mesh blank) => new(blank, blank);

    private static Mesh BuildChassis(HeroLook look)
    {
        var b = new ShapeBaker(look.KartTemplate + "Chassis");
        var main = look.Main;
        var accent = look.Accent;
        var shade = Color.Lerp(main, Color.Black, 0.25f);
        // The floor pan, the side pods over the wheels' inner edge, the nose and the engine at the tail.
        b.Box(Dark, new(2.2f, 0.25f, 3.9f), new(0f, 0.42f, 2.05f));
        b.Box(main, new(0.75f, 0.5f, 2.3f), new(-1f, 0.7f, 2.05f)).Box(main, new(0.75f, 0.5f, 2.3f), new(1f, 0.7f, 2.05f));
        b.Box(accent, new(0.78f, 0.12f, 2.1f), new(-1f, 0.98f, 2.05f)).Box(accent, new(0.78f, 0.12f, 2.1f), new(1f, 0.98f, 2.05f));
        b.Box(main, new(1.5f, 0.55f, 1.3f), new(0f, 0.78f, 3.55f), new(-8f, 0f, 0f));
        b.Box(accent, new(0.45f, 0.57f, 1.32f), new(0f, 0.8f, 3.55f), new(-8f, 0f, 0f));
        b.Box(shade, new(2.3f, 0.3f, 0.35f), new(0f, 0.45f, 4.2f));
        b.Box(shade, new(1.7f, 0.75f, 0.9f), new(0f, 0.85f, 0.45f));
        b.Tube(Exhaust, new(0.16f, 0.5f, 0.16f), new(-0.45f, 0.9f, 0.02f), new(90f, 0f, 0f)).Tube(Exhaust, new(0.16f, 0.5f, 0.16f), new(0.45f, 0.9f, 0.02f), new(90f, 0f, 0f));
        // The seat and the steering wheel.
        b.Box(Seat, new(0.95f, 0.25f, 0.85f), new(0f, 0.75f, 1.55f)).Box(Seat, new(0.95f, 0.85f, 0.22f), new(0f, 1.15f, 1.1f), new(-12f, 0f, 0f));
        b.Tube(Dark, new(0.07f, 0.6f, 0.07f), new(0f, 1.15f, 2.75f), new(-55f, 0f, 0f));
        b.Ring(Dark, new(0.32f, 0.5f, 0.32f), new(0f, 1.42f, 2.55f), new(-55f, 0f, 0f));
        switch (look.Style)
        {
            case HeroStyle.Racer:
                // A tall rear wing on two posts.
                b.Box(Dark, new(0.12f, 0.45f, 0.12f), new(-0.6f, 1.3f, 0.1f)).Box(Dark, new(0.12f, 0.45f, 0.12f), new(0.6f, 1.3f, 0.1f));
                b.Box(accent, new(2.5f, 0.1f, 0.5f), new(0f, 1.55f, 0.05f), new(-8f, 0f, 0f));
                b.Box(main, new(0.12f, 0.4f, 0.6f), new(-1.25f, 1.5f, 0.05f)).Box(main, new(0.12f, 0.4f, 0.6f), new(1.25f, 1.5f, 0.05f));
                break;
            case HeroStyle.Merchant:
                // Chrome bumpers, gold-trimmed high sides and a coin on the nose.
                b.Box(Chrome, new(2.5f, 0.22f, 0.25f), new(0f, 0.55f, 4.35f)).Box(Chrome, new(2.1f, 0.22f, 0.25f), new(0f, 0.55f, -0.1f));
                b.Box(main, new(0.3f, 0.5f, 2.2f), new(-1.25f, 1.15f, 2.05f)).Box(main, new(0.3f, 0.5f, 2.2f), new(1.25f, 1.15f, 2.05f));
                b.Box(accent, new(0.32f, 0.1f, 2.25f), new(-1.25f, 1.42f, 2.05f)).Box(accent, new(0.32f, 0.1f, 2.25f), new(1.25f, 1.42f, 2.05f));
                b.Tube(accent, new(0.38f, 0.08f, 0.38f), new(0f, 1.12f, 3.7f), new(-8f, 0f, 0f));
                break;
            case HeroStyle.Guardian:
                // A ram bumper and armour plates along the sides.
                b.Box(Dark, new(2.8f, 0.6f, 0.45f), new(0f, 0.6f, 4.35f)).Box(accent, new(2.9f, 0.2f, 0.5f), new(0f, 0.95f, 4.35f));
                b.Box(accent, new(0.2f, 0.7f, 2.6f), new(-1.45f, 0.8f, 2.05f)).Box(accent, new(0.2f, 0.7f, 2.6f), new(1.45f, 0.8f, 2.05f));
                b.Box(main, new(1.9f, 0.35f, 0.9f), new(0f, 1.4f, 0.45f));
                break;
            case HeroStyle.Tinkerer:
                // Twin stacks rising behind the seat and a dish on the engine.
                b.Tube(Exhaust, new(0.18f, 1.3f, 0.18f), new(-0.6f, 1.55f, 0.3f), new(-15f, 0f, 0f)).Tube(Exhaust, new(0.18f, 1.3f, 0.18f), new(0.6f, 1.55f, 0.3f), new(-15f, 0f, 0f));
                b.Tube(accent, new(0.24f, 0.15f, 0.24f), new(-0.6f, 2.2f, 0.12f), new(-15f, 0f, 0f)).Tube(accent, new(0.24f, 0.15f, 0.24f), new(0.6f, 2.2f, 0.12f), new(-15f, 0f, 0f));
                b.Spike(accent, new(0.55f, 0.25f, 0.55f), new(0f, 1.45f, 0.45f), new(180f, 0f, 0f));
                b.Box(Glass, new(0.9f, 0.1f, 0.5f), new(0f, 1.1f, 3.7f), new(-8f, 0f, 0f));
                break;
            default:
                // A rounded shell and a heart on the nose.
                b.Ball(main, new(1.25f, 0.45f, 1.1f), new(0f, 0.85f, 0.5f));
                b.Ball(main, new(0.9f, 0.4f, 0.75f), new(0f, 0.85f, 3.6f));
                b.Ball(Heart, new(0.2f, 0.2f, 0.12f), new(-0.16f, 1.12f, 4.0f)).Ball(Heart, new(0.2f, 0.2f, 0.12f), new(0.16f, 1.12f, 4.0f));
                b.Spike(Heart, new(0.3f, 0.3f, 0.1f), new(0f, 0.94f, 4.02f), new(0f, 0f, 180f));
                b.Box(accent, new(2.2f, 0.1f, 0.15f), new(0f, 1.05f, 2.9f));
                break;
        }
        return b.Build();
    }

    private static Mesh BuildWheel(HeroLook look)
    {
        var b = new ShapeBaker(look.KartTemplate + "Wheel");
        var side = new Vector3(0f, 0f, 90f);
        b.Tube(Tyre, new(0.48f, 0.5f, 0.48f), Vector3.Zero, side);
        b.Tube(look.Accent, new(0.3f, 0.52f, 0.3f), Vector3.Zero, side);
        // A dark spoke across the hub shows the spin.
        b.Box(Dark, new(0.54f, 0.1f, 0.56f), Vector3.Zero);
        return b.Build();
    }
}
