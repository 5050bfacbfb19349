/*
 * Builds the looks a kart can wear. Register ties template names to build methods, and such a
 * method fills an empty root object with emitters, glowing meshes and small animating components.
 * CarParticleControl spawns the kinds by name from its pool, hangs them at the kart's back offset,
 * then plays and stops the emitter it finds on the root. Tyre traces and wheel sparks take another
 * path: they are spawned per wheel and merely switched on and off. Parts are placed in the root's
 * local space, where +Z is ahead and -Z is behind.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using static ValtrixKart.Race.Effects.EffectKit;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The kart effects of "CarParticlePool". A kart effect sits at the kart's tail on the ground (the kart's back
/// offset), so each template places its parts from there: the kart's middle is 1.8 ahead, the driver's head
/// 3.3 up. Every template's root carries the emitter that plays the whole effect.
/// </summary>
public static class KartEffectTemplates
{
    /// <summary>
    /// Cancels the default back offset of -1.8 in z, so parts placed here sit over the kart's own
    /// origin. Another back offset from CarManager shifts them along with the root.
    /// </summary>
    public static readonly Vector3 KartMiddle = new(0f, 1.2f, 1.8f);
    public static readonly Vector3 HeadTop = new(0f, 3.5f, 1.65f);
    private static readonly Color Gold = new(1f, 0.85f, 0.2f), Orange = new(1f, 0.5f, 0.1f), Cyan = new(0.3f, 0.85f, 1f),
        Blue = new(0.25f, 0.5f, 1f), Red = new(1f, 0.2f, 0.15f), Violet = new(0.75f, 0.4f, 1f);

    public static void Register()
    {
        Add(CarParticleType.SpeedUp, SpeedUpFlames);
        Add(CarParticleType.Shield, ShieldBubble);
        Add(CarParticleType.Magnet, MagnetRing);
        Add(CarParticleType.Lighting, LightningStrike);
        Add(CarParticleType.Vertigo, StunStars);
        Add(CarParticleType.Mushroom, MushroomBurst);
        Add(CarParticleType.ShapeSpeedUp, MechaFlames);
        Add(CarParticleType.RandomProp, PropSparkles);
        // Both attack kinds share one builder and differ only in colour and in how far the rings
        // grow.
        Add(CarParticleType.Attack, root => AttackRings(root, Cyan, 6f));
        Add(CarParticleType.AttackGorra, root => AttackRings(root, Red, 9f));
        Add(CarParticleType.AttackExplode, root => SceneEffectTemplates.Blast(root, 1.3f, withDebris: false, ring: Cyan));
        // These two are no CarParticleType, so they go in under their own names rather than
        // through Add.
        Runtime.Templates.Register(EffectNames.Trace, TyreTrace);
        Runtime.Templates.Register(EffectNames.Sparks, WheelSparks);
    }

    /// <summary>Registers a kind's effect (a run that draws nothing plays none: see <see cref="CarParticleControl"/>).</summary>
    private static void Add(CarParticleType kind, Action<GameObject> build) => Runtime.Templates.Register(EffectNames.Of(kind), build);

    /// <summary>The root's own emitter: silent, so that playing it plays the children.</summary>
    private static ParticleEmitter Root(GameObject root)
    {
        // CarParticleControl looks for the emitter on the root itself, not on the children, so a
        // kind without one here would be spawned but not played.
        var e = root.AddComponent<ParticleEmitter>();
        e.RateOverTime = 0f;
        e.MaxParticles = 1;
        return e;
    }

    private static void SpeedUpFlames(GameObject root)
    {
        Root(root);
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            // Emitter derives the particle limit from these numbers: 70 a second times 0.4 s times
            // 1.3 gives 36, plus 4 makes 40, above the 28 that can be alive at once.
            var flame = Emitter(root, "Flame", new Vector3(x, 0.9f, -0.3f), EffectSprites.Flame, new Color(1f, 0.85f, 0.4f), true,
                new FloatRange(0.25f, 0.4f), new FloatRange(8f, 12f), new FloatRange(1.5f, 2f), rate: 70f);
            flame.Direction = -Vector3.UnitZ;
            flame.ConeAngle = 8f;
            flame.EndSizeScale = 0.25f;
            flame.StretchWithVelocity = 0.05f;
            flame.ColorOverLifetime = Fade(Orange);
        }
        // With no speed the glows stay at the exhaust. About four overlap at a time, and their
        // short lives make the core flicker.
        var core = Emitter(root, "Core", new Vector3(0f, 0.95f, -0.5f), EffectSprites.Glow, new Color(1f, 0.9f, 0.6f), true,
            new FloatRange(0.1f, 0.15f), FloatRange.Constant(0f), new FloatRange(2.4f, 3f), rate: 30f);
        core.ColorOverLifetime = Fade();
        var embers = Emitter(root, "Embers", new Vector3(0f, 0.9f, -0.4f), EffectSprites.Spark, Gold, true,
            new FloatRange(0.3f, 0.6f), new FloatRange(3f, 6f), new FloatRange(0.15f, 0.25f), rate: 30f);
        embers.Direction = new Vector3(0f, 0.4f, -1f);
        embers.ConeAngle = 35f;
        // World space leaves the embers where they were thrown, so the kart drives away from them
        // instead of dragging them along.
        embers.Space = SimulationSpace.World;
        embers.StretchWithVelocity = 0.04f;
        embers.ColorOverLifetime = Fade(Red);
    }

    private static void ShieldBubble(GameObject root)
    {
        Root(root);
        // The sphere has radius 1, so the scale gives the half sizes: 2.2 around a middle at 1.2
        // puts the top at 3.4, just over the driver's head. Alpha below 1 is what makes Glowing
        // treat it as see-through.
        Glowing(root, "Bubble", EffectMeshes.Bubble(), Cyan.WithAlpha(0.22f), KartMiddle).Transform.LocalScale = new Vector3(2.6f, 2.2f, 3.2f);
        // The bands hang under an object of their own, so ShieldAnim sits above them but not above
        // the bubble.
        var bands = new GameObject("Bands", root.Transform);
        bands.Transform.LocalPosition = KartMiddle;
        bands.AddComponent<ShieldAnim>();
        Glowing(bands, "Band1", EffectMeshes.Ring(0.04f, 32), Cyan.WithAlpha(0.8f), Vector3.Zero).Transform.LocalScale = new Vector3(2.7f, 2.7f, 2.7f);
        // The same cached mesh as the first band, stood upright by the 90 degree turn. The larger
        // radius, 2.9 against 2.7, keeps the two from meeting where they cross.
        var band2 = Glowing(bands, "Band2", EffectMeshes.Ring(0.04f, 32), Color.White.WithAlpha(0.7f), Vector3.Zero);
        band2.Transform.LocalScale = new Vector3(2.9f);
        band2.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var glints = Emitter(root, "Glints", KartMiddle, EffectSprites.Star, Color.White, true,
            new FloatRange(0.4f, 0.7f), new FloatRange(2.5f, 2.9f), new FloatRange(0.3f, 0.5f), rate: 12f);
        // A cone of 180 degrees covers all directions. The fastest, longest-lived glint travels
        // 2.9 times 0.7, about 2, and so fades before it reaches the bubble's nearest wall at 2.2.
        glints.ConeAngle = 180f;
        glints.ColorOverLifetime = Fade(Cyan);
    }

    private static void MagnetRing(GameObject root)
    {
        Root(root);
        var ring = new GameObject("Ring", root.Transform);
        ring.Transform.LocalPosition = KartMiddle with { Y = 0.25f };
        // Both poles are children of this object and turn as one, a full turn in 3 s.
        ring.AddComponent<EffectSpin>().Speed = 120f;
        // The colour is baked into the mesh, so the material stays white. Shared returns the first
        // mesh built for a key whatever the argument, so each colour needs its own key.
        Glowing(ring, "North", EffectMeshes.Shared("MagnetNorth", HalfRing, Red), Color.White, Vector3.Zero);
        // HalfRing covers 0 to 180 degrees; the half turn closes the circle.
        Glowing(ring, "South", EffectMeshes.Shared("MagnetSouth", HalfRing, Blue), Color.White, Vector3.Zero).Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The second pulse starts half a period of 0.9 s late, which spaces the two evenly for as
        // long as they loop.
        foreach (var delay in new[] { 0f, 0.45f })
        {
            var pulse = Glowing(root, "Pulse", EffectMeshes.Ring(0.06f, 32), Violet.WithAlpha(0.8f), KartMiddle with { Y = 0.2f }).AddComponent<EffectPulse>();
            // From is larger than To, so the ring closes in on the kart as if pulled. Halfway
            // through, easing has covered 0.75 of the way: scale 2.375, at half the starting
            // alpha.
            pulse.From = 5f;
            pulse.To = 1.5f;
            pulse.Period = 0.9f;
            pulse.Delay = delay;
            pulse.Loop = true;
        }
    }

    /// <summary>Half of a flat ring of radius 3.4, in one colour (the magnet's two poles).</summary>
    private static Mesh HalfRing(Color color)
    {
        var b = new Engine.Rendering.Meshes.MeshBuilder();
        const int steps = 16;
        for (var i = 0; i < steps; i++)
        {
            // One step's end angle is computed just like the next one's start angle, so
            // neighbouring quads meet without a gap. A step spans 11.25 degrees.
            float a0 = MathF.PI * i / steps, a1 = MathF.PI * (i + 1) / steps;
            Vector3 P(float a, float r, float y) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            // The flat top, from radius 3.1 to 3.6, facing up.
            b.AddQuadFacing(P(a0, 3.1f, 0.2f), P(a0, 3.6f, 0.2f), P(a1, 3.6f, 0.2f), P(a1, 3.1f, 0.2f), default, default, default, default, Vector3.UnitY, color);
            // The outer wall from the ground to the top. It faces outward along the direction at
            // the step's middle angle.
            b.AddQuadFacing(P(a0, 3.6f, 0f), P(a0, 3.6f, 0.2f), P(a1, 3.6f, 0.2f), P(a1, 3.6f, 0f), default, default, default, default, P((a0 + a1) / 2f, 1f, 0f), color);
        }
        return b.Build("MagnetHalf");
    }

    private static void LightningStrike(GameObject root)
    {
        Root(root);
        // The bolt is drawn twice from the same points: a thin bright core, then a wider, fainter
        // halo around it. Thickness and colour are part of the mesh, hence two keys.
        Glowing(root, "Bolt", EffectMeshes.Shared("Bolt", Bolt, (new Color(1f, 0.97f, 0.6f), 0.35f)), Color.White, KartMiddle);
        Glowing(root, "Halo", EffectMeshes.Shared("BoltHalo", Bolt, (new Color(0.6f, 0.7f, 1f), 0.8f)), Color.White.WithAlpha(0.45f), KartMiddle);
        var sparks = Emitter(root, "Sparks", KartMiddle, EffectSprites.Spark, new Color(1f, 1f, 0.7f), true,
            new FloatRange(0.2f, 0.45f), new FloatRange(5f, 9f), new FloatRange(0.2f, 0.35f), rate: 50f);
        sparks.ConeAngle = 180f;
        sparks.StretchWithVelocity = 0.05f;
        sparks.ColorOverLifetime = Fade(Blue);
        var glow = Emitter(root, "Glow", KartMiddle, EffectSprites.Glow, new Color(0.7f, 0.8f, 1f), true,
            new FloatRange(0.15f, 0.25f), FloatRange.Constant(0f), new FloatRange(4f, 6f), rate: 12f);
        glow.ColorOverLifetime = Fade();
    }

    /// <summary>A zig-zag from 14 up down to the kart, as a chain of thin boxes.</summary>
    private static Mesh Bolt((Color Color, float Thickness) look)
    {
        var (color, thickness) = look;
        var b = new Models.ShapeBaker("Bolt");
        // Six corners make five boxes. The chain ends at height 0 of its own object, which sits at
        // KartMiddle, so the tip strikes 1.2 above the ground.
        Span<Vector3> points = [new(0f, 14f, 0f), new(1.6f, 11f, 0.4f), new(-0.8f, 8.5f, -0.3f), new(1.2f, 5.5f, 0.2f), new(-0.6f, 3f, 0f), new(0.3f, 0f, 0f)];
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var c = points[i + 1];
            var d = c - a;
            // The extra thickness pushes each box half a thickness past both corners, so the bends
            // close. The first segment is about 3.42 long and its core box about 3.77.
            b.Box(color, new Vector3(thickness, d.Length() + thickness, thickness), (a + c) * 0.5f, Tilt(d));
        }
        return b.Build();
    }

    /// <summary>Euler angles that turn the box's y axis along <paramref name="d"/>.</summary>
    private static Vector3 Tilt(Vector3 d)
    {
        // The segment must have a length: two equal corners would make Normalize divide by zero
        // and spoil the mesh with NaN.
        var q = Quaternion.Normalize(FromTo(Vector3.UnitY, Vector3.Normalize(d)));
        return MathUtil.ToEulerDegrees(q);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        // For unit vectors, the cross product with 1 plus the dot product is the wanted rotation,
        // still unscaled. From Y to X this gives (0, 0, -1) and 1, which normalizes to a turn of
        // -90 degrees about Z.
        var axis = Vector3.Cross(from, to);
        var w = 1f + Vector3.Dot(from, to);
        // Opposite vectors leave both parts at zero, with nothing to normalize. A half turn about
        // X is right only for a start direction perpendicular to X, as UnitY is here.
        return w < 1e-6f ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) : Quaternion.Normalize(new Quaternion(axis, w));
    }

    private static void StunStars(GameObject root)
    {
        Root(root);
        var circle = new GameObject("Stars", root.Transform);
        circle.Transform.LocalPosition = HeadTop;
        // One turn takes 1.5 s, the time PlayVertigo keeps the effect on.
        circle.AddComponent<EffectSpin>().Speed = 240f;
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.Tau / 4f;
            var color = i % 2 == 0 ? Gold : Color.White;
            // Even stars are gold at height 0, odd ones white and 0.15 higher, so the circle seems
            // to bob as it turns.
            Sprite(circle, "Star", EffectSprites.Star, 0.75f, color, new Vector3(MathF.Cos(a) * 0.9f, 0.15f * (i % 2), MathF.Sin(a) * 0.9f));
        }
        var twinkle = Emitter(root, "Twinkle", HeadTop, EffectSprites.Star, Gold, true,
            new FloatRange(0.3f, 0.5f), new FloatRange(0.5f, 1.2f), new FloatRange(0.2f, 0.35f), rate: 8f);
        twinkle.ConeAngle = 80f;
        twinkle.ColorOverLifetime = Fade();
    }

    private static void MushroomBurst(GameObject root)
    {
        Root(root);
        // A single burst that does not loop: the limit becomes 28 plus 4, and the duration follows
        // the longest life, 1 s. Gravity brings a slow spot, thrown straight up at 5, back to its
        // start height after about 0.8 s.
        var spots = Emitter(root, "Spots", KartMiddle, null, Red, false,
            new FloatRange(0.6f, 1f), new FloatRange(5f, 9f), new FloatRange(0.4f, 0.7f), burst: 28, looping: false);
        spots.ConeAngle = 70f;
        spots.Gravity = new Vector3(0f, -12f, 0f);
        spots.ColorOverLifetime = Fade();
        var white = Emitter(root, "WhiteSpots", KartMiddle, null, Color.White, false,
            new FloatRange(0.6f, 1f), new FloatRange(5f, 9f), new FloatRange(0.3f, 0.5f), burst: 18, looping: false);
        white.ConeAngle = 70f;
        white.Gravity = new Vector3(0f, -12f, 0f);
        // Unlike the two bursts, these stars loop and keep coming until the effect is stopped.
        var grow = Emitter(root, "Grow", KartMiddle, EffectSprites.Star, Gold, true,
            new FloatRange(0.4f, 0.8f), new FloatRange(1f, 3f), new FloatRange(0.4f, 0.7f), rate: 15f);
        grow.ConeAngle = 180f;
        grow.ColorOverLifetime = Fade();
        // Loop stays off, so the wave spreads once and then rests at full size with alpha 0,
        // unseen until the object is switched on again.
        var wave = Glowing(root, "Wave", EffectMeshes.Ring(0.08f, 32), Red.WithAlpha(0.8f), KartMiddle with { Y = 0.2f }).AddComponent<EffectPulse>();
        wave.From = 1f;
        wave.To = 5f;
        wave.Period = 0.6f;
    }

    private static void MechaFlames(GameObject root)
    {
        Root(root);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            // Placed for an effect at the usual back offset; for hero types 2 and 5
            // CarParticleControl lifts the whole root by TallMechaLift, so no height is added
            // here.
            var jet = Emitter(root, "Jet", new Vector3(x, 0.3f, 0.9f), EffectSprites.Flame, new Color(0.6f, 0.9f, 1f), true,
                new FloatRange(0.2f, 0.35f), new FloatRange(8f, 11f), new FloatRange(1f, 1.4f), rate: 55f);
            jet.Direction = new Vector3(0f, -0.15f, -1f);
            jet.ConeAngle = 10f;
            jet.EndSizeScale = 0.2f;
            jet.StretchWithVelocity = 0.05f;
            jet.ColorOverLifetime = Fade(Blue);
        }
        var trail = Emitter(root, "Trail", new Vector3(0f, 0.4f, 0.6f), EffectSprites.Spark, Cyan, true,
            new FloatRange(0.3f, 0.6f), new FloatRange(2f, 5f), new FloatRange(0.2f, 0.3f), rate: 30f);
        trail.Direction = -Vector3.UnitZ;
        trail.ConeAngle = 40f;
        trail.Space = SimulationSpace.World;
        trail.ColorOverLifetime = Fade(Blue);
    }

    private static void PropSparkles(GameObject root)
    {
        Root(root);
        Color[] colors = [Gold, Cyan, new Color(1f, 0.4f, 0.8f), new Color(0.5f, 1f, 0.4f)];
        // An emitter has one start colour, so each colour gets its own. Together they throw 32
        // stars at once, then 8 a second each.
        for (var i = 0; i < colors.Length; i++)
        {
            var sparkle = Emitter(root, "Sparkle", KartMiddle, EffectSprites.Star, colors[i], true,
                new FloatRange(0.6f, 1f), new FloatRange(2f, 4.5f), new FloatRange(0.35f, 0.6f), rate: 8f, burst: 8);
            sparkle.Direction = Vector3.UnitY;
            sparkle.ConeAngle = 75f;
            sparkle.Gravity = new Vector3(0f, -2f, 0f);
            sparkle.RotationSpeed = new FloatRange(-180f, 180f);
            sparkle.ColorOverLifetime = Fade();
        }
    }

    private static void AttackRings(GameObject root, Color color, float reach)
    {
        Root(root);
        for (var i = 0; i < 3; i++)
        {
            // The mesh has radius 1, so the pulse's scale is the ring's radius. The three rings
            // sit at heights 0.3, 0.9 and 1.5.
            var ring = Glowing(root, "Ring", EffectMeshes.Ring(0.1f, 36), color.WithAlpha(0.9f), KartMiddle with { Y = 0.3f + i * 0.6f }).AddComponent<EffectPulse>();
            ring.From = 1f;
            ring.To = reach;
            ring.Period = 0.7f;
            // The delay counts only when the object is switched on, but the loops keep the shift:
            // rings start at 0, 0.22 and 0.44 s, then again at 0.7, 0.92 and 1.14 s.
            ring.Delay = i * 0.22f;
            ring.Loop = true;
        }
        var dust = Emitter(root, "Dust", KartMiddle with { Y = 0.3f }, EffectSprites.Smoke, new Color(0.85f, 0.8f, 0.75f), false,
            new FloatRange(0.6f, 1.1f), new FloatRange(4f, 8f), new FloatRange(1.2f, 2f), rate: 20f, burst: 16);
        dust.Direction = Vector3.UnitY;
        // The wide cone around straight up sends much of the dust out sideways, low over the
        // ground.
        dust.ConeAngle = 85f;
        dust.EndSizeScale = 2f;
        dust.ColorOverLifetime = Fade();
        var bolts = Emitter(root, "Bolts", KartMiddle, EffectSprites.Spark, color, true,
            new FloatRange(0.25f, 0.45f), new FloatRange(8f, 14f), new FloatRange(0.3f, 0.5f), rate: 30f);
        bolts.ConeAngle = 90f;
        bolts.StretchWithVelocity = 0.05f;
        bolts.ColorOverLifetime = Fade();
    }

    private static void TyreTrace(GameObject root)
    {
        // No root emitter is needed, since traces are shown by switching the object on and off,
        // not by playing it.
        var trail = root.AddComponent<TrailRenderer>();
        trail.Width = 0.42f;
        trail.Time = 2.5f;
        trail.MinVertexDistance = 0.6f;
        trail.StartColor = new Color(0.08f, 0.08f, 0.09f, 0.55f);
        // The same colour as the start with alpha 0, so the mark fades without changing its tint.
        trail.EndColor = new Color(0.08f, 0.08f, 0.09f, 0f);
        // 96 points at least 0.6 apart span about 57 units, so up to roughly 23 units a second the
        // 2.5 s lifetime sets the trail's length, not this limit.
        trail.MaxPoints = 96;
    }

    private static void WheelSparks(GameObject root)
    {
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Sprite = EffectSprites.Spark;
        sparks.Additive = true;
        sparks.StartColor = new Color(1f, 0.85f, 0.35f);
        sparks.RateOverTime = 45f;
        sparks.Lifetime = new FloatRange(0.15f, 0.35f);
        sparks.Speed = new FloatRange(5f, 9f);
        sparks.StartSize = new FloatRange(0.12f, 0.22f);
        // Up and backwards in the object's own space; CarParticleControl.ShowSpark turns the
        // object to suit the road.
        sparks.Direction = new Vector3(0f, 0.6f, -1f);
        sparks.ConeAngle = 25f;
        sparks.Gravity = new Vector3(0f, -18f, 0f);
        sparks.Space = SimulationSpace.World;
        sparks.StretchWithVelocity = 0.035f;
        // Written out because Fade ends in its middle colour, while these sparks cool from white
        // through orange to red.
        sparks.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.5f, Orange), (1f, Red.WithAlpha(0f)));
        // At most about 16 sparks live at once (45 times 0.35), so this limit does not cut the
        // stream.
        sparks.MaxParticles = 32;
    }
}
