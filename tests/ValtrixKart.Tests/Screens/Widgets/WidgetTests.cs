/*
 * Checks the small screen widgets one by one: button press, race toast, page dots, layouts,
 * progress bars, text wrapping and the breathing pulse. Tests build their widgets in code, through
 * the skin, a template or a bare game object, and read positions, sizes and texts back. What runs
 * over time is moved on by stepping the headless host, which gives exact frame counts; layouts,
 * bars and wrapping answer at once. Sprites and templates have to be registered before the widgets
 * that use them are built.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Tests.Screens.Widgets;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so a test gets its own host and leaves no
    /// objects to the next; Dispose ends it.
    /// </summary>
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A duration of 0 switches the animation off. It is set before the first press, as the tests
    /// press right after this call.
    /// </summary>
    private static Button PressableButton(float duration = 0.1f)
    {
        SkinSprites.Register();
        var button = DialogSkin.PrimaryButton(new GameObject("Root").Transform, "Btn", "开始", Vector2.Zero, new Vector2(200f, 80f));
        button.GetComponent<ButtonTween>()!.tweenDuration = duration;
        return button;
    }

    [Fact]
    public void WithoutAnimationTheButtonJumpsToThePressedScaleAndBack()
    {
        var button = PressableButton(0f);
        button.Transform.LocalScale = Vector3.One;
        button.SimulatePress();
        Assert.Equal(new Vector3(1.1f), button.Transform.LocalScale);
        button.SimulateRelease();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ThePressAnimationCountsFixedSixtiethsPerFrameAndAQuickReleaseReturnsInTime()
    {
        var button = PressableButton();
        button.SimulatePress();
        // Six frames of 1/60 s reach the 0.1 s of the animation, whatever the frame time (here 1/30 s).
        host.Step(5);
        // Five frames count as 5/60 s, about 0.083 of the 0.1 s. Counted by the real frame time
        // they would be 0.167 s and the scale would already be at its end.
        Assert.True(button.Transform.LocalScale.X is > 1.05f and < 1.1f, $"mid-press {button.Transform.LocalScale.X}");
        host.Step(2);
        Assert.Equal(new Vector3(1.1f), button.Transform.LocalScale);

        button.SimulateRelease();
        host.Step(7);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // Released after one frame, the button is barely grown, yet the way back must also be over
        // within six frames.
        button.SimulatePress();
        host.Step();
        button.SimulateRelease();
        host.Step(6);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void TheRaceToastCountsOnlyUnpausedTimeAndAButtonPressHidesIt()
    {
        // The template has to be registered first, or there would be nothing to instantiate by
        // that name.
        FrameworkTemplates.Register();
        var toast = Runtime.Templates.Instantiate(DialogBox.TemplateName)!.GetComponent<DialogBox>()!;
        toast.Init();
        Assert.Equal(GlobalData.RightHidePos, toast.Transform.LocalPosition);
        // The toast takes the pause from the race's data, so a bare GameData is enough to stand
        // for a race.
        var data = new GameObject("GameController").AddComponent<GameData>();
        data.IsPause = true;
        toast.ShowDialog("道具已满", 2f);
        Assert.Equal(("道具已满", Vector3.Zero), (toast.TextInfo!.Text, toast.Transform.LocalPosition));
        // Five paused seconds are well over the toast's 2 s, yet it must still be there. After
        // that, 1.8 s unpaused leave it up and a further 0.3 s take it down.
        host.Headless.RunSeconds(5f);
        Assert.True(toast.GameObject.ActiveSelf);
        data.IsPause = false;
        host.Headless.RunSeconds(1.8f);
        Assert.True(toast.GameObject.ActiveSelf);
        host.Headless.RunSeconds(0.3f);
        Assert.False(toast.GameObject.ActiveSelf);

        toast.ShowDialog("x", 5f);
        toast.goBgImageBtn!.GetComponent<Button>()!.Click();
        Assert.False(toast.GameObject.ActiveSelf);
        // A duration of zero leaves the toast hidden from the start.
        toast.ShowDialog("x", 0f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void PageDotsAreClonedCentredAndTheCurrentDotWraps()
    {
        SkinSprites.Register();
        var dots = DialogSkin.PageDots(new GameObject("Menu").Transform, "PagePoint", Vector2.Zero, 40f);
        dots.Init(5, 0, true);
        var row = dots.gird!.Transform;
        Assert.Equal(5, row.ChildCount);
        // Five dots 40 apart span 160, so the row runs from -80 to 80 around the centre.
        Assert.Equal([-80f, -40f, 0f, 40f, 80f], row.Children.Select(c => c.LocalPosition.X));
        Assert.All(row.Children, c => Assert.Equal(SkinSprites.Dot, c.GameObject.GetComponent<Sprite>()!.SpriteName));
        Assert.Equal(-80f, dots.tranCurPage!.LocalPosition.X);
        // Going back from dot 0 wraps to dot 4, and the next step forward wraps to 0 again; the
        // marker moves with the index.
        dots.PrePage();
        Assert.Equal((4, 80f), (dots.curPageIndex, dots.tranCurPage.LocalPosition.X));
        dots.NextPage();
        Assert.Equal((0, -80f), (dots.curPageIndex, dots.tranCurPage.LocalPosition.X));
        dots.Init(5, 2, false);
        // A second Init must not add to the five dots already there; dot 2 is the middle one, at
        // 0.
        Assert.Equal((5, 0f), (row.ChildCount, dots.tranCurPage.LocalPosition.X));
    }

    /// <summary>
    /// Builds children that make mistakes visible: names run against the child order (c3, c2, c1
    /// for three), the first child sits at an odd origin of 10, 20, and the others have z 2, so a
    /// layout that overwrites depth shows.
    /// </summary>
    private static Grid GridOf(int children, Arrangement arrangement)
    {
        var grid = new GameObject("Grid").AddComponent<Grid>();
        grid.arrangement = arrangement;
        for (var i = 0; i < children; i++) new GameObject("c" + (children - i), grid.Transform).Transform.LocalPosition = new Vector3(7f * i, 3f, 2f);
        if (children > 0) grid.Transform.GetChild(0).LocalPosition = new Vector3(10f, 20f, 0f);
        return grid;
    }

    [Fact]
    public void GridAndPageLayoutsStepFromTheFirstChild()
    {
        var grid = GridOf(5, Arrangement.Grid);
        grid.GridWidthNum = 2;
        // The first child's place is taken off, so the expected values are pure cell steps of 200.
        var at = grid.ApplySortEffect()!.Select(p => new Vector2(p.X - 10f, p.Y - 20f));
        // With two columns, the fifth child has column 0 and row 2, hence 0, -400.
        Assert.Equal([new(0, 0), new(200, 0), new(0, -200), new(200, -200), new(0, -400)], at);

        var pages = GridOf(7, Arrangement.Page);
        pages.EachPageItemNum = 4;
        pages.EachPageItemWidthNum = 2;
        var paged = pages.ApplySortEffect()!.Select(p => new Vector2(p.X - 10f, p.Y - 20f)).ToArray();
        // A page is two cells wide, so the fifth child opens page two at x 400, back in the top
        // row. Seven children at four a page make two pages.
        Assert.Equal([new(0, 0), new(200, 0), new(0, -200), new(200, -200), new(400, 0), new(600, 0), new(400, -200)], paged);
        Assert.Equal(2, pages.PageCount);
    }

    [Fact]
    public void CircleAndLineLayoutsAndTheCasesThatPlaceNothing()
    {
        var circle = GridOf(4, Arrangement.Circle);
        circle.centerPos = new Vector3(1f, 1f, 5f);
        var round = circle.ApplySortEffect()!;
        // The circle ignores the first child's place: it starts at the centre plus the radius of
        // 10 along x, keeps z at 0 and not the centre's 5, and goes round in quarter turns for
        // four children.
        Assert.Equal(new Vector3(11f, 1f, 0f), round[0]);
        Assert.Equal(1f, round[1].X, 4);
        Assert.Equal(11f, round[1].Y, 4);
        Assert.Equal(-9f, round[2].X, 4);

        var row = GridOf(3, Arrangement.Horizontal);
        row.cellWidth = 50f;
        row.IsMiddleInOrder = true;
        // Centring moves three cells of 50 left by one cell from the first child's 10, to -40; the
        // children keep their own z.
        Assert.Equal([-40f, 10f, 60f], row.ApplySortEffect()!.Select(p => p.X));
        Assert.Equal([0f, 2f, 2f], row.Transform.Children.Select(c => c.LocalPosition.Z));

        var named = GridOf(3, Arrangement.Vertical);
        named.sortedByName = true;
        named.cellHeight = 10f;
        named.ApplySortEffect();
        // Sorted by y from the top, the names must rise, although c3 is the first child.
        Assert.Equal(["c1", "c2", "c3"], named.Transform.Children.OrderByDescending(c => c.LocalPosition.Y).Select(c => c.GameObject.Name));

        Assert.Null(GridOf(0, Arrangement.Horizontal).ApplySortEffect());
        // The column count is not set here, unlike in the grid test above, so there is nothing to
        // lay out by; no children and a zero radius give null as well.
        Assert.Null(GridOf(3, Arrangement.Grid).ApplySortEffect());
        var noRadius = GridOf(3, Arrangement.Circle);
        noRadius.radiu = 0f;
        Assert.Null(noRadius.ApplySortEffect());
    }

    [Fact]
    public void BarsClampTheirValueAndHideAtZero()
    {
        SkinSprites.Register();
        var bar = DialogSkin.Bar(new GameObject("Root").Transform, "Bar", Vector2.Zero, new Vector2(406f, 30f));
        bar.SetProgress(1.7f);
        // The bar is 406 wide but its fill is 400 at most, so 1.7 is held at 400 and 0.25 gives
        // 100.
        Assert.Equal(400f, bar.changeSprite!.Width);
        bar.SetProgress(0.25f);
        Assert.Equal(100f, bar.changeSprite.Width);
        bar.SetProgress(0f);
        Assert.False(bar.changeSprite.GameObject.ActiveSelf);
        bar.SetProgress(-3f);
        Assert.False(bar.changeSprite.GameObject.ActiveSelf);
        // Without a sprite to size, the call must pass without an exception.
        new GameObject("Empty").AddComponent<ProgressBarNoMask>().SetProgress(0.5f);

        var masked = new GameObject("Masked").AddComponent<ProgressBar>();
        masked.ProgressMask = new GameObject("Mask").AddComponent<Widget>();
        masked.SetProgress(0.25f);
        // The mask works the other way round, covering the part not yet reached: it shrinks as
        // progress grows and is 0 wide when full.
        Assert.Equal(102f, masked.ProgressMask.Width);
        masked.SetProgress(2f);
        Assert.Equal(0f, masked.ProgressMask.Width);
    }

    /// <summary>
    /// A wide character takes two columns, so a width of 3 has no room for one after "ab". At width
    /// 1 a character wider than the line still gets a line of its own, which keeps the wrap moving.
    /// Zero or negative widths return the text unchanged.
    /// </summary>
    [Theory]
    [InlineData("赛车比赛", 4, "赛车\n比赛")]
    [InlineData("ab赛", 3, "ab\n赛")]
    [InlineData("abc", 2, "ab\nc")]
    [InlineData("赛，", 3, "赛\n，")]
    [InlineData("a~b", 2, "a\n~\nb")]
    [InlineData("赛车", 1, "赛\n车")]
    [InlineData("赛车", 0, "赛车")]
    [InlineData("a\nb", -2, "a\nb")]
    [InlineData("", 4, "")]
    public void TheWrapCountsWideCharactersTwiceAndAlwaysEnds(string text, int width, string wrapped) =>
        Assert.Equal(wrapped, TextLayer.WarpWord(text, width));

    [Fact]
    public void RichWrapKeepsTagsWholeWithoutWidthAndTheLayerAppliesToItsTextMesh()
    {
        // The tags are far longer than the width of 2, but count for nothing and are not broken;
        // only the two characters between them wrap.
        Assert.Equal("<color=#ff0000>赛\n车</color>", TextLayer.WarpRichWord("<color=#ff0000>赛车</color>", 2));
        var mesh = new GameObject("Text").AddComponent<TextMesh>();
        mesh.Text = "赛车\n比赛";
        mesh.LineLength = 1;
        var layer = mesh.GameObject.AddComponent<TextLayer>();
        layer.lineWidth = 4;
        layer.orderInLayer = 7;
        // The layer's width of 4 wins over the mesh's own line length of 1, and its order becomes
        // the mesh's depth.
        layer.ApplyWordEffect();
        Assert.Equal(("赛车比赛", 7), (mesh.Text.Replace("\n", ""), mesh.Depth));
        Assert.Equal("赛车\n比赛", mesh.Text);
        mesh.LineLength = 4;
        // Assigning the text wraps it afresh at the mesh's line length: the break after the first
        // character goes, and a new one falls after four columns.
        mesh.Text = "赛\n车比赛";
        Assert.Equal("赛车\n比赛", mesh.Text);
    }

    [Theory]
    [InlineData(true, "LiBaoBai", true)]
    [InlineData(false, "LiBaoBai", false)]
    [InlineData(true, "ShenHe", false)]
    public void ThePulseStartsHalfASecondAfterShowingUnlessSwitchedOff(bool setting, string edition, bool pulses)
    {
        PlayerDataManager.Instance.SetPlayBreathingEffectState(setting);
        PlayerDataManager.Instance.SetPayVersionType(edition);
        var button = new GameObject("Pulse");
        // Hidden before the component is added, so the half second counts from the SetActive
        // below. The setting and the edition are written earlier still, and either can keep the
        // pulse off.
        button.SetActive(false);
        var pulse = button.AddComponent<BreathingEffect>();
        button.SetActive(true);
        // 0.45 s is just short of the start, so the scale must be untouched; at 0.95 s the pulse
        // has to show.
        host.Headless.RunSeconds(0.45f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        host.Headless.RunSeconds(0.5f);
        Assert.Equal(pulses, button.Transform.LocalScale.X > 1.01f);
        button.SetActive(false);
        // Hiding stops the pulse where it is: the scale, whatever it was, must not change over the
        // next frames.
        var left = button.Transform.LocalScale;
        host.Step(5);
        Assert.Equal(left, button.Transform.LocalScale);
        Assert.Equal(new Vector3(1.1f), pulse.effectedScale);
    }
}
