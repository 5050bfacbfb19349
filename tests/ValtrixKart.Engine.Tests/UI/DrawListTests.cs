/*
 * Builds small widget trees through UiFixture and checks what BuildDrawList makes of them: the
 * order of passes and items, inherited alpha, canvas geometry with its clip, glyphs and effects,
 * and memory use. A test adds a camera, then panels and widgets, builds, and reads the result back
 * through the list, because an item gives its vertices or glyphs only by way of VerticesOf and
 * GlyphsOf. The last test measures a whole busy screen on the current thread, so the order of its
 * steps decides what is counted.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Testing;

namespace ValtrixKart.Engine.Tests.UI;

public class DrawListTests
{
    private static Sprite AddSprite(string name, Transform parent, int depth = 0, int layer = 0)
    {
        var s = new GameObject(name, parent) { Layer = layer }.AddComponent<Sprite>();
        s.SpriteName = name;
        s.Depth = depth;
        return s;
    }

    /// <summary>
    /// Reduces a pass to widget names in draw order, so that an expected order can be written as a
    /// plain list.
    /// </summary>
    private static List<string> Names(UiDrawList list, in UiCameraPass pass)
    {
        var names = new List<string>();
        foreach (var item in list.ItemsOf(pass)) names.Add(item.Widget.Name);
        return names;
    }

    [Fact]
    public void PassesFollowCameraDepthAndItemsFollowPanelOrderThenDepthThenTreeOrder()
    {
        using var ui = new UiFixture();
        // The camera with the greater depth is made first, so creation order alone would give the
        // wrong pass order. Each cull mask picks the layer its pass draws: 11 for the dialog, 0
        // for the rest.
        var top = ui.Camera(depth: 2f, cull: 1 << 11);
        var bottom = ui.Camera(depth: 0f, cull: 1 << 0);
        var high = ui.Panel("High", sortingOrder: 1);
        // Low's depth of 7 does not lift it over High, whose sorting order of 1 is compared first.
        var low = ui.Panel("Low", depth: 7);
        AddSprite("H1", high.Transform);
        // L2 and L1 share depth 3, so their place in the tree breaks the tie and L2 is expected
        // before L1.
        AddSprite("L2", low.Transform, depth: 3);
        AddSprite("L1", low.Transform, depth: 3);
        AddSprite("L0", low.Transform, depth: -1);
        AddSprite("Dialog", low.Transform, layer: 11);
        // An inactive object and a disabled component are two separate ways to be left out, and
        // both are covered here.
        AddSprite("Hidden", low.Transform).GameObject.SetActive(false);
        var off = AddSprite("Off", low.Transform);
        off.Enabled = false;

        var list = ui.Ui.BuildDrawList();

        Assert.Equal(2, list.Passes.Length);
        Assert.Same(bottom, list.Passes[0].Camera);
        Assert.Same(top, list.Passes[1].Camera);
        Assert.Equal(["L0", "L2", "L1", "H1"], Names(list, list.Passes[0]));
        Assert.Equal(["Dialog"], Names(list, list.Passes[1]));
        // A second build hands back the same object, so a kept reference is no separate snapshot.
        Assert.Same(list, ui.Ui.BuildDrawList());
    }

    [Fact]
    public void AlphaMultipliesDownTheTreeButAWidgetColourStaysItsOwn()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        root.Alpha = 0.5f;
        var group = new GameObject("Group", root.Transform).AddComponent<Widget>();
        group.Alpha = 0.5f;
        // If this colour were inherited, Leaf would turn red and its alpha would fall to a tenth.
        group.Color = new Color(1f, 0f, 0f, 0.1f);
        var leaf = AddSprite("Leaf", group.Transform);
        leaf.Color = new Color(1f, 1f, 1f, 0.8f);
        var nested = ui.Panel("Nested", group.Transform);
        nested.Alpha = 0.5f;
        AddSprite("Inner", nested.Transform);
        AddSprite("Sibling", root.Transform);

        var list = ui.Ui.BuildDrawList();
        // Returns the colour of the item's first vertex, and throws with the name when no such
        // item was drawn.
        Color AlphaOf(string name)
        {
            foreach (var item in list.Items)
                if (item.Widget.Name == name) return list.VerticesOf(item)[0].Color;
            throw new InvalidOperationException(name);
        }

        // 0.5 x 0.5 x 0.8 = 0.2; halving a float twice is exact, so no tolerance is needed. Inner
        // has three panels and groups of 0.5 above it, giving 0.125.
        Assert.Equal(new Color(1f, 1f, 1f, 0.2f), AlphaOf("Leaf"));
        Assert.Equal(0.125f, AlphaOf("Inner").A, 5);
        Assert.Equal(0.5f, AlphaOf("Sibling").A, 5);
    }

    [Fact]
    public void GeometryLandsOnTheCanvasWithTheClipOfTheNearestClippingPanels()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        var outer = ui.Panel("Outer", root.Transform);
        outer.Clipping = true;
        outer.ClipRect = new Rect(-100f, -100f, 200f, 200f);
        var inner = ui.Panel("Inner", outer.Transform);
        // Inner's clip moves with it to x 50..250, y -50..50. Cut by Outer's -100..100 this leaves
        // x 50..100, y -50..50, the rectangle expected below.
        inner.Transform.LocalPosition = new Vector3(150f, 0f, 0f);
        inner.Clipping = true;
        inner.ClipRect = new Rect(-100f, -50f, 200f, 100f);
        var s = AddSprite("S", inner.Transform);
        s.Size = new Vector2(40f, 20f);
        // A pivot of (0, 0) puts the lower left corner on the object's position. The 40 x 20 size
        // doubles to 80 x 40, so the quad runs from (150, 0) to (230, 40). That is outside the
        // clip, yet the vertices stay uncut and the clip travels beside them.
        s.Pivot = new Vector2(0f, 0f);
        s.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var list = ui.Ui.BuildDrawList();
        var item = list.Items[0];

        Assert.Equal(UiDrawKind.Triangles, item.Kind);
        Assert.Equal("S", item.Sprite);
        Assert.True(item.HasClip);
        Assert.Equal(new Rect(50f, -50f, 50f, 100f), item.Clip);
        var vertices = list.VerticesOf(item);
        Assert.Equal(6, vertices.Length);
        // Starting from the opposite extremes lets the first vertex set both bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        Assert.Equal(new Vector2(150f, 0f), min);
        Assert.Equal(new Vector2(230f, 40f), max);
    }

    [Fact]
    public void TextItemsCarryGlyphsWithGradientAndEffects()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var root = ui.Panel("Root");
        root.Alpha = 0.5f;
        var text = new GameObject("Title", root.Transform).AddComponent<TextMesh>();
        text.Anchor = TextAnchor.UpperLeft;
        text.FontSize = 20f;
        text.Text = "Go 出发";
        text.GradientTop = Color.Yellow;
        text.GradientBottom = Color.Red;
        text.OutlineEnabled = true;
        text.OutlineWidth = 2f;

        var list = ui.Ui.BuildDrawList();
        var item = Assert.Single(list.Items.ToArray());
        var glyphs = list.GlyphsOf(item);

        Assert.Equal(UiDrawKind.Text, item.Kind);
        Assert.Equal(4, glyphs.Length); // the space draws nothing
        Assert.Equal(['G', 'o', '出', '发'], glyphs.ToArray().Select(g => (char)g.CodePoint));
        Assert.Equal(new Vector2(0f, 0f), glyphs[0].Position);
        // At font size 20 a half-width character advances 10, so three of them put the third drawn
        // glyph at x = 30.
        Assert.Equal(new Vector2(30f, 0f), glyphs[2].Position); // G, o and the space are half width
        Assert.Equal(Color.Yellow with { A = 0.5f }, glyphs[0].Top);
        Assert.Equal(Color.Red with { A = 0.5f }, glyphs[0].Bottom);
        Assert.True(item.Effects.Outline);
        // The panel's alpha reaches the outline colour as well as the gradient.
        Assert.Equal(0.5f, item.Effects.OutlineColor.A, 5);
        Assert.False(item.Effects.Shadow);
    }

    /// <summary>A busy screen's widgets coming into view in a race frame (half plain sprites, half short texts
    /// that then gain characters) are walked and drawn into the lists made with the UI: the frame allocates nothing.
    /// Each of up to three attempts (<see cref="AllocationAttempts"/>) is a fresh UI: a list made too small allocates
    /// in every one.</summary>
    [Fact]
    public void WidgetsShownUpToTheRoomOfABusyScreenAreDrawnWithoutAllocating()
    {
        var attempts = AllocationAttempts.Until(BytesOfShowingABusyScreen, bytes => bytes == 0);
        // The last attempt decides, while the message lists the bytes of them all.
        Assert.True(attempts[^1] == 0, "bytes allocated by each attempt: " + string.Join(", ", attempts));
    }

    private static long BytesOfShowingABusyScreen()
    {
        using var ui = new UiFixture();
        ui.Camera();
        var hud = ui.Panel("Hud");
        var shown = new List<GameObject>();
        var texts = new List<Label>();
        // Two widgets per turn fill the room exactly, which the item count at the end confirms.
        for (var i = 0; i < UiDrawList.WidgetRoom / 2; i++)
        {
            shown.Add(AddSprite("Icon" + i, hud.Transform).GameObject);
            var label = new GameObject("Count" + i, hud.Transform).AddComponent<Label>();
            label.Text = "X" + i;
            texts.Add(label);
            shown.Add(label.GameObject);
        }
        // The longer strings are made ahead, since joining them inside the measured stretch would
        // count as allocation.
        var grown = texts.Select(t => t.Text + "000").ToArray();
        foreach (var go in shown) go.SetActive(false);
        // This build runs with the widgets hidden, so the measured one is the first to draw them.
        ui.Ui.BuildDrawList();

        foreach (var go in shown) go.SetActive(true);
        // Activation is already done here; only the text changes and the build are measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < texts.Count; i++) texts[i].Text = grown[i];
        var list = ui.Ui.BuildDrawList();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the byte count is taken, so the assertion's own allocations stay out of
        // it.
        Assert.Equal(UiDrawList.WidgetRoom, list.Items.Length);
        return bytes;
    }
}
