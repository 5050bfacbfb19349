using System.Numerics;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The named children of a hero kart model (the template "PrennKart" and its kind). Under the root, named
/// after the template, sit the driver (a child of the same name, whose first child is the torso) and the
/// chassis (the template name followed by "che", its wheel children named with "lun"). The model's origin is
/// the kart's tail on the ground; the kart runs along +z from there.
/// </summary>
public static class KartModelLayout
{
    public const string ChassisSuffix = "che";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string Shadow = "Shadow";
    /// <summary>Mount point at the exhaust, where flames leave the kart.</summary>
    public const string Exhaust = "Exhaust";
    /// <summary>Mount point just above the driver's head (stars of a stunned driver).</summary>
    public const string HeadTop = "HeadTop";

    /// <summary>Front left, front right, rear left, rear right; left is -x.</summary>
    public static readonly string[] WheelNames = ["lunFL", "lunFR", "lunRL", "lunRR"];

    public static readonly Vector3[] WheelCentres =
    [
        new(-1.3f, 0.48f, 3.45f), new(1.3f, 0.48f, 3.45f), new(-1.35f, 0.56f, 0.75f), new(1.35f, 0.56f, 0.75f),
    ];

    /// <summary>The driver's hip in the model's frame.</summary>
    public static readonly Vector3 Seat = new(0f, 0.95f, 1.65f);

    /// <summary>Length of the kart from its tail.</summary>
    public const float Length = 4.3f;

    public static string ChassisName(string template) => template + ChassisSuffix;
}
