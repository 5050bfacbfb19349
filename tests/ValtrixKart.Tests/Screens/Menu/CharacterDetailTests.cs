/*
 * Tests the hero detail dialog against real player data in a menu scene: what it shows for owned
 * and unowned heroes, what upgrades cost and play, and how it hands its hero back to the main
 * menu. Most tests go through Open, which picks the hero, shows the dialog through the registry
 * and lets it settle. The race test calls Show directly, because the dialog then reads the scene
 * name to decide whether heroes may be changed.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using L = ValtrixKart.Screens.Menu.CharacterDetailLayout;

namespace ValtrixKart.Tests.Screens.Menu;

public class CharacterDetailTests
{
    /// <summary>
    /// The index is set before the dialog is shown, so it opens on the wanted hero. The 15 frames
    /// let both panels finish sliding in; positions checked earlier would be partway.
    /// </summary>
    private static CharacterDetailControllor Open(MenuScene scene, int index)
    {
        var detail = scene.Dialog<CharacterDetailControllor>(UIBoxType.CharacterDetail);
        detail.SetModelIndex(index);
        scene.Menu.ShowModule(UIBoxType.CharacterDetail);
        scene.Step(15);
        return detail;
    }

    [Fact]
    public void AnOwnedHeroOffersItsUpgradeAndAnotherHeroItsPurchase()
    {
        using var scene = new MenuScene();
        var detail = Open(scene, 0);
        // Both panels slid in (each on its own tween).
        Assert.Equal(L.LeftShown, detail.LeftContent!.LocalPosition);
        Assert.Equal(L.RightShown, detail.RightContent!.LocalPosition);
        // The currency bar is lifted to layer 12 while this dialog is open; the closing test
        // expects it back on 5.
        Assert.Equal(12, PropertyDisplayControllor.Instance!.GameObject.Layer);
        Assert.Equal("普伦 等级.1", detail.textTitle!.Text);
        // An owned hero shows its present value and the one after the upgrade; at the top level a
        // single number is left.
        Assert.Equal("60->62.5", detail.textRunSpeedValue!.Text);
        Assert.Equal("疾风引擎", detail.textBuff1Name!.Text);
        Assert.Equal("等级：3", detail.enableDesc1Text!.Text);
        Assert.Equal("升级", detail.CoinTypeBtnText!.Text);
        Assert.Equal("600", detail.CoinTypeCostCountText!.Text);
        Assert.Contains("UpgredeUi", MenuScene.Played);
        detail.TurnToRight();
        Assert.Equal("索维克", detail.textTitle.Text);
        Assert.Equal("购买", detail.CoinTypeBtnText.Text);
        Assert.Equal("4500", detail.CoinTypeCostCountText.Text);
        Assert.False(detail.goOneKeyToFullButton!.ActiveSelf);
        // With the one-key button hidden, the remaining button moves to the middle.
        Assert.Equal(0f, detail.goZaohuanButton!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The 6800 coins pay for exactly four upgrades, from 101 to 105: the first costs 600 and the
    /// last 3000, which leaves 3200 for the two between. Any wrong price shows up in the final
    /// balance of zero.
    /// </summary>
    [Fact]
    public void UpgradesPlayTheSkillAndTopLevelFanfaresAndTheTopShowsTheMarker()
    {
        using var scene = new MenuScene();
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Coin, 6800);
        var detail = Open(scene, 0);
        detail.UpgradeModelEvent();
        Assert.Equal(102, detail.iCurModelId);
        Assert.DoesNotContain("UpgredeMidLevel", MenuScene.Played);
        detail.UpgradeModelEvent();
        // The last sound played is checked, so the fanfare has to come after any other sound of
        // the same upgrade. Reaching 102 plays none, 103 plays the middle one and 105 the top one.
        Assert.Equal("UpgredeMidLevel", MenuScene.Played[^1]);
        detail.UpgradeModelEvent();
        Assert.Equal("3000", detail.CoinTypeCostCountText!.Text);
        detail.UpgradeModelEvent();
        Assert.Equal("UpgredeMaxLevel", MenuScene.Played[^1]);
        Assert.Equal(105, data.GetSelectedModel());
        Assert.Equal(0, data.GetItemNum(ItemType.Coin));
        Assert.True(detail.goMaxLevelButton!.ActiveSelf);
        Assert.False(detail.goZaohuanButton!.ActiveSelf);
        Assert.Equal("70", detail.textRunSpeedValue!.Text);
        // The main menu follows the change too.
        Assert.Equal(105, MainInterfaceControllor.Instance!.modelAllStateIds[0]);
    }

    /// <summary>
    /// With 399 coins against a price of 600, both the model and the balance must stay untouched.
    /// </summary>
    [Fact]
    public void ACoinShortageChargesNothing()
    {
        using var scene = new MenuScene();
        PlayerDataManager.Instance.SetItemNum(ItemType.Coin, 399);
        var detail = Open(scene, 0);
        detail.UpgradeModelEvent();
        Assert.Equal(101, detail.iCurModelId);
        Assert.Equal(399, PlayerDataManager.Instance.GetItemNum(ItemType.Coin));
    }

    [Fact]
    public void ClosingTurnsTheMainMenuToTheHeroLastShown()
    {
        using var scene = new MenuScene();
        var detail = Open(scene, 0);
        // Going left from hero 0 wraps round to index 4, which the main menu must then show.
        detail.TurnToLeft();
        scene.Click(detail, L.Back, 20);
        Assert.False(detail.GameObject.ActiveSelf);
        Assert.Equal(UIBoxType.MainInterface, scene.Menu.curBoxType);
        Assert.Equal(4, MainInterfaceControllor.Instance!.modelIndex);
        Assert.Equal(5, PropertyDisplayControllor.Instance!.GameObject.Layer);
    }

    /// <summary>
    /// SceneName is changed before Show because the arrows and the swipe area are set up there.
    /// Showing the dialog again in the menu scene must undo the lock, as the same dialog object is
    /// reused.
    /// </summary>
    [Fact]
    public void InTheRaceTheArrowsAndSwipeDoNothing()
    {
        using var scene = new MenuScene();
        var detail = scene.Dialog<CharacterDetailControllor>(UIBoxType.CharacterDetail);
        GlobalData.SceneName = MainSceneType.GameScene;
        detail.SetModelIndex(2);
        detail.Show();
        Assert.False(detail.SlideArea!.ActiveSelf);
        Assert.False(detail.goLeftButton!.GetComponent<Button>()!.Interactable);
        Assert.Equal(0.5f, detail.goRightButton!.Transform.Find("BtnImage")!.GameObject.GetComponent<Sprite>()!.Color.R);
        detail.TurnToRight();
        // A 200 unit swipe is sent straight to the handlers, so they have to refuse it themselves
        // even though the swipe area is hidden.
        detail.SlideOnDown(new(0f, 0f));
        detail.SlideOnUp(new(200f, 0f));
        Assert.Equal(2, detail.modelIndex);
        detail.Hide();
        GlobalData.SceneName = MainSceneType.UIScene;
        detail.Show();
        Assert.True(detail.SlideArea.ActiveSelf);
        Assert.True(detail.goLeftButton.GetComponent<Button>()!.Interactable);
    }
}
