/*
 * Lists the prop slot pictures, each pairing a sprite name with a painter from PropMarks that
 * IconFaces.Sticker draws through. Props without a colour parameter are passed as method groups,
 * while the others use lambdas to fix a colour or to arrange several copies in smaller boxes.
 */
using ValtrixKart.Engine.Core;
using static ValtrixKart.Pictures.IconPalette;

namespace ValtrixKart.Pictures;

/// <summary>The prop slot icons of the prop table: each prop as it looks, outlined, for the HUD's prop button and the tips.</summary>
public static class PropIcons
{
    /// <summary>The HUD's prop button shows its icon at 96 pixels.</summary>
    private const int Size = 96;

    /// <summary>
    /// TablePictures.Register takes the first entry's name as the sign that all the tables'
    /// pictures are registered, so the list must not be empty. Each read builds new records.
    /// </summary>
    public static IEnumerable<Picture> All =>
    [
        Prop("prop_missile", PropMarks.Missile),
        Prop("prop_greenshell", p => PropMarks.Shell(p, new Color(0.2f, 0.7f, 0.25f))),
        Prop("prop_redshell", p =>
        {
            // The darker, smaller shell is painted first and so sits behind the red one.
            PropMarks.Shell(p.Box(0.3f, 0.02f, 0.62f), new Color(0.7f, 0.1f, 0.1f));
            PropMarks.Shell(p.Box(0.02f, 0.24f, 0.76f), Red);
        }),
        Prop("prop_banana", PropMarks.BananaPeel),
        Prop("prop_mine", PropMarks.Mine),
        Prop("prop_mushroom", p => PropMarks.Mushroom(p, Red)),
        Prop("prop_shield", p => PropMarks.Shield(p, new Color(0.25f, 0.6f, 1f))),
        Prop("prop_lightning", p => PropMarks.Lightning(p, new Color(1f, 0.88f, 0.15f))),
        Prop("prop_cuttlefish", PropMarks.Cuttlefish),
        Prop("prop_gloves", PropMarks.Gloves),
        Prop("prop_fireball", p =>
        {
            // The largest ball comes last, in front of the other two.
            PropMarks.FireBall(p.Box(0.52f, 0f, 0.4f));
            PropMarks.FireBall(p.Box(0.02f, 0.12f, 0.36f));
            PropMarks.FireBall(p.Box(0.14f, 0.3f, 0.7f));
        }),
        Prop("prop_flybomb", PropMarks.FlyBomb),
        Prop("prop_shapeshift", p => PropMarks.Mecha(p, new Color(0.45f, 0.6f, 0.85f))),
        Prop("prop_speedup", p => PropMarks.SpeedChevrons(p, new Color(1f, 0.7f, 0.1f))),
        Prop("prop_speedadd", PropMarks.Speedometer),
    ];

    private static Picture Prop(string name, Action<IconPen> mark) => Picture.Square(name, Size, p => IconFaces.Sticker(p, mark));
}
