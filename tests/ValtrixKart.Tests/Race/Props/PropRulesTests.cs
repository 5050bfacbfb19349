/*
 * Checks the prop rules that come down to a decision on plain values: the random draw, the outcome
 * of a hit, the red shell's lanes and the mecha's turn back. Apart from the table draw, which
 * needs a host for its data and random source, the tests call static methods with no scene. The
 * draw takes its roll and rates as arguments, so its borders can be tested exactly.
 */
using ValtrixKart.Race.Labels;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Props;

public class PropRulesTests
{
    /// <summary>
    /// Rates add up as percentages: 14 covers rolls 1 to 50 and 15 covers 51 to 100, with a border
    /// roll going to the lower id.
    /// </summary>
    [Theory]
    [InlineData(1, 14)]
    [InlineData(50, 14)]
    [InlineData(51, 15)]
    [InlineData(100, 15)]
    public void TheDrawWalksTheRatesInIdOrder(int roll, int prop)
    {
        Assert.Equal(prop, RandomPropDraw.Draw(roll, id => id is 14 or 15 ? 0.5f : 0f));
    }

    [Fact]
    public void TheDrawFallsBackToTheShapeShift()
    {
        Assert.Equal(14, RandomPropDraw.Draw(1, _ => 0f));
        // The only rate covers rolls 1 to 30, so 100 runs past the end of the walk and gets the
        // fallback 14, while 30 still draws 25.
        Assert.Equal(14, RandomPropDraw.Draw(100, id => id == 25 ? 0.3f : 0f));
        Assert.Equal(25, RandomPropDraw.Draw(30, id => id == 25 ? 0.3f : 0f));
    }

    [Fact]
    public void TheTableDrawNeverGivesTheHudProps()
    {
        using var game = new GameTestHost();
        var seen = new HashSet<int>();
        // 4000 draws give every one of the twelve ids, 14 to 25, ample chance to turn up, which
        // the count below demands.
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(RandomPropDraw.Draw(ValtrixKart.Engine.Runtime.Random, true));
            seen.Add(RandomPropDraw.Draw(ValtrixKart.Engine.Runtime.Random, false));
        }
        Assert.All(seen, id => Assert.InRange(id, 14, 25));
        Assert.Equal(12, seen.Count);
    }

    [Theory]
    // Speed-up and mecha ignore all; invincibility lets fire balls and ink through; then the shield.
    [InlineData(HitKind.Missile, false, true, false, true, HitOutcome.Ignored)]
    [InlineData(HitKind.CuttleFish, false, false, true, false, HitOutcome.Ignored)]
    [InlineData(HitKind.Mine, true, false, false, true, HitOutcome.Ignored)]
    [InlineData(HitKind.FireBall, true, false, false, false, HitOutcome.Lands)]
    [InlineData(HitKind.CuttleFish, true, false, false, false, HitOutcome.Lands)]
    [InlineData(HitKind.FireBall, true, false, false, true, HitOutcome.ShieldBroken)]
    [InlineData(HitKind.Slip, false, false, false, true, HitOutcome.ShieldBroken)]
    [InlineData(HitKind.Gloves, false, false, false, false, HitOutcome.Lands)]
    public void ProtectionsAreTestedInOrder(HitKind kind, bool invincible, bool speedUp, bool mecha, bool shield, HitOutcome outcome)
    {
        Assert.Equal(outcome, HitRules.Decide(kind, invincible, speedUp, mecha, shield));
    }

    [Fact]
    public void OnlyFireBallsAndInkLeaveNoInvincibility()
    {
        var without = Enum.GetValues<HitKind>().Where(k => !HitRules.GivesInvincibility(k));
        // The comparison includes order, and GetValues sorts by enum value, so reordering HitKind
        // can fail this as well as a changed rule.
        Assert.Equal(new[] { HitKind.FireBall, HitKind.CuttleFish }, without);
        Assert.Equal(PropType.None, HitRules.BeHitTip(HitKind.TurtleShell));
        Assert.Equal(PropType.FlyBmob, HitRules.BeHitTip(HitKind.FlyBomb));
        Assert.Null(HitRules.Sound(HitKind.FlyBomb));
    }

    /// <summary>
    /// Up to 12 from the middle the first offset is x - 6, as 12 gives 6 and 0 gives -6. At 15 and
    /// -15 it lies a further 6 toward the middle: 9 becomes 3 and -21 becomes -15.
    /// </summary>
    [Theory]
    [InlineData(15f, 3f)]
    [InlineData(0f, -6f)]
    [InlineData(-15f, -15f)]
    [InlineData(12f, 6f)]
    [InlineData(-12f, -18f)]
    public void RedShellsStayTowardTheMiddle(float x, float first)
    {
        Assert.Equal(first, RedShellLanes.BaseOffset(x));
    }

    [Theory]
    [InlineData(1, "Attack", 1.8f)]
    [InlineData(2, null, 1f)]
    [InlineData(3, "AttackGorra", 1.8f)]
    [InlineData(4, "Attack", 1.8f)]
    [InlineData(5, "Attack", 1f)]
    [InlineData(9, null, 1f)]
    public void TheMechaTurnsBackByHeroType(int heroType, string? effect, float seconds)
    {
        Assert.Equal(effect, MechaTurnBack.AttackEffect(heroType)?.ToString());
        Assert.Equal(seconds, MechaTurnBack.AttackSeconds(heroType));
    }
}
