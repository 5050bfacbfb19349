/*
 * Follows the finger hint on a button through being enabled on the first screen, enabled later and
 * enabled again. GlobalData.FirstIn decides whether a finger is made, and it is looked at when the
 * button becomes active.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class FingerGuideEffectTests
{
    [Fact]
    public void EnabledHintSwingsItsFingerOnTheButtonsLayerAndNotOnTheFirstScreen()
    {
        using var host = new GameTestHost();
        var button = new GameObject("LevelGameButton") { Layer = 12 };
        var effect = button.AddComponent<FingerGuideEffect>();
        effect.IgnoreVisibleConfig = true;
        host.Step();
        Assert.Null(effect.Finger);

        GlobalData.FirstIn = false;
        // Switching the button off and on runs the enabling again, now that FirstIn is false.
        button.SetActive(false);
        button.SetActive(true);
        host.Step();
        var finger = effect.Finger!;
        Assert.Equal(12, finger.Layer);
        var hand = finger.Transform.Find("Finger")!;
        Assert.Equal(59, hand.GameObject.GetComponent<ValtrixKart.Engine.UI.Widget>()!.Depth);
        // Eight frames land partway through the swing, so the position lies strictly between the
        // two ends, which run from larger to smaller X.
        host.Step(8);
        var moved = hand.LocalPosition;
        Assert.True(moved.X < FingerGuideEffect.SwingFrom.X && moved.X > FingerGuideEffect.SwingTo.X, moved.ToString());
        button.SetActive(false);
        button.SetActive(true);
        host.Step();
        // Enabling again reuses the finger rather than adding a second one.
        Assert.Same(finger, effect.Finger);
        Assert.Equal((99, 98, 91), FingerGuideEffect.OrdersFor(14));
    }
}
