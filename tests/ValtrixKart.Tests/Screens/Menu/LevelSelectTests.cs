/*
 * Checks the level map inside a built menu scene: the look of the buttons, scrolling, entering and
 * leaving the map, and taps on a level. Map prepares the player's progress and hands it to
 * MenuScene as a setup step, so the buttons take their states from it. The tests then use the
 * dialog directly or show it through the menu and step the scene, since opening the level
 * information and counting an entry happen some frames later. A tap on an open level leads on to
 * the level information.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class LevelSelectTests
{
    /// <summary>
    /// The stars are written as one number per level from level 1, split by a bar; an empty string
    /// stores no list.
    /// </summary>
    private static MenuScene Map(int current, string stars) => new(_ =>
    {
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(current);
        data.SetLevelStarState(stars.Length == 0 ? null : Array.ConvertAll(stars.Split('|'), int.Parse));
    });

    /// <summary>
    /// With level 4 current and the stars 3, 2 and 0, the first three levels are passed, the fourth
    /// is open and the fifth is locked, so one scene covers the different looks.
    /// </summary>
    [Fact]
    public void EveryLevelGetsAButtonInItsStateFromTheProgress()
    {
        using var scene = Map(4, "3|2|0");
        var map = scene.Dialog<LevelSelectControllor>(UIBoxType.LevelSelect);
        Assert.Equal(GlobalData.MaxLevel, map.Items.Count);
        var (one, two, three, four, five) = (map.Items[0], map.Items[1], map.Items[2], map.Items[3], map.Items[4]);
        Assert.Equal("01", one.LevelText!.Text);
        Assert.Equal("btn_level_color", one.IconImage!.SpriteName);
        Assert.False(one.IconHeadImage!.GameObject.ActiveSelf);
        Assert.Equal(3, one.LitStars());
        Assert.Equal("btn_level_green", two.IconImage!.SpriteName);
        Assert.Equal(2, two.LitStars());
        // Passing with 0 stars still shows the star row, with none of them lit, while the current
        // level hides the row.
        Assert.True(three.StarContainer!.GameObject.ActiveSelf);
        Assert.Equal(0, three.LitStars());
        Assert.Equal("btn_level_yellow", four.IconImage!.SpriteName);
        Assert.False(four.StarContainer!.GameObject.ActiveSelf);
        Assert.False(four.lockFlag);
        Assert.Equal("btn_level_gray", five.IconImage!.SpriteName);
        Assert.True(five.lockFlag);
        // A locked button has its hit box switched off, so the pointer doesn't reach it.
        Assert.False(five.goLevelButton!.GetComponent<HitBox>()!.Enabled);
        // A press and release keep the face the state gave (the button's look follows it).
        var press = two.goLevelButton!.GetComponent<Button>()!;
        press.SimulatePress();
        press.SimulateRelease();
        Assert.Equal("btn_level_green", two.IconImage.SpriteName);
        Assert.Equal("07", map.Items[6].LevelText!.Text);
        Assert.Equal("10", map.Items[9].LevelText!.Text);
    }

    /// <summary>
    /// Level 2 lies below the current level 3 but the list holds only level 1's entry, so its state
    /// is Unknown. No face is set, the button isn't locked and the case is logged.
    /// </summary>
    [Fact]
    public void APassedLevelWithoutAStarEntryKeepsItsTemplateLook()
    {
        using var scene = Map(3, "2");
        var map = scene.Dialog<LevelSelectControllor>(UIBoxType.LevelSelect);
        Assert.Equal("btn_level_green", map.Items[0].IconImage!.SpriteName);
        Assert.Equal("btn_level_gray", map.Items[1].IconImage!.SpriteName);
        Assert.False(map.Items[1].lockFlag);
        Assert.Contains(Engine.Diagnostics.Log.Recent, l => l.Text.Contains("star State"));
    }

    [Fact]
    public void AtTheLastLevelWithEveryStarEntryAllLevelsShowPassed()
    {
        var max = 40;
        // 39 entries of 1 and a final 0 make 40, one for each level, so the last level counts as
        // passed as well.
        using var scene = Map(max, string.Join("|", Enumerable.Repeat("1", max - 1)) + "|0");
        var map = scene.Dialog<LevelSelectControllor>(UIBoxType.LevelSelect);
        // The star list above was built for 40 levels, so this must match the game's own number
        // for the test to mean anything.
        Assert.Equal(max, GlobalData.MaxLevel);
        Assert.All(map.Items, i => Assert.Equal("btn_level_green", i.IconImage!.SpriteName));
        Assert.Equal(0, map.Items[^1].LitStars());
    }

    [Fact]
    public void TheMapScrollsToTheCurrentLevelAndTheFocusedButton()
    {
        using var scene = Map(30, "");
        var map = scene.Dialog<LevelSelectControllor>(UIBoxType.LevelSelect);
        scene.Menu.ShowModule(UIBoxType.LevelSelect);
        var x30 = map.Items[29].Transform.LocalPosition.X;
        Assert.Equal(LevelMapRules.ScrollX(x30), map.ItemContainer!.LocalPosition.X);
        // Level 40 lies beyond the end of the scroll range, so the map stops at -7100; level 1
        // stops at 0 in the same way.
        Assert.True(map.SetCenterPosition(map.Items[39].goLevelButton!.GetComponent<Button>()));
        Assert.Equal(-7100f, map.ItemContainer.LocalPosition.X);
        Assert.True(map.SetCenterPosition(map.Items[0].goLevelButton!.GetComponent<Button>()));
        Assert.Equal(0f, map.ItemContainer.LocalPosition.X);
        var notALevel = map.Transform.Find(LevelSelectLayout.Back)!.GameObject.GetComponent<Button>()!;
        // A button that is not a level is turned down and leaves the map where it was.
        Assert.False(map.SetCenterPosition(notALevel));
        Assert.Equal(0f, map.ItemContainer.LocalPosition.X);
    }

    [Fact]
    public void TheWheelAndADragScrollWithinTheMap()
    {
        using var scene = Map(1, "");
        var map = scene.Dialog<LevelSelectControllor>(UIBoxType.LevelSelect);
        var area = map.scrollArea!;
        area.Offset = 99999f;
        // A growing offset moves the content to the left, so the position is the negated offset,
        // held between -7100 and 0.
        Assert.Equal(-7100f, map.ItemContainer!.LocalPosition.X);
        area.Offset = -50f;
        Assert.Equal(0f, map.ItemContainer.LocalPosition.X);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void EnteringOnTheFirstLevelsOpensTheLevelInformationElseCountsAnEntry(int current, bool opens)
    {
        using var scene = Map(current, "");
        // The counter is static and may hold entries from earlier tests, so only its change is
        // compared.
        var before = AutoGiftManager.iEnterLevelSelectTimes;
        scene.Menu.ShowModule(UIBoxType.LevelSelect);
        Assert.False(MainInterfaceControllor.Instance!.GameObject.ActiveSelf);
        scene.Step(1);
        // One step after entering, the map is still the dialog on top; what follows the entry
        // comes within the next four steps.
        Assert.Equal(UIBoxType.LevelSelect, scene.Menu.curBoxType);
        scene.Step(4);
        Assert.Equal(opens ? before : before + 1, AutoGiftManager.iEnterLevelSelectTimes);
        // The level information may open its entry gifts over itself; it stays shown under them.
        var info = scene.Dialog<LevelInfoControllor>(UIBoxType.LevelInfo);
        Assert.Equal(opens, info.GameObject.ActiveSelf);
        if (opens)
        {
            Assert.Equal(current, info.levelId);
            // The panel remembers the map as the dialog it was opened from.
            Assert.Equal(UIBoxType.LevelSelect, info.preBoxType);
        }
    }

    /// <summary>
    /// Closing the map by its back button must show the main menu again, which entering the map had
    /// hidden.
    /// </summary>
    [Fact]
    public void ClosingTheMapBringsBackTheMainMenu()
    {
        using var scene = Map(5, "");
        var map = scene.Dialog<LevelSelectControllor>(UIBoxType.LevelSelect);
        // At level 5 the first screens include the day's sign-in; the map is entered from the main menu.
        scene.Menu.GetDialog(UIBoxType.SignIn)?.Hide();
        scene.Step(12);
        scene.Menu.ShowModule(UIBoxType.LevelSelect);
        scene.Step(5);
        scene.Click(map, LevelSelectLayout.Back);
        Assert.False(map.GameObject.ActiveSelf);
        Assert.True(MainInterfaceControllor.Instance!.GameObject.ActiveSelf);
        Assert.Equal(UIBoxType.MainInterface, scene.Menu.curBoxType);
    }

    [Fact]
    public void APointerTapReachesTheLevelButtonRatherThanTheStripThatScrollsIt()
    {
        using var scene = Map(5, "");
        scene.Menu.ShowModule(UIBoxType.LevelSelect);
        scene.Step(10);
        // An offer the entry may open stands over the map and takes the input; it is closed first.
        if (scene.Menu.curBoxType != UIBoxType.LevelSelect) scene.Menu.GetDialog(scene.Menu.curBoxType)?.Hide();
        scene.Step(15);
        Assert.Equal(UIBoxType.LevelSelect, scene.Menu.curBoxType);
        var map = LevelSelectControllor.Instance!;
        // The screen point is taken from the button's icon after the scene has settled, so the tap
        // follows the scroll position the map has reached.
        var centre = map.Items[4].IconImage!.CanvasRect.Center;
        Engine.Runtime.Input.SetPointerPosition(centre);
        // Moving, pressing and releasing each get a step of their own, so that the input is seen
        // as separate changes and makes a click.
        scene.Step();
        Engine.Runtime.Input.SetPointerButton(Engine.Input.PointerButton.Left, true);
        scene.Step();
        Engine.Runtime.Input.SetPointerButton(Engine.Input.PointerButton.Left, false);
        scene.Step(3);
        // Were the scroll strip to take the press, itemTran would not be level 5 and the level
        // information would stay closed.
        Assert.Equal(map.Items[4].Transform, map.itemTran);
        Assert.True(scene.Dialog<LevelInfoControllor>(UIBoxType.LevelInfo).GameObject.ActiveSelf);
    }

    [Fact]
    public void LockedButtonsIgnoreTaps()
    {
        using var scene = Map(2, "1");
        var map = scene.Dialog<LevelSelectControllor>(UIBoxType.LevelSelect);
        // Played is shared by the whole class, so the test compares counts and the last entry, not
        // the entire list.
        var played = MenuScene.Played.Count;
        // With level 2 current, index 5 is the locked level 6: the handler is called directly,
        // past the hit box, and must still do nothing. Index 1 is the current level and answers
        // with its sound.
        map.Items[5].LevelOnClick();
        Assert.Equal(played, MenuScene.Played.Count);
        map.Items[1].LevelOnClick();
        Assert.Equal("ButtonClick", MenuScene.Played[^1]);
        Assert.Equal(map.Items[1].Transform, map.itemTran);
    }
}
