/*
 * Checks the hero slots behind the carousel without building any models: which id a slot holds,
 * how turning wraps, and when a swipe counts as a turn. It also checks the badge text shown for a
 * count. Only the first test needs a GameTestHost, since it reads the owned heroes from the player
 * data.
 */
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class HeroSlotsTests
{
    [Fact]
    public void SlotsHoldTheOwnedIdOrTheTypeAlone()
    {
        using var host = new GameTestHost();
        PlayerDataManager.Instance.SetModelState(new[] { 103, 402 });
        var slots = HeroSlots.FromPlayerData();
        // An owned hero fills the slot of its type, 402 going to index 3; the others get type
        // times 100.
        Assert.Equal(new[] { 103, 200, 300, 402, 500 }, slots.ModelAllStateIds);
        Assert.Equal(new[] { 1, 2, 4 }, slots.DisabledIndexes());
        // A hero not owned is displayed at level 1, so the slot's 200 becomes 201.
        Assert.Equal(201, slots.DisplayId(1));
        Assert.Equal(402, slots.DisplayId(3));
        Assert.True(slots.Replace(201));
        Assert.Equal(201, slots.ModelAllStateIds[1]);
        // There is no type 9 among the slots, so nothing is replaced and the result is false.
        Assert.False(slots.Replace(901));
    }

    [Theory]
    [InlineData(5, 4, 1, 0)]
    [InlineData(5, 0, -1, 4)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(1, 0, -1, 0)]
    public void TurnsWrap(int count, int from, int step, int to)
    {
        var slots = new HeroSlots { ModelCount = count, ModelAllStateIds = new int[count] };
        slots.Select(from);
        if (step > 0) slots.TurnRight();
        else slots.TurnLeft();
        Assert.Equal(to, slots.ModelIndex);
    }

    /// <summary>
    /// The sign is reversed: a swipe to the right turns left. Exactly 30 units is no turn, and the
    /// 40 units of vertical movement are ignored.
    /// </summary>
    [Theory]
    [InlineData(30f, 0)]
    [InlineData(-30f, 0)]
    [InlineData(31f, -1)]
    [InlineData(-31f, 1)]
    public void SwipesTurnOnlyBeyondThirtyUnits(float dx, int turn) =>
        Assert.Equal(turn, HeroSlots.SwipeTurn(new Vector2(100f, 0f), new Vector2(100f + dx, 40f)));

    [Theory]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(7, "7")]
    [InlineData(99, "99")]
    public void BadgesHideBelowOne(int count, string? text) => Assert.Equal(text, BadgeText.Of(count));

    [Theory]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    public void TheWheelBadgeIsCapped(int count, string text) => Assert.Equal(text, BadgeText.Of(count, capped: true));
}
