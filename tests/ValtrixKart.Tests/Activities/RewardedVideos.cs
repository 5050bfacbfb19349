using ValtrixKart.Engine.Core;
using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Activities;

/// <summary>The player in front of the desktop's rewarded-video cards: watching them to the end, or closing one early.</summary>
public static class RewardedVideos
{
    /// <summary>The card shown now, if any.</summary>
    public static RewardedVideoCard? Current => GameObject.Find("RewardedVideoCard")?.GetComponent<RewardedVideoCard>();

    /// <summary>Lets the card shown now and every one shown after it run to its end; the number watched.</summary>
    public static int WatchAll(GameTestHost host)
    {
        var watched = new HashSet<RewardedVideoCard>();
        for (var frame = 0; frame < 30 * 60 && Current is { } card; frame++)
        {
            watched.Add(card);
            host.Step();
        }
        Assert.Null(Current);
        // As long as a click's frames, so that the dialogs' hide tweens end.
        host.Step(12);
        return watched.Count;
    }

    /// <summary>Closes the card shown now before its end.</summary>
    public static void CloseEarly(GameTestHost host)
    {
        var card = Current;
        Assert.NotNull(card);
        card!.Transform.Find(RewardedVideoCard.CloseButtonName)!.GameObject.GetComponent<Engine.UI.Button>()!.Click();
        host.Step(2);
    }
}
