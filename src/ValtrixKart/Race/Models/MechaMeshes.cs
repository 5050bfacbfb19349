/*
 * Bakes the five meshes a hero's mecha is assembled from, coloured by its HeroLook. Build makes
 * each part with its own ShapeBaker, in coordinates measured from that part's joint, so a part can
 * be turned about its origin. There is one arm and one leg mesh, which MechaModelBuilder places on
 * both sides. The constants give that builder the joint offsets, so they must change together with
 * the shapes here.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The block-built parts of one hero's mecha, each round its own pivot: the hips, the torso above them, the
/// head on the neck, an arm and a leg hanging from their joints. The mecha stands about 5.6 tall, twice the kart.
/// </summary>
public sealed class MechaMeshes
{
    /// <summary>
    /// The neck joint goes 0.1 below this, at 2.0 in the torso's frame, just over the main block's
    /// top at 1.25 + 0.7 = 1.95.
    /// </summary>
    public const float TorsoHeight = 2.1f;
    /// <summary>
    /// The builder adds 0.35, which puts the arm joint at x = 1.8, the outer edge of the shoulder
    /// block (1.35 + 0.45).
    /// </summary>
    public const float ShoulderX = 1.45f;
    public const float HipX = 0.6f;
    private static readonly Color Joint = new(0.25f, 0.26f, 0.3f), Glow = new(0.35f, 0.95f, 1f), Steel = new(0.7f, 0.72f, 0.78f);

    private MechaMeshes(Mesh frame, Mesh torso, Mesh head, Mesh arm, Mesh leg)
    {
        Frame = frame;
        Torso = torso;
        Head = head;
        Arm = arm;
        Leg = leg;
    }

    public Mesh Frame { get; }
    public Mesh Torso { get; }
    public Mesh Head { get; }
    public Mesh Arm { get; }
    public Mesh Leg { get; }

    /// <summary>Every part the same blank mesh: the model of a run that draws nothing.</summary>
    internal static MechaMeshes Blank(Mesh blank) => new(blank, blank, blank, blank, blank);

    public static MechaMeshes Build(HeroLook look)
    {
        var main = look.Main;
        var accent = look.Accent;
        var frame = new ShapeBaker(look.Key + "MechaFrame")
            .Box(Joint, new(1.6f, 0.5f, 1f), new(0f, 0f, 0f))
            .Box(accent, new(1.7f, 0.2f, 1.05f), new(0f, 0.2f, 0f))
            .Build();

        // The torso and head bakers stay open, unlike the frame's, because their shapes depend on
        // the hero's type or style; both are built in the return statement.
        var torso = new ShapeBaker(look.Key + "MechaTorso");
        torso.Box(Joint, new(1.1f, 0.5f, 0.8f), new(0f, 0.3f, 0f));
        torso.Box(main, new(2.3f, 1.4f, 1.5f), new(0f, 1.25f, 0f));
        // The torso block's front face is at z = 0.75, so this plate and the glowing disc at 0.86
        // have to sit about there to show.
        torso.Box(accent, new(1.3f, 0.8f, 0.12f), new(0f, 1.35f, 0.78f));
        torso.Ball(Glow, new(0.28f, 0.28f, 0.1f), new(0f, 1.35f, 0.86f));
        torso.Box(main, new(0.9f, 0.6f, 0.9f), new(-1.35f, 1.75f, 0f)).Box(main, new(0.9f, 0.6f, 0.9f), new(1.35f, 1.75f, 0f));
        // Thrusters on the back; the two tall heroes carry them high, where their flames sit.
        var thrusterY = look.Type is 2 or 5 ? 1.9f : 1.0f;
        torso.Tube(Steel, new(0.25f, 0.7f, 0.25f), new(-0.5f, thrusterY, -0.85f), new(90f, 0f, 0f)).Tube(Steel, new(0.25f, 0.7f, 0.25f), new(0.5f, thrusterY, -0.85f), new(90f, 0f, 0f));
        // The glow tube is thinner than the steel one but slightly longer and 0.02 further back,
        // so its end shows at the nozzle. Both pairs use thrusterY and move together.
        torso.Tube(Glow, new(0.18f, 0.72f, 0.18f), new(-0.5f, thrusterY, -0.87f), new(90f, 0f, 0f)).Tube(Glow, new(0.18f, 0.72f, 0.18f), new(0.5f, thrusterY, -0.87f), new(90f, 0f, 0f));

        var head = new ShapeBaker(look.Key + "MechaHead");
        head.Box(main, new(0.9f, 0.75f, 0.85f), new(0f, 0.4f, 0f));
        head.Box(Glow, new(0.7f, 0.18f, 0.1f), new(0f, 0.45f, 0.43f));
        // Style shapes only the head. The other parts differ between heroes in colour, and the
        // torso in thruster height as well.
        switch (look.Style)
        {
            case HeroStyle.Racer:
                head.Box(accent, new(0.12f, 0.5f, 0.9f), new(0f, 0.9f, -0.1f), new(-20f, 0f, 0f));
                head.Spike(accent, new(0.12f, 0.6f, 0.12f), new(-0.45f, 0.9f, 0f), new(0f, 0f, 30f)).Spike(accent, new(0.12f, 0.6f, 0.12f), new(0.45f, 0.9f, 0f), new(0f, 0f, -30f));
                break;
            case HeroStyle.Merchant:
                head.Tube(accent, new(0.5f, 0.18f, 0.5f), new(0f, 0.85f, 0f));
                // Five crown points evenly spaced on a circle of radius 0.4: the step 1.2566 is a
                // fifth of a turn in radians (72 degrees), so i = 1 lands at about x = 0.12, z =
                // 0.38.
                for (var i = 0; i < 5; i++)
                    head.Spike(accent, new(0.1f, 0.3f, 0.1f), new(MathF.Cos(i * 1.2566f) * 0.4f, 1.05f, MathF.Sin(i * 1.2566f) * 0.4f));
                break;
            case HeroStyle.Guardian:
                head.Spike(Steel, new(0.14f, 0.6f, 0.14f), new(-0.45f, 0.85f, 0.1f), new(20f, 0f, 45f)).Spike(Steel, new(0.14f, 0.6f, 0.14f), new(0.45f, 0.85f, 0.1f), new(20f, 0f, -45f));
                head.Box(accent, new(1f, 0.2f, 0.95f), new(0f, 0.1f, 0f));
                break;
            case HeroStyle.Tinkerer:
                // Turned 180 degrees about x, the spike points down and its wide end opens upward
                // like a dish on the mast.
                head.Tube(Joint, new(0.04f, 0.7f, 0.04f), new(0.3f, 1f, 0f)).Spike(accent, new(0.4f, 0.2f, 0.4f), new(0.3f, 1.35f, 0f), new(180f, 0f, 0f));
                head.Tube(Glow, new(0.12f, 0.1f, 0.12f), new(-0.25f, 0.7f, 0.42f), new(90f, 0f, 0f));
                break;
            // Dancer lands here, as would a style without a case of its own, so the head always
            // gets some ornament.
            default:
                head.Ball(accent, new(0.25f, 0.35f, 0.1f), new(-0.4f, 0.95f, 0f), new(0f, 0f, 25f)).Ball(accent, new(0.25f, 0.35f, 0.1f), new(0.4f, 0.95f, 0f), new(0f, 0f, -25f));
                head.Ball(new Color(0.95f, 0.12f, 0.3f), new(0.15f, 0.15f, 0.08f), new(0f, 0.72f, 0.43f));
                break;
        }

        // The shoulder ball is at the origin and the rest hangs below it along -y, so a turn of
        // the part swings the arm from the shoulder.
        var arm = new ShapeBaker(look.Key + "MechaArm")
            .Ball(Joint, new(0.42f, 0.42f, 0.42f), Vector3.Zero)
            .Box(main, new(0.6f, 1.1f, 0.6f), new(0f, -0.7f, 0f))
            .Box(Joint, new(0.45f, 0.3f, 0.45f), new(0f, -1.35f, 0f))
            .Box(accent, new(0.75f, 0.7f, 0.75f), new(0f, -1.8f, 0.05f))
            .Build();
        // The sole is at y = -2.15 - 0.15 = -2.3. With the hip joint 0.1 under the frame's origin,
        // the feet reach 2.4 below the hips; a change of leg length must be matched in the hips'
        // height.
        var leg = new ShapeBaker(look.Key + "MechaLeg")
            .Box(Joint, new(0.5f, 0.5f, 0.5f), Vector3.Zero)
            .Box(main, new(0.65f, 1.0f, 0.7f), new(0f, -0.7f, 0f))
            .Box(accent, new(0.7f, 0.35f, 0.4f), new(0f, -1.3f, 0.25f))
            .Box(main, new(0.6f, 0.8f, 0.65f), new(0f, -1.75f, 0f))
            .Box(Joint, new(0.8f, 0.3f, 1.2f), new(0f, -2.15f, 0.2f))
            .Build();
        return new MechaMeshes(frame, torso.Build(), head.Build(), arm, leg);
    }
}
