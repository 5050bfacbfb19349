using System.Globalization;
using ValtrixKart.Race;

namespace ValtrixKart.Screens.Menu;

/// <summary>The level information's choices apart from the dialog: carousel slots, missions, swipes, test drives.</summary>
public static class LevelInfoRules
{
    /// <summary>A swipe must travel further than this many canvas units.</summary>
    public const float SwipeThreshold = 30f;

    /// <summary>The test-drive hero: hero type 5 at level 5, lent to players stuck on levels 3 to 10.</summary>
    public const int TestDriveModel = 505;
    public const int TestDriveSlot = 4;

    /// <summary>Slot t-1 holds the player's model of hero type t, or t*100 (level 0: not owned).</summary>
    public static int[] CarouselSlots(int modelCount, int[]? modelState)
    {
        var slots = new int[Math.Max(0, modelCount)];
        for (var t = 1; t <= slots.Length; t++)
        {
            slots[t - 1] = t * 100;
            foreach (var id in modelState ?? Array.Empty<int>())
            {
                if (id / 100 != t) continue;
                slots[t - 1] = id;
                break;
            }
        }
        return slots;
    }

    /// <summary>An unowned hero shows its level-1 model.</summary>
    public static int DisplayId(int slotId) => slotId % 100 == 0 ? slotId + 1 : slotId;

    /// <summary>Three failures on a level from 3 to 10, played no more times than its number, lend the test-drive hero.</summary>
    public static bool IsTestDrive(int level, int failCount, int playCount) =>
        failCount >= 3 && level >= 3 && level <= 10 && playCount <= level;

    /// <summary>A mission's text: "N" stands for its target, which for a time mission is the level's time limit.</summary>
    public static string MissionText(string desc, MissionType type, int target, int levelUseTime) =>
        desc.Replace("N", (type == MissionType.LimitTime ? levelUseTime : target).ToString(CultureInfo.InvariantCulture));

    /// <summary>+1 turns right, -1 left, 0 nothing: a swipe to the right turns left.</summary>
    public static int SwipeTurn(float downX, float upX)
    {
        var dx = upX - downX;
        if (dx > SwipeThreshold) return -1;
        return dx < -SwipeThreshold ? 1 : 0;
    }

    /// <summary>The carousel index after a turn, wrapping at both ends.</summary>
    public static int Turn(int index, int step, int count) => count <= 0 ? 0 : ((index + step) % count + count) % count;
}
