using System.Numerics;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// What the race scene authors that the tables leave open: the vehicles' tag and layer, their trigger sizes,
/// the start grid (the player's offset and every kart's start distance), the opponent slot offsets and the
/// item group of extra karts.
/// docs/content.md lists the same values.
/// </summary>
public static class RaceLayout
{
    /// <summary>The tag and query layer of every kart and traffic car.</summary>
    public const string ItemCarTag = "ItemCar";
    public const int ItemCarLayer = 8;

    /// <summary>The kart's box trigger, centred on the kart 0.6 above the road.</summary>
    public static readonly Vector3 KartColliderSize = new(2.4f, 1.4f, 3.6f);
    public static readonly Vector3 KartColliderCenter = new(0f, 0.7f, 0f);

    /// <summary>The player's kart starts on the centre line.</summary>
    public const float PlayerStartOffset = 0f;
    /// <summary>The player's start distance along the road.</summary>
    public const float PlayerStartLen = 6f;

    /// <summary>The four opponent slots: lateral offsets, in slot order.</summary>
    public static readonly float[] OpponentSlotOffsets = { -18f, -9f, 9f, 18f };
    /// <summary>Their start distances: the outer slots a row ahead of the inner ones, all ahead of the player.</summary>
    public static readonly float[] OpponentSlotStartLens = { 14f, 10f, 10f, 14f };

    /// <summary>The item group of extra computer karts beside the field (<see cref="CreateOpponetCarManager"/>); 0 for none.</summary>
    public const int ExtraKartGroup = 0;
}
