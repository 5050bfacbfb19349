/*
 * Exercises ScrollArea and ScrollBar with pointer drags, the wheel and direct changes from code.
 * Build makes the clipped view that most tests share; they then move the pointer and compare the
 * area's offset with the position of the content. The offset runs from 0 to content length less
 * view length, and ScrollValue is the offset's share of that range.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.UI;

public class ScrollTests
{
    /// <summary>A 400 x 300 clipping view at the centre with content of the given length and a button in it.</summary>
    private static (ScrollArea Area, Transform Content, Button Item) Build(UiFixture ui, ScrollDirection direction, float contentLength)
    {
        // The camera comes first, as pointer input reaches the view through it.
        ui.Camera();
        var root = ui.Panel("Root");
        var view = new GameObject("View", root.Transform);
        var clip = view.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipRect = new Rect(-200f, -150f, 400f, 300f);
        view.AddComponent<Widget>().Size = new Vector2(400f, 300f);
        var area = view.AddComponent<ScrollArea>();
        var content = new GameObject("Content", view.Transform);
        // The content rests at y = 10 rather than 0, so tests can tell that the offset is added to
        // its starting position.
        content.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        area.Direction = direction;
        area.Content = content.Transform;
        area.ViewLength = 300f;
        area.ContentLength = contentLength;
        var item = ui.Button("Item", content.Transform, Vector2.Zero, depth: 1);
        return (area, content.Transform, item);
    }

    [Theory]
    [InlineData(-150f, 150f)]  // drag up by 150: content moves up by 150
    [InlineData(-5000f, 700f)] // clamped at content length less view length
    [InlineData(400f, 0f)]     // dragging down past the start stays at 0
    public void VerticalDragScrollsWithinTheContent(float dragDown, float expectedOffset)
    {
        using var ui = new UiFixture();
        var (area, content, _) = Build(ui, ScrollDirection.Vertical, 1000f);

        // (100, 100) is inside the view but beside the item, so the drag starts on the area
        // itself.
        ui.Press(new Vector2(100f, 100f));
        ui.MoveTo(new Vector2(100f, 100f - dragDown / 2f));
        ui.MoveTo(new Vector2(100f, 100f - dragDown));
        ui.Release(new Vector2(100f, 100f - dragDown));

        Assert.Equal(expectedOffset, area.Offset, 3);
        Assert.Equal(10f + expectedOffset, content.LocalPosition.Y, 3);
        // 1000 less the view's 300 leaves a range of 700; an offset of 150 gives about 0.214.
        Assert.Equal(expectedOffset / 700f, area.ScrollValue, 4);
    }

    [Fact]
    public void ADragThatStartsOnAButtonScrollsTheAreaAndCancelsTheClick()
    {
        using var ui = new UiFixture();
        var (area, _, item) = Build(ui, ScrollDirection.Horizontal, 900f);
        var events = new List<string>();
        item.Released += () => events.Add("up");
        item.Clicked += () => events.Add("click");

        ui.Press(Vector2.Zero);
        ui.MoveTo(new Vector2(-30f, 0f));
        // Coming back from -30 to -3 leaves an offset of 3: the content follows the pointer's
        // place and does not add up the distance travelled.
        ui.MoveTo(new Vector2(-3f, 0f));
        ui.Release(new Vector2(-3f, 0f)); // back over the button, but the area took the drag

        Assert.Equal(["up"], events);
        Assert.Equal(3f, area.Offset, 3); // the content followed the pointer
    }

    [Fact]
    public void AButtonInARowWithADeeperPictureTakesTheTapAndADragFromItStillScrolls()
    {
        using var ui = new UiFixture();
        var (area, content, _) = Build(ui, ScrollDirection.Vertical, 1000f);
        var row = new GameObject("Row", content);
        row.Transform.LocalPosition = new Vector3(0f, -100f, 0f);
        // The badge is drawn above the button but has nothing that takes input, so it must not
        // block the tap.
        new GameObject("Badge", row.Transform).AddComponent<Sprite>().Depth = 5;
        var claim = ui.Button("Claim", row.Transform, Vector2.Zero, depth: 2, size: 60f);
        var clicks = 0;
        claim.Clicked += () => clicks++;

        // Read from the widget, so the point stays right if the offsets of content and row change.
        var at = claim.GetComponent<Widget>()!.CanvasRect.Center;
        Assert.Same(claim, ui.Ui.TargetAt(at));
        ui.Tap(at);
        Assert.Equal(1, clicks);

        ui.Press(at);
        ui.MoveTo(at + new Vector2(0f, 40f));
        ui.Release(at + new Vector2(0f, 40f));
        // The count is still 1: the drag cancelled the click and scrolled by its 40 units instead.
        Assert.Equal(1, clicks);
        Assert.Equal(40f, area.Offset, 3);
    }

    [Fact]
    public void WheelScrollsTheAreaUnderThePointerAndCodeCanPlaceTheContent()
    {
        using var ui = new UiFixture();
        var (area, content, _) = Build(ui, ScrollDirection.Horizontal, 900f);
        var bar = new GameObject("Bar", ui.Panel("Bars").Transform).AddComponent<ScrollBar>();
        area.ScrollBar = bar;

        ui.Input.SetPointerPosition(new Vector2(150f, 0f));
        // Two wheel units move the content by 120, 60 each. The range is 900 - 300 = 600, so the
        // bar shows 0.2. The vertical wheel axis also drives a horizontal area.
        ui.Input.AddWheel(new Vector2(0f, -2f));
        ui.Host.Step();
        Assert.Equal(120f, area.Offset, 3);
        Assert.Equal(120f / 600f, bar.Value, 4);

        // Moving the content directly is read back as the offset, with the sign turned: x = -500
        // is 500.
        content.LocalPosition = new Vector3(-500f, 10f, 0f);
        Assert.Equal(500f, area.Offset, 3);

        // The link works both ways: half of 600 places the content at x = -300.
        bar.Value = 0.5f;
        Assert.Equal(-300f, content.LocalPosition.X, 3);
        area.ContentLength = 100f; // shorter than the view: nothing to scroll
        area.ScrollValue = 1f;
        Assert.Equal(0f, area.Offset, 3);
    }

    [Fact]
    public void ContentOutsideTheClipDoesNotTakeThePointer()
    {
        using var ui = new UiFixture();
        var (_, _, item) = Build(ui, ScrollDirection.Vertical, 1000f);
        // 170 plus the content's own 10 centres the button at 180, so it spans 130 to 230 and only
        // 130 to 150 is visible.
        item.Transform.LocalPosition = new Vector3(0f, 170f, 0f); // straddles the clip's top edge at 150

        Assert.Same(item, ui.Ui.TargetAt(new Vector2(0f, 140f)));
        Assert.IsType<ScrollArea>(ui.Ui.TargetAt(new Vector2(0f, 130f - 100f)));
        // Inside the button but above the clip: neither it nor the area may answer.
        Assert.Null(ui.Ui.TargetAt(new Vector2(0f, 160f)));
    }

    [Fact]
    public void ScrollBarFollowsThePointerAlongItsWidgetAndPlacesItsThumb()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var go = new GameObject("Volume", ui.Panel("Root").Transform);
        go.AddComponent<Sprite>().Size = new Vector2(200f, 20f);
        var bar = go.AddComponent<ScrollBar>();
        var thumb = new GameObject("Thumb", go.Transform).AddComponent<Sprite>();
        thumb.Size = new Vector2(20f, 20f);
        bar.Thumb = thumb;
        var changes = new List<string>();
        bar.Pressed += () => changes.Add("down");
        bar.Released += () => changes.Add("up");

        // The bar spans -100 to 100, so x = -50 is a quarter of the way along.
        ui.Press(new Vector2(-50f, 0f));
        Assert.Equal(0.25f, bar.Value, 4);
        // The pointer is far outside the widget, but the press keeps the bar following, with its
        // value held at 1.
        ui.MoveTo(new Vector2(500f, 5f));
        Assert.Equal(1f, bar.Value, 4);
        // A 20 wide thumb can travel 200 - 20 = 180, so at the end its centre sits 90 from the
        // middle.
        Assert.Equal(90f, thumb.Transform.LocalPosition.X, 3);
        ui.Release(new Vector2(500f, 5f));

        Assert.Equal(["down", "up"], changes);
    }
}
