using ValtrixKart.Activities;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Props;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Race.Props;

/// <summary>The race reaches the activities, the tutorial, the HUD and the wheels only through what boot fills in.</summary>
public class RaceServicesTests
{
    [Fact]
    public void BootFillsTheRacesHooks()
    {
        using var host = new GameTestHost();
        Assert.IsType<ActivityRaceServices>(RaceServices.Current);
        Assert.IsType<HudPropLook>(RaceLook.Hud);
        var wheel = new GameObject("Wheel");
        // The hook is invoked directly, so an unfilled one fails here, before the component is
        // looked for.
        KartModelBuilder.WheelPart!(wheel);
        Assert.NotNull(wheel.GetComponent<PlayerWheelsRotation>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStepOrGiftOpensOnlyWhenItsDialogIsThere(bool present)
    {
        using var host = new GameTestHost();
        var services = new RecordingServices(present);
        // This has to follow the host's creation, since boot sets Current itself and would
        // overwrite the recorder.
        RaceServices.Current = services;
        var taken = 0;
        RaceServices.ShowGuide(UIGuideType.GamePlayerUILeftGuide);
        RaceServices.ShowLevelGift(PayType.CoinGift, () => taken++, showCountDown: true);
        // The recorder would note any call it got, so an empty list shows that the request was
        // stopped by HasGuide or HasLevelGift being false.
        Assert.Equal(present ? ["Guide GamePlayerUILeftGuide", "Gift CoinGift"] : [], services.Calls);
        // Showing the gift must not run the callback; it runs only when taken. With no dialog
        // nothing was stored, and the null check skips the call.
        services.Taken?.Invoke();
        Assert.Equal(present ? 1 : 0, taken);
    }

    [Fact]
    public void ARaceWithoutActivitiesCountsAndLaysNothing()
    {
        using var host = new GameTestHost();
        // Without services the calls must still work: the count is a no-op, and the egg questions
        // answer false and 0.
        RaceServices.Current = null;
        RaceServices.DailyPropUse();
        Assert.False(RaceServices.EggActivityEnabled());
        Assert.Equal(0f, RaceServices.EggProbability());
    }

    /// <summary>
    /// One switch answers for both dialogs, and Calls keeps the requests in the order they came.
    /// </summary>
    private sealed class RecordingServices(bool present) : IRaceServices
    {
        public List<string> Calls { get; } = new();
        public Action? Taken { get; private set; }
        public bool HasGuide => present;
        public bool HasLevelGift => present;
        public void PrepareRace() => Calls.Add("Prepare");
        public void DailyPropUse() => Calls.Add("Prop");
        public void ReportLevelWon(int propsUsed, GameLevelModel mode) => Calls.Add("Won " + mode);
        public void ReportEndlessRun() => Calls.Add("Endless");
        public void SetLuckyNumber(LuckyNumbersType lucky) => Calls.Add("Lucky " + lucky);
        public bool EggActivityEnabled() => true;
        public float EggProbability() => 1f;
        public void ShowGuide(UIGuideType step) => Calls.Add("Guide " + step);

        public void ShowLevelGift(PayType giftKind, Action taken, bool showCountDown)
        {
            Calls.Add("Gift " + giftKind);
            Taken = taken;
        }
    }
}
