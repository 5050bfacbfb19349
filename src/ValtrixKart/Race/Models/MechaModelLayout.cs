using System.Numerics;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The named children of a mecha model ("PrennMecha" and its kind): the frame (hips) carries the legs and the
/// torso, the torso the head and arms. Like the kart, the origin is the tail on the ground, the mecha facing +z.
/// </summary>
public static class MechaModelLayout
{
    public const string Frame = "Frame";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string Shadow = "Shadow";
    /// <summary>Mount point on the chest.</summary>
    public const string Chest = "Chest";

    public static readonly Vector3 Hips = new(0f, 2.3f, 1.8f);
}
