/*
 * Checks the order in which the level-passed gift shows star boxes and bags, using a fake view
 * that records each call as a short text. Begin starts a sequence with given star counts, level
 * and bag flags, and the tests then press its buttons through Get, ItemsShown, ItemsDone and
 * CloseBag. The recorded steps are compared as a whole list, so an extra, missing or misplaced
 * call fails the test.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Screens.Race;

public class PassedGiftSequenceTests
{
    private sealed class View : IPassedGiftView
    {
        public readonly List<string> Steps = new();
        public void ShowStarBox(int star) => Steps.Add("star" + star);
        /// <summary>
        /// The step carries the enum's number, so the expected texts depend on PayType's values: 9
        /// is bag B, 4 is bag A and 3 is the normal bag.
        /// </summary>
        public void ShowBagBox(PayType kind) => Steps.Add("bag" + (int)kind);
        public void RestartItems() => Steps.Add("items");
        public void StopItems() => Steps.Add("stop");
        public void BuyBag(PayType kind, Action granted)
        {
            Steps.Add("grant" + (int)kind);
            // The purchase is granted within the call, so "items" follows "grant" directly in the
            // recorded steps.
            granted();
        }
        public void Close() => Steps.Add("close");
    }

    private static (PassedGiftSequence Seq, View View) Begin(int oldStars, int stars, int level, bool b = false, bool a = false, bool normal = false)
    {
        var view = new View();
        var seq = new PassedGiftSequence(view);
        seq.Begin(oldStars, stars, level, b, a, normal, inMenuScene: false);
        return (seq, view);
    }

    /// <summary>The get button, then the item display's moment.</summary>
    private static void Take(PassedGiftSequence seq)
    {
        seq.Get();
        seq.ItemsShown();
        seq.ItemsDone();
    }

    [Fact]
    public void EachNewStarShowsItsBoxThenTheBagsFollow()
    {
        // Going from 0 to 2 stars gives two boxes. The third Take buys the bag, and with nothing
        // left to offer the sequence closes.
        var (seq, view) = Begin(0, 2, 5, normal: true);
        Take(seq);
        Take(seq);
        Take(seq);
        Assert.Equal(new[] { "star1", "items", "star2", "items", "bag3", "grant3", "items", "close" }, view.Steps);
    }

    [Fact]
    public void NoNewStarStartsWithTheFirstBag()
    {
        // Begin alone shows the first bag; no button press is needed.
        var (_, view) = Begin(2, 2, 5, normal: true);
        Assert.Equal(new[] { "bag3" }, view.Steps);
    }

    [Fact]
    public void LevelOneOffersTheBagsInTheOrderBThenAThenNormal()
    {
        var (seq, view) = Begin(3, 3, 1, b: true, a: true, normal: true);
        seq.CloseBag();
        seq.CloseBag();
        seq.CloseBag();
        Assert.Equal(new[] { "bag9", "bag4", "bag3", "close" }, view.Steps);
    }

    [Fact]
    public void LevelThreeClosingBagBEndsBecauseBagAIsNotOffered()
    {
        // Bag A is flagged here too, yet closing bag B ends the sequence without showing A or the
        // normal bag. The second run has no A flag and takes B instead of closing it, and there
        // the normal bag follows.
        var (seq, view) = Begin(3, 3, 3, b: true, a: true, normal: true);
        seq.CloseBag();
        Assert.Equal(new[] { "bag9", "close" }, view.Steps);
        var (got, gotView) = Begin(3, 3, 3, b: true, normal: true);
        Take(got);
        Take(got);
        Assert.Equal(new[] { "bag9", "grant9", "items", "bag3", "grant3", "items", "close" }, gotView.Steps);
    }

    [Fact]
    public void GetWhileItemsShowGoesStraightToTheNextStarOrToTheBags()
    {
        var (seq, view) = Begin(1, 3, 5, normal: true);
        seq.Get();
        seq.ItemsShown();
        // This second Get comes in place of ItemsDone, while the items are still showing. It moves
        // on to star 3 with no "stop" step; only the last Get, which leaves the stars for the
        // bags, records one.
        seq.Get();
        Assert.Equal(3, seq.CurStarCount);
        seq.ItemsShown();
        seq.Get();
        Assert.Equal(new[] { "star2", "items", "star3", "items", "stop", "bag3" }, view.Steps);
    }

    [Fact]
    public void InTheMenuSceneOnlyBagsShow()
    {
        var view = new View();
        // Three new stars are passed in, but the menu scene skips their boxes.
        new PassedGiftSequence(view).Begin(0, 3, 2, false, false, true, inMenuScene: true);
        Assert.Equal(new[] { "bag3" }, view.Steps);
    }
}
