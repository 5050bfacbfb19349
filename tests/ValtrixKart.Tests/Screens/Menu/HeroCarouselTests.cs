/*
 * Checks the hero carousel: building one parked display per hero type, turning between them,
 * following hero changes and swapping an owned hero in. Each test starts a GameTestHost first and
 * then calls Built, which stores the owned heroes before the carousel reads them. Hero ids are
 * type times 100 plus level, while carousel indexes start at 0, so type 5 sits at index 4.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Models;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class HeroCarouselTests
{
    /// <summary>
    /// Needs a running GameTestHost. Heroes 102 and 301 are owned, so index 0 holds 102 and index 2
    /// holds 301, while the other slots hold a type without a level, such as 500.
    /// </summary>
    private static HeroCarousel Built(out GameObject container)
    {
        ModelTemplates.Register();
        PlayerDataManager.Instance.SetModelState(new[] { 102, 301 });
        container = new GameObject("Models");
        var carousel = container.AddComponent<HeroCarousel>();
        carousel.Build(container.Transform, HeroPlacement.MainMenu, 15);
        return carousel;
    }

    [Fact]
    public void EveryHeroTypeGetsOneParkedDisplayOnTheLayer()
    {
        using var host = new GameTestHost();
        var carousel = Built(out _);
        Assert.Equal(5, carousel.ModelCount);
        Assert.All(carousel.ModelTranArr, t =>
        {
            Assert.NotNull(t);
            Assert.False(t!.GameObject.ActiveSelf);
            Assert.Equal(15, t.GameObject.Layer);
            // The child is checked as well because a layer set on the parent alone would leave the
            // model itself on another layer.
            Assert.Equal(15, t.GetChild(0).GameObject.Layer);
        });
        Assert.All(carousel.ModelAnimArr, Assert.NotNull);
        Assert.Equal(HeroPlacement.MainMenu(1).KartPosition, carousel.ModelTranArr[0]!.LocalPosition);
        Assert.Equal(46f, carousel.ModelTranArr[0]!.LocalScale.X);
    }

    [Fact]
    public void AFollowedHeroChangeArrivesOnceAndNotAfterTheCarouselIsGone()
    {
        using var host = new GameTestHost();
        var carousel = Built(out var container);
        var heard = new List<int>();
        carousel.FollowModelChanges(heard.Add);
        // The second listener would add -103, so the single 103 in the list shows that only the
        // first registration is in force.
        carousel.FollowModelChanges(id => heard.Add(-id));
        PlayerDataManager.Instance.UpdateModelState(103);
        Assert.Equal([103], heard);
        GameObject.Destroy(container);
        // The step lets the destruction take effect before the next change is sent.
        host.Step();
        PlayerDataManager.Instance.UpdateModelState(104);
        Assert.Equal([103], heard);
    }

    [Fact]
    public void TurningShowsOnlyTheNewHeroAndDropsItBackIntoPlace()
    {
        using var host = new GameTestHost();
        var carousel = Built(out _);
        carousel.ShowOnly(voice: false);
        Assert.True(carousel.ModelTranArr[0]!.GameObject.ActiveSelf);
        carousel.TurnToLeft(50f, 0.1f);
        // Turning left from index 0 wraps to the last of five.
        Assert.Equal(4, carousel.ModelIndex);
        Assert.Equal(500, carousel.CurrentId);
        var shown = carousel.ModelTranArr[4]!;
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.False(carousel.ModelTranArr[0]!.GameObject.ActiveSelf);
        var rest = HeroPlacement.MainMenu(5).KartPosition;
        // The new hero starts 50 units above its resting place and has come down to it within the
        // ten steps below.
        Assert.Equal(rest.Y + 50f, shown.LocalPosition.Y);
        host.Step(10);
        Assert.Equal(rest, shown.LocalPosition);
        carousel.TurnToRight(50f, 0.1f);
        Assert.Equal(0, carousel.ModelIndex);
        Assert.Equal(102, carousel.CurrentId);
    }

    [Fact]
    public void AChangedHeroTakesItsTypesSlot()
    {
        using var host = new GameTestHost();
        var carousel = Built(out _);
        carousel.Select(3);
        Assert.Equal(400, carousel.CurrentId);
        // 401 belongs to type 4, so it lands at index 3, the one selected, and CurrentId changes
        // with it.
        Assert.True(carousel.Replace(401));
        Assert.Equal(401, carousel.CurrentId);
    }
}
