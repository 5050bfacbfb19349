/*
 * Checks how a tree of game objects is cloned and how a layer is set over a subtree. The cloning
 * tests build an original, instantiate it and then change the copy, to show what the two share and
 * what they do not. A small component that counts its awakenings tells whether the copy went
 * through its own lifecycle.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine.Tests.Core;

public class CloneAndLayerTests
{
    /// <summary>
    /// Has one member for each case a clone must tell apart: a count of its own, a reference into
    /// the tree, one out of it, a list and a property.
    /// </summary>
    private sealed class Holder : Component
    {
        public int Awakes { get; private set; }
        public Widget? Aim;
        public GameObject? Outside;
        public List<int> Numbers = new();
        public string Label { get; set; } = "";
        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void ACloneCopiesTheTreeAndPointsInsideReferencesAtItsOwnParts()
    {
        using var t = new TestHost();
        var outside = new GameObject("outside");
        var parent = new GameObject("parent");
        var original = new GameObject("dot", parent.Transform) { Layer = 12, Tag = "Dot" };
        original.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
        var face = new GameObject("face", original.Transform).AddComponent<Sprite>();
        face.SpriteName = "skin_dot";
        face.Size = new Vector2(20f, 30f);
        var holder = original.AddComponent<Holder>();
        holder.Aim = face;
        holder.Outside = outside;
        holder.Numbers.Add(7);
        holder.Label = "seven";

        var copy = GameObject.Instantiate(original, parent.Transform);

        Assert.Equal(("dot", 12, "Dot"), (copy.Name, copy.Layer, copy.Tag));
        Assert.Equal(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(3f, 4f, 0f), copy.Transform.LocalPosition);
        var copiedFace = copy.Transform.Find("face")!.GameObject.GetComponent<Sprite>()!;
        Assert.NotSame(face, copiedFace);
        Assert.Equal(("skin_dot", new Vector2(20f, 30f)), (copiedFace.SpriteName, copiedFace.Size));
        var copiedHolder = copy.GetComponent<Holder>()!;
        Assert.Same(copiedFace, copiedHolder.Aim);
        Assert.Same(outside, copiedHolder.Outside);
        Assert.Equal("seven", copiedHolder.Label);
        // The original's count is already 1; had it been carried over, the copy's own Awake would
        // have made it 2.
        Assert.Equal(1, copiedHolder.Awakes);
        // Changing the copy's list and sprite must leave the original's alone, which shows that
        // neither is shared.
        copiedHolder.Numbers.Add(8);
        Assert.Equal([7], holder.Numbers);
        copiedFace.SpriteName = "other";
        Assert.Equal("skin_dot", face.SpriteName);
    }

    [Fact]
    public void AnInactiveOriginalGivesAnInactiveCopyThatWakesWhenShown()
    {
        using var t = new TestHost();
        var original = new GameObject("o");
        original.AddComponent<Holder>();
        original.SetActive(false);
        var copy = GameObject.Instantiate(original);
        Assert.False(copy.ActiveSelf);
        // The original woke when the component was added, before it was hidden, so 0 here belongs
        // to the copy alone.
        Assert.Equal(0, copy.GetComponent<Holder>()!.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.Awakes);
        Assert.Null(GameObject.Find("CloneStaging"));
    }

    [Fact]
    public void SettingTheLayerOverASubtreeKeepsTheLayersChildrenChoseThemselves()
    {
        using var t = new TestHost();
        var root = new GameObject("dialog") { Layer = 5 };
        var plain = new GameObject("plain", root.Transform);
        var same = new GameObject("same", root.Transform) { Layer = 5 };
        var hero = new GameObject("hero", root.Transform) { Layer = 15 };
        // Given no layer, it stays at 0 although its parent has 15: a new object does not take its
        // parent's layer.
        var heroPart = new GameObject("wheel", hero.Transform);

        root.SetLayerRecursively(13, keepOwnLayers: true);
        // Layers 0 (plain) and 5 (the root's old one) count as not chosen and become 13. The
        // hero's 15 is kept, and the walk stops there, so the wheel below it keeps its 0.
        Assert.Equal((13, 13, 13, 15, 0), (root.Layer, plain.Layer, same.Layer, hero.Layer, heroPart.Layer));

        root.SetLayerRecursively(11);
        Assert.Equal((11, 11, 11, 11, 11), (root.Layer, plain.Layer, same.Layer, hero.Layer, heroPart.Layer));
    }
}
