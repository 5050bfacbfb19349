/*
 * Checks the code-driven press on a Button, which raises Pressed, Released and Clicked in turn
 * without a pointer, camera or panel. IsPressed is logged inside the handlers to show that it is
 * already false when Released runs.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

public class SimulatedPressTests
{
    [Fact]
    public void ASimulatedClickPressesReleasesAndClicksInThatOrder()
    {
        using var t = new TestHost();
        var button = new GameObject("b").AddComponent<Sprite>().GameObject.AddComponent<Button>();
        var log = new List<string>();
        Assert.False(button.HasClickHandlers);
        button.Pressed += () => log.Add("press:" + button.IsPressed);
        button.Released += () => log.Add("release:" + button.IsPressed);
        button.Clicked += () => log.Add("click");
        Assert.True(button.HasClickHandlers);

        button.SimulateClick();
        Assert.Equal(["press:True", "release:False", "click"], log);

        log.Clear();
        button.Interactable = false;
        button.SimulateClick();
        button.Interactable = true;
        // The button is interactable again but was never pressed, so a lone release must raise
        // nothing.
        button.SimulateRelease();
        button.GameObject.SetActive(false);
        button.SimulateClick();
        Assert.Empty(log);
    }
}
