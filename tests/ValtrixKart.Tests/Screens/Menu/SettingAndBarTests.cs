/*
 * Drives the settings dialog and the currency bar inside a fully booted menu scene. The tests act
 * through the dialogs' own handlers, values and buttons, then compare the widgets with the audio
 * manager, the player data and the menu's current box type. Some results are there at once, while
 * running numbers, countdowns and opening or closing dialogs need frames, so the Step calls
 * between action and check are part of each case.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;

namespace ValtrixKart.Tests.Screens.Menu;

public class SettingAndBarTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void EachVolumeBarsFillFollowsItsHandle(float value)
    {
        using var scene = new MenuScene();
        var setting = scene.Dialog<SettingControllor>(UIBoxType.Setting);
        foreach (var bar in new[] { setting.MusicValueBar!, setting.SoundValueBar! })
        {
            // Going through 0.5 first makes the tested value a real change, even for 1, which the
            // music bar already holds in a fresh scene.
            bar.Value = 0.5f;
            bar.Value = value;
            var fill = bar.Transform.Find("Fill")!.GameObject;
            Assert.Equal(value > 0f, fill.ActiveSelf);
            // The fill at full volume is 6 units narrower than the bar, so 0.25 must give a
            // quarter of that reduced width. At 0 the fill is switched off and its width is not
            // checked.
            var full = bar.GetComponent<Engine.UI.Widget>()!.Width - 6f;
            if (value > 0f) Assert.Equal(value * full, fill.GetComponent<Engine.UI.Sprite>()!.Width, 2);
        }
    }

    [Fact]
    public void TheVolumeBarsSetTheCategoryVolumesAndTheMusicNeverQuiteStops()
    {
        using var scene = new MenuScene();
        scene.Click(MainInterfaceControllor.Instance!, MainInterfaceLayout.Setting, 15);
        Assert.Equal(UIBoxType.Setting, scene.Menu.curBoxType);
        var setting = scene.Dialog<SettingControllor>(UIBoxType.Setting);
        Assert.Equal(1f, setting.MusicValueBar!.Value);
        // A bar's value reaches the volume only between the down and up calls, so the press must
        // come before the value is set.
        setting.MusicVolumeBtDown();
        setting.MusicValueBar.Value = 0f;
        scene.Step();
        setting.MusicVolumeBtUp();
        setting.SoundVolumeBtDown();
        setting.SoundValueBar!.Value = 0f;
        // No frame runs between this press and release, unlike for the music bar, so the new value
        // must take effect without waiting for an update.
        setting.SoundVolumeBtUp();
        // Music at bar value 0 is held at 0.001, both in the audio manager and in the saved
        // setting, while sound effects may go to a true 0.
        Assert.Equal(0.001f, AudioManger.Instance.MusicVolume);
        Assert.Equal(0.001f, PlayerDataManager.Instance.GetMusicVolume());
        Assert.Equal(0f, AudioManger.Instance.SoundVolume);
        Assert.Equal(0f, PlayerDataManager.Instance.GetSoundVolume());
        // Moving the bar without holding it changes nothing.
        setting.SoundValueBar.Value = 0.7f;
        scene.Step();
        Assert.Equal(0f, AudioManger.Instance.SoundVolume);
        scene.Tap(Engine.Input.Key.Escape);
        scene.Step(15);
        Assert.False(setting.GameObject.ActiveSelf);
        Assert.Equal(UIBoxType.MainInterface, scene.Menu.curBoxType);
    }

    /// <summary>
    /// With only the first button shown it sits in the centre at 0; with both they stand at 80 and
    /// -80. A null moreX means the button must be hidden, but a null aboutX only skips the check.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, null, null)]
    [InlineData(true, false, 20f, 0f, null)]
    [InlineData(true, true, 20f, 80f, -80f)]
    public void MoreGamesAndAboutTakeTheirPlaces(bool more, bool about, float contentY, float? moreX, float? aboutX)
    {
        using var scene = new MenuScene();
        var platform = ValtrixKart.Data.Platform.PlatformSetting.Instance!;
        // Both flags are set before the dialog is shown, because the places are checked right
        // after ShowModule with no frame in between.
        platform.ShowMoreGame = more;
        platform.ShowAboutInfo = about;
        scene.Menu.ShowModule(UIBoxType.Setting);
        var setting = scene.Dialog<SettingControllor>(UIBoxType.Setting);
        Assert.Equal(contentY, setting.ContentTran!.LocalPosition.Y);
        Assert.Equal(-200f, setting.BottomTran!.LocalPosition.Y);
        Assert.Equal(moreX != null, setting.goMoreButton!.ActiveSelf);
        if (moreX != null) Assert.Equal(moreX.Value, setting.goMoreButton.Transform.LocalPosition.X);
        if (aboutX != null) Assert.Equal(aboutX.Value, setting.goAboutButton!.Transform.LocalPosition.X);
        // Compared with the presence of the saved key rather than a fixed value, so the check
        // holds whether or not consent was stored.
        Assert.Equal(Runtime.Prefs.HasKey(SettingControllor.consentedPref2), setting.withdrawConsentButton!.ActiveSelf);
    }

    [Fact]
    public void TheBarCountsDownFromFourFiftyNineOnceAPointIsSpent()
    {
        using var scene = new MenuScene();
        var bar = PropertyDisplayControllor.Instance!;
        Assert.False(bar.StrengthRecoverCountTimeText!.GameObject.ActiveSelf);
        // The bar starts full at 10, so spending one point is what starts the countdown and
        // reveals its text.
        PlayerDataManager.Instance.ReduceItemNum(ItemType.Strength, 1);
        scene.Step(2);
        Assert.Equal("9", bar.StrengthCountText!.Text);
        Assert.True(bar.StrengthRecoverCountTimeText.GameObject.ActiveSelf);
        Assert.Equal("4:59", bar.StrengthRecoverCountTimeText.Text);
        // At 30 frames a second, 31 frames are just over one second, enough for exactly one more
        // tick.
        scene.Step(31);
        Assert.Equal("4:58", bar.StrengthRecoverCountTimeText.Text);
    }

    [Fact]
    public void CoinChangesRunTheShownNumberAndRefreshTheBadgesOfTheScreensThatExist()
    {
        using var scene = new MenuScene();
        var bar = PropertyDisplayControllor.Instance!;
        var main = MainInterfaceControllor.Instance!;
        PlayerDataManager.Instance.SetItemNum(ItemType.Coin, 100000);
        // The badge is read before a frame has run, so it must be refreshed by the coin change
        // itself; the coin text needs the 40 frames below to finish running up.
        Assert.Equal("4", main.UpgradeCountText!.Text);
        scene.Step(40);
        Assert.Equal("100000", bar.CoinCountText!.Text);
        // A hero detail that is gone with its scene is left alone.
        GameObject.Destroy(CharacterDetailControllor.Instance!.GameObject);
        scene.Step();
        Assert.Null(CharacterDetailControllor.Instance);
        // This change is made after the hero detail is gone, so refreshing the badges must cope
        // with a null Instance.
        PlayerDataManager.Instance.SetItemNum(ItemType.Jewel, 5);
        scene.Step(40);
        Assert.Equal("5", bar.JewelCountText!.Text);
    }

    [Fact]
    public void TheBarsButtonsSwapTheShopAndTheStaminaShop()
    {
        using var scene = new MenuScene();
        var bar = PropertyDisplayControllor.Instance!;
        var menu = scene.Menu;
        bar.AddCoinOnClick();
        var shop = menu.GetDialog(UIBoxType.Shop);
        // The expected type depends on whether the shop dialog exists: without it the press must
        // leave the main interface current.
        Assert.Equal(shop != null ? UIBoxType.Shop : UIBoxType.MainInterface, menu.curBoxType);
        bar.AddJewelOnClick();
        Assert.Equal(shop != null ? UIBoxType.Shop : UIBoxType.MainInterface, menu.curBoxType);
        bar.AddStrengthOnClick();
        var strength = menu.GetDialog(UIBoxType.Strength);
        Assert.Equal(strength != null ? UIBoxType.Strength : UIBoxType.MainInterface, menu.curBoxType);
        // The stamina shop replaces the shop instead of stacking on it, so going back leads to the
        // main interface.
        if (strength != null) Assert.Equal(UIBoxType.MainInterface, strength.preBoxType);
    }
}
