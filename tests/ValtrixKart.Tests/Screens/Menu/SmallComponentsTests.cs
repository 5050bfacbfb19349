/*
 * Checks four small, unrelated helpers: the scrolling tile strip, the sort order shift, the frame
 * rate label and the drop position formula. The component tests build bare objects on a headless
 * host, with no menu scene, and step frames only where the result depends on time. The drop
 * position is plain arithmetic and needs no host.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Tests.Screens.Menu;

public class SmallComponentsTests
{
    [Fact]
    public void AStripToTheLeftMovesItsFirstTileToTheFarEndOncePerTile()
    {
        using var host = new GameTestHost();
        var strip = new GameObject("Strip");
        for (var i = 0; i < 3; i++) new GameObject("Tile" + i, strip.Transform).Transform.LocalPosition = new Vector3(i * 100f, 0f, 0f);
        var move = strip.AddComponent<Move>();
        move.direction = TileScrollDirection.Left;
        move.width = 100f;
        move.speed = 300f;
        // 30 frames a second: 10 units a frame, past one tile after 11 frames.
        host.Step(12);
        // After 12 frames the strip has gone 120 units, past one tile of 100 but not two, so one
        // tile moves, from 0 to 3 * 100 = 300. The second tile's local X stays 100 because the
        // strip itself travels.
        Assert.Equal(300f, strip.Transform.GetChild(0).LocalPosition.X);
        Assert.Equal(1, move.index);
        Assert.Equal(200f, move.nextPosX);
        Assert.Equal(100f, strip.Transform.GetChild(1).LocalPosition.X);
    }

    [Fact]
    public void ASortStepLiftsEveryWidgetAndTextLayerBelow()
    {
        using var host = new GameTestHost();
        var root = new GameObject("Root");
        var sprite = new GameObject("Icon", root.Transform).AddComponent<Sprite>();
        sprite.Depth = 2;
        var text = new GameObject("Text", sprite.Transform).AddComponent<TextMesh>();
        var layer = text.GameObject.AddComponent<TextLayer>();
        layer.orderInLayer = 5;
        var change = root.AddComponent<ChangeSortLayer>();
        change.AddSortOrder = 10;
        change.ChangeSort(root.Transform);
        Assert.Equal(12, sprite.Depth);
        Assert.Equal(15, layer.orderInLayer);
        // The text's own depth must follow its layer, 5 + 10 = 15, at once, as no frame is stepped
        // after ChangeSort.
        Assert.Equal(15, text.Depth);
    }

    [Fact]
    public void TheFrameRateShowsEveryHalfSecond()
    {
        using var host = new GameTestHost();
        var fps = ShowFPS.Create();
        host.Step(20);
        // 20 frames at 30 a second last about 0.67 seconds, past one half-second refresh. The
        // range leaves room for where the measuring window ends.
        Assert.InRange(fps.FPS, 28f, 33f);
        Assert.StartsWith("FPS:", fps.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void DropPositionsLieOnTheCircle()
    {
        // At 90 degrees the offset is (0, 10), giving (1, 12). X and Y are compared to three
        // decimals because of floating-point trigonometry; Z passes through untouched.
        var p = UpgradeTipTool.GetDropPosition(new Vector3(1f, 2f, 3f), 10f, 90f);
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(12f, p.Y, 3);
        Assert.Equal(3f, p.Z);
    }
}
