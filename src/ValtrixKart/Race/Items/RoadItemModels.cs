using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Props;
using static ValtrixKart.Race.Models.ShapeParts;

namespace ValtrixKart.Race.Items;

/// <summary>
/// The looks of the road items, built under a template's root: each stands on the road at y = 0 and faces +z,
/// the direction of travel. Pick-ups spin or bob so that they read at a glance from the chase camera.
/// </summary>
public static class RoadItemModels
{
    public const string ModelName = "Model";

    private static readonly Color Gold = new(1f, 0.8f, 0.15f), DarkGold = new(0.85f, 0.55f, 0.05f), White = new(1f, 1f, 1f),
        Ribbon = new(0.95f, 0.2f, 0.3f), Wrap = new(0.2f, 0.55f, 0.95f), Tyre = new(0.12f, 0.12f, 0.14f), Glass = new(0.55f, 0.75f, 0.9f),
        PadBase = new(0.15f, 0.2f, 0.35f), Chevron = new(1f, 0.6f, 0.1f);

    private static readonly Color[] CarColours =
    {
        new(0.55f, 0.6f, 0.68f), new(0.62f, 0.5f, 0.42f), new(0.45f, 0.58f, 0.5f), new(0.7f, 0.66f, 0.55f), new(0.5f, 0.48f, 0.62f),
    };
    private static readonly Color[] VanColours =
    {
        new(0.78f, 0.76f, 0.7f), new(0.48f, 0.55f, 0.62f), new(0.66f, 0.55f, 0.45f), new(0.55f, 0.62f, 0.45f),
    };
    private static readonly Color[] EggColours = { new(1f, 0.45f, 0.6f), new(0.4f, 0.8f, 1f), new(1f, 0.85f, 0.3f) };

    /// <summary>A gold coin standing on edge, spinning; the big one is larger and carries a star.</summary>
    public static void Coin(GameObject root, bool big)
    {
        // Nothing but the eye reads a coin's model, and a race makes a thousand coins or so as it loads.
        if (ModelMeshCache.DrawsNothing) return;
        var r = big ? 1.6f : 1f;
        var spin = Baked(root.Transform, ModelName, new Vector3(0f, r + 0.6f, 0f), big ? "BigCoin" : "Coin", t => CoinParts(t, big, r));
        spin.GameObject.AddComponent<ItemSpin>().degreesPerSecond = 180f;
    }

    private static void CoinParts(Transform spin, bool big, float r)
    {
        Part(spin, "Disc", "Cylinder", new(r, 0.3f, 0f), Gold, Vector3.Zero, new(90f, 0f, 0f));
        Part(spin, "Face", "Cylinder", new(r * 0.72f, 0.36f, 0f), DarkGold, Vector3.Zero, new(90f, 0f, 0f));
        if (big)
        {
            Part(spin, "StarA", "Box", new(0.3f, r * 1.1f, 0.44f), Gold, Vector3.Zero, new(0f, 0f, 0f));
            Part(spin, "StarB", "Box", new(0.3f, r * 1.1f, 0.44f), Gold, Vector3.Zero, new(0f, 0f, 60f));
            Part(spin, "StarC", "Box", new(0.3f, r * 1.1f, 0.44f), Gold, Vector3.Zero, new(0f, 0f, -60f));
        }
    }

    /// <summary>A painted egg with bands, rocking slowly.</summary>
    public static void ColorEgg(GameObject root)
    {
        var spin = Baked(root.Transform, ModelName, new Vector3(0f, 1.7f, 0f), "ColorEgg", t =>
        {
            Part(t, "Shell", "Sphere", new(1.1f, 0f, 0f), White, Vector3.Zero, scale: new(1f, 1.35f, 1f));
            for (var i = 0; i < 3; i++)
                Part(t, "Band" + i, "Cylinder", new(1.08f - 0.12f * MathF.Abs(i - 1), 0.22f, 0f), EggColours[i], new(0f, (i - 1) * 0.55f, 0f));
        });
        var s = spin.GameObject.AddComponent<ItemSpin>();
        s.degreesPerSecond = 60f;
        s.bobHeight = 0.3f;
    }

    /// <summary>A translucent box with a question mark inside (or, for a fixed prop, that prop's badge), bobbing, and
    /// the root's look that picks between them.</summary>
    public static void QuestionBox(GameObject root)
    {
        // The box's look (its "?" or its prop's badge) is only seen, and a race lays some twenty boxes as it loads.
        if (ModelMeshCache.DrawsNothing) return;
        root.AddComponent<PropBoxLook>();
        var spin = Group(root.Transform, ModelName, new Vector3(0f, 1.9f, 0f));
        Baked(spin, "Box", Vector3.Zero, "QuestionBoxShell", t =>
        {
            Part(t, "Shell", "Box", new(2.6f, 2.6f, 2.6f), new(1f, 0.75f, 0.25f), Vector3.Zero, material: ShapeParts.Glass);
            Part(t, "Frame", "Box", new(2.7f, 0.2f, 2.7f), new(1f, 0.55f, 0.1f), new(0f, 1.3f, 0f));
            Part(t, "FrameLow", "Box", new(2.7f, 0.2f, 2.7f), new(1f, 0.55f, 0.1f), new(0f, -1.3f, 0f));
        });
        // The "?" of a hook (three bars), a stem and a dot.
        Baked(spin, PropBoxLook.MarkName, Vector3.Zero, "QuestionMark", mark =>
        {
            Part(mark, "Top", "Box", new(1.1f, 0.28f, 0.28f), White, new(0f, 0.75f, 0f), material: ShapeParts.Glow);
            Part(mark, "Side", "Box", new(0.28f, 0.6f, 0.28f), White, new(0.45f, 0.5f, 0f), material: ShapeParts.Glow);
            Part(mark, "Mid", "Box", new(0.7f, 0.28f, 0.28f), White, new(0.2f, 0.2f, 0f), material: ShapeParts.Glow);
            Part(mark, "Stem", "Box", new(0.28f, 0.45f, 0.28f), White, new(0f, -0.1f, 0f), material: ShapeParts.Glow);
            Part(mark, "Dot", "Box", new(0.3f, 0.3f, 0.3f), White, new(0f, -0.7f, 0f), material: ShapeParts.Glow);
        });
        var badge = Group(spin, PropBoxLook.BadgeName, Vector3.Zero);
        Part(badge, "Badge", "Sphere", new(0.75f, 0f, 0f), White, Vector3.Zero);
        badge.GameObject.SetActive(false);
        var s = spin.GameObject.AddComponent<ItemSpin>();
        s.degreesPerSecond = 90f;
        s.bobHeight = 0.25f;
    }

