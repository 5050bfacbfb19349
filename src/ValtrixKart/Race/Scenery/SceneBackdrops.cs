/*
 * Places 36 spots in a jittered ring round the road's bounds and puts there whatever the style's
 * backdrop calls for, then adds water, clouds and a sun or moon as the scene needs. Shapes gather
 * in merge buffers, shaded ones apart from unlit ones, split into six sectors by angle. Nothing
 * but the water reaches the root until the last loops finish the buffers into mesh parts.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Randomness;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The far horizon of a scene, in a ring round the circuit beyond the ground's props: hills, buttes, mountains,
/// a skyline or open water, with clouds and a sun (or a moon) in the sky. The fog hazes it into the sky's colour.
/// </summary>
public static class SceneBackdrops
{
    /// <summary>How far beyond the road's outermost points the ring stands.</summary>
    public const float RingGap = 480f;
    private static readonly Color Cloud = new(1f, 1f, 1f), Water = new(0.16f, 0.5f, 0.78f), SunDisc = new(1f, 0.96f, 0.78f),
        Moon = new(0.92f, 0.94f, 1f), Snow = new(0.97f, 0.98f, 1f), Rock = new(0.55f, 0.55f, 0.62f), Butte = new(0.76f, 0.42f, 0.26f),
        Window = new(1f, 0.85f, 0.45f);

    public static void Build(GameObject root, SceneryStyle style, RoadPath road, int seed)
    {
        // Every placement draws from this one sequence, so a seed repeats its backdrop only while
        // the number and order of draws stay the same; an extra draw shifts all that follow.
        var random = new GameRandom(seed);
        var (min, max) = road.BoundsFromAbove();
        // These points are seen from above, so their Y is the world's Z.
        var centre = (min + max) * 0.5f;
        // Half the bounds' diagonal reaches their corners, so the ring stays at least RingGap
        // outside them whatever the road's shape.
        var radius = (max - min).Length() * 0.5f + RingGap;
        // The ring is baked in sectors, so that the camera's culling drops those behind it.
        const int sectors = 6;
        var lits = Enumerable.Range(0, sectors).Select(_ => new MeshMerger("Backdrop")).ToArray();
        var glows = Enumerable.Range(0, sectors).Select(_ => new MeshMerger("BackdropGlow")).ToArray();
        // Holds the sun or moon alone, which belongs to no sector.
        var glow = new MeshMerger("BackdropGlow");
        var count = 36;
        for (var i = 0; i < count; i++)
        {
            // Integer division gives each sector six neighbouring spots: 0 to 5 go to sector 0, 30
            // to 35 to sector 5.
            var lit = lits[i * sectors / count];
            var ringGlow = glows[i * sectors / count];
            // Spots are 10 degrees apart and shift by at most 3 either way, so neighbours keep
            // their order and at least 4 degrees between them.
            var a = (i + random.Range(-0.3f, 0.3f)) * MathF.Tau / count;
            var r = radius + random.Range(0f, 160f);
            var at = new Vector3(centre.X + MathF.Cos(a) * r, 0f, centre.Y + MathF.Sin(a) * r);
            var yaw = random.Range(0f, 360f);
            switch (style.Backdrop)
            {
                case SceneBackdrop.Hills:
                    var hill = Color.Lerp(style.Ground, new Color(0.2f, 0.45f, 0.25f), random.Range(0.2f, 0.6f));
                    // Centred at height 0, so only the upper half shows as a dome.
                    lit.Add(Shapes.Sphere(1f, hill, 10, 5), MeshMerger.Place(at, new Vector3(random.Range(110f, 190f), random.Range(45f, 95f), random.Range(90f, 150f)), yaw));
                    break;
                case SceneBackdrop.Buttes:
                    var h = random.Range(50f, 120f);
                    lit.Add(Shapes.Box(new Vector3(random.Range(60f, 130f), h, random.Range(50f, 90f)), Butte), MeshMerger.Place(at + new Vector3(0f, h / 2f, 0f), Vector3.One, yaw));
                    // Even at the smallest scale, 0.7, the cap's half thickness is 4.2 against a
                    // lift of 4, so it still dips into the butte and leaves no gap.
                    lit.Add(Shapes.Box(new Vector3(70f, 12f, 60f), Color.Lerp(Butte, Color.White, 0.15f)), MeshMerger.Place(at + new Vector3(0f, h + 4f, 0f), new Vector3(random.Range(0.7f, 1.2f)), yaw));
                    break;
                case SceneBackdrop.Mountains:
                    var peak = random.Range(160f, 320f);
                    var width = random.Range(120f, 200f);
                    lit.Add(Shapes.Cone(1f, 1f, Rock, 7), MeshMerger.Place(at + new Vector3(0f, peak / 2f, 0f), new Vector3(width, peak, width), yaw));
                    // The snow spans 0.7 to 1.0 of the peak's height. The rock there is 0.3 of its
                    // full width, so 0.32 keeps the snow just outside it; the shared yaw and seven
                    // sides line up their faces.
                    lit.Add(Shapes.Cone(1f, 1f, Snow, 7), MeshMerger.Place(at + new Vector3(0f, peak * 0.85f, 0f), new Vector3(width * 0.32f, peak * 0.3f, width * 0.32f), yaw));
                    break;
                case SceneBackdrop.Skyline:
                    var floors = random.Range(14, 45);
                    var size = new Vector3(random.Range(30f, 60f), floors * 5f, random.Range(30f, 60f));
                    lit.Add(Shapes.Box(size, new Color(0.12f, 0.13f, 0.22f)), MeshMerger.Place(at + new Vector3(0f, size.Y / 2f, 0f), Vector3.One, yaw));
                    // A band on every second floor, half a unit wider than the tower so that it
                    // shows outside the walls.
                    for (var f = 2; f < floors; f += 2)
                        ringGlow.Add(Shapes.Box(new Vector3(size.X + 0.5f, 1.2f, size.Z + 0.5f), Window), MeshMerger.Place(at + new Vector3(0f, f * 5f, 0f), Vector3.One, yaw));
                    break;
                case SceneBackdrop.Sea:
                    // One island per sector, at spots 0, 6, 12 and so on.
                    if (i % 6 == 0)
                        lit.Add(Shapes.Sphere(1f, new Color(0.35f, 0.6f, 0.3f), 9, 4), MeshMerger.Place(at * 1.4f - new Vector3(centre.X, 0f, centre.Y) * 0.4f, new Vector3(90f, 30f, 70f), yaw));
                    break;
            }
        }
        if (style.Backdrop == SceneBackdrop.Sea)
        {
            var sea = MeshPart.Add(root, "Sea", Shapes.Plane(8000f, 8000f, Water), new Material { RenderQueue = SceneryBuilder.HorizonQueue });
            // Slightly below height 0, so that ground on the plain covers the water.
            sea.Transform.LocalPosition = new Vector3(centre.X, -0.4f, centre.Y);
        }
        if (style.Backdrop != SceneBackdrop.Skyline)
        {
            for (var i = 0; i < 16; i++)
            {
                var a = random.Range(0f, MathF.Tau);
                var r = random.Range(0.3f, 1.1f) * radius;
                var at = new Vector3(centre.X + MathF.Cos(a) * r, random.Range(170f, 260f), centre.Y + MathF.Sin(a) * r);
                var puff = new Vector3(random.Range(40f, 80f), random.Range(10f, 18f), random.Range(25f, 45f));
                // Each cloud joins the sector of the ring it stands over, so the clouds behind the camera are culled with it.
                var sector = glows[(int)(a / MathF.Tau * sectors) % sectors];
                sector.Add(Shapes.Sphere(1f, Cloud, 9, 5), MeshMerger.Place(at, puff, random.Range(0f, 360f)));
                // A smaller puff, shifted by less than the first one's size so that the two
                // overlap as one cloud.
                sector.Add(Shapes.Sphere(1f, Cloud, 9, 5), MeshMerger.Place(at + new Vector3(puff.X * 0.6f, 4f, 0f), puff * 0.7f, random.Range(0f, 360f)));
            }
        }
        // The sun (or the moon) stands high, against the light's direction, in front of the fog's far end.
        var sky = style.Backdrop == SceneBackdrop.Skyline ? Moon : SunDisc;
        var toSun = Vector3.Normalize(new Vector3(-0.35f, 0.6f, -0.55f));
        // The direction has length 1, so the disc hangs 900 from the centre, about 610 up.
        glow.Add(Shapes.Sphere(1f, sky, 16, 10), MeshMerger.Place(new Vector3(centre.X, 0f, centre.Y) + toSun * 900f, new Vector3(45f)));
        var lights = new Material { Unlit = true, RenderQueue = SceneryBuilder.HorizonQueue };
        foreach (var merger in lits)
            foreach (var mesh in merger.Finish()) MeshPart.Add(root, "Backdrop", mesh, new Material { RenderQueue = SceneryBuilder.HorizonQueue });
        foreach (var merger in glows.Append(glow))
            foreach (var mesh in merger.Finish()) MeshPart.Add(root, "BackdropGlow", mesh, lights);
    }
}