    /// <summary>A dark pad on the road with three glowing chevrons pointing ahead.</summary>
    public static void SpeedPad(GameObject root)
    {
        Baked(root.Transform, ModelName, new Vector3(0f, 0.06f, 0f), "SpeedPad", SpeedPadParts);
    }

    private static void SpeedPadParts(Transform pad)
    {
        Part(pad, "Pad", "Box", new(7f, 0.08f, 9f), PadBase, Vector3.Zero);
        for (var i = 0; i < 3; i++)
        {
            var z = -2.6f + 2.6f * i;
            Part(pad, "ChevronL" + i, "Box", new(3.2f, 0.1f, 0.7f), Chevron, new(-1.05f, 0.06f, z), new(0f, -35f, 0f), material: ShapeParts.Glow);
            Part(pad, "ChevronR" + i, "Box", new(3.2f, 0.1f, 0.7f), Chevron, new(1.05f, 0.06f, z), new(0f, 35f, 0f), material: ShapeParts.Glow);
        }
    }

    /// <summary>A wrapped box with a ribbon and a bow; returns the part that spins.</summary>
    public static Transform GiftBox(GameObject root)
    {
        return Baked(root.Transform, ModelName, new Vector3(0f, 1.6f, 0f), "GiftBox", spin =>
        {
            Part(spin, "Box", "Box", new(2.4f, 2.2f, 2.4f), Wrap, Vector3.Zero);
            Part(spin, "RibbonX", "Box", new(2.5f, 2.3f, 0.45f), Ribbon, Vector3.Zero);
            Part(spin, "RibbonZ", "Box", new(0.45f, 2.3f, 2.5f), Ribbon, Vector3.Zero);
            Part(spin, "BowL", "Torus", new(0.45f, 0.14f, 0f), Ribbon, new(-0.4f, 1.35f, 0f), new(90f, 0f, 30f));
            Part(spin, "BowR", "Torus", new(0.45f, 0.14f, 0f), Ribbon, new(0.4f, 1.35f, 0f), new(90f, 0f, -30f));
        });
    }

    /// <summary>Traffic: cars 1 to 5 are low boxy cars, vans 1 to 4 tall boxy vans, each in its own muted colour
    /// and proportions. Returns the body's length, for the collider.</summary>
    public static Vector3 Traffic(GameObject root, int index, bool van)
    {
        var colour = van ? VanColours[(index - 1) % VanColours.Length] : CarColours[(index - 1) % CarColours.Length];
        var width = van ? 3.2f + 0.1f * index : 2.8f + 0.12f * index;
        var length = van ? 6.2f + 0.3f * index : 4.6f + 0.2f * index;
        var body = van ? 2.6f + 0.1f * index : 1.1f;
        Baked(root.Transform, ModelName, Vector3.Zero, (van ? "Van" : "Car") + index, model => TrafficParts(model, index, van, colour, width, length, body));
        return new Vector3(width, 0.55f + body + (van ? 0f : 1f), length);
    }

    private static void TrafficParts(Transform model, int index, bool van, Color colour, float width, float length, float body)
    {
        Part(model, "Body", "Box", new(width, body, length), colour, new(0f, 0.55f + body / 2f, 0f));
        if (van)
        {
            Part(model, "Windscreen", "Box", new(width * 0.9f, body * 0.35f, 0.1f), Glass, new(0f, 0.55f + body * 0.72f, length / 2f + 0.02f));
            Part(model, "Stripe", "Box", new(width + 0.04f, 0.25f, length * 0.8f), colour * new Color(0.7f, 0.7f, 0.7f), new(0f, 0.55f + body * 0.4f, 0f));
        }
        else
        {
            var cabinLen = length * (0.42f + 0.04f * index);
            Part(model, "Cabin", "Box", new(width * 0.84f, 0.9f, cabinLen), colour * new Color(0.85f, 0.85f, 0.85f), new(0f, 2.1f, -0.1f * index));
            Part(model, "Windows", "Box", new(width * 0.86f, 0.55f, cabinLen * 0.9f), Glass, new(0f, 2.15f, -0.1f * index));
        }
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * (width / 2f - 0.1f);
            var z = (i < 2 ? 1f : -1f) * (length / 2f - 0.9f);
            Part(model, "Wheel" + i, "Cylinder", new(0.55f, 0.4f, 0f), Tyre, new(x, 0.55f, z), new(0f, 0f, 90f));
        }
    }
}
