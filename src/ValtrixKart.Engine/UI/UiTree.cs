using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// The UI as it stands: panels, widgets and pointer targets found by walking down from every root panel, with
/// inherited alpha and clip. Rebuilt into the same lists whenever the UI is drawn or takes input, so it never
/// holds a stale object; each walk sorts only the list its caller reads (widgets to draw, targets for input).
/// </summary>
internal sealed class UiTree
{
    internal struct PanelEntry
    {
        public Panel Panel;
        public bool HasClip;
        public Rect Clip;
        public float Alpha;
        public int Sequence;
        public int Rank;
    }

    internal struct WidgetEntry
    {
        public Widget Widget;
        public int Panel;
        public int Tree;
        public float Alpha;
    }

    internal struct TargetEntry
    {
        public IPointerHandler Handler;
        public Component Component;
        public int Panel;
        public int Tree;
        public int Depth;
    }

    /// <summary>Room for the panels of a busy screen (<see cref="UiDrawList.WidgetRoom"/>).</summary>
    private const int PanelRoom = 64;

    private readonly List<int> panelOrder = new(PanelRoom);
    private readonly Comparison<int> panelRank;
    private readonly Comparison<WidgetEntry> widgetOrder;
    private readonly Comparison<TargetEntry> targetOrder;
    private int tree;

    public UiTree()
    {
        // Bound once: sorting through an IComparer wraps it in a new delegate every call.
        panelRank = ComparePanels;
        widgetOrder = (a, b) => BackToFront(Panels[a.Panel].Rank, a.Widget.Depth, a.Tree, Panels[b.Panel].Rank, b.Widget.Depth, b.Tree);
        targetOrder = (a, b) => BackToFront(Panels[b.Panel].Rank, b.Depth, b.Tree, Panels[a.Panel].Rank, a.Depth, a.Tree);
    }

    public List<PanelEntry> Panels { get; } = new(PanelRoom);
    /// <summary>Back to front after a walk for drawing.</summary>
    public List<WidgetEntry> Widgets { get; } = new(UiDrawList.WidgetRoom);
    /// <summary>Front to back after a walk for input.</summary>
    public List<TargetEntry> Targets { get; } = new(UiDrawList.WidgetRoom);

    public void Collect(IReadOnlyList<Panel> registered, bool forDrawing)
    {
        Panels.Clear();
        Widgets.Clear();
        Targets.Clear();
        tree = 0;
        for (var i = 0; i < registered.Count; i++)
        {
            var p = registered[i];
            if (!p.IsActiveAndEnabled || !IsRoot(p, out var alpha)) continue;
            Visit(p.Transform, -1, alpha, default);
        }
        panelOrder.Clear();
        for (var i = 0; i < Panels.Count; i++) panelOrder.Add(i);
        panelOrder.Sort(panelRank);
        for (var rank = 0; rank < panelOrder.Count; rank++)
        {
            var entry = Panels[panelOrder[rank]];
            entry.Rank = rank;
            Panels[panelOrder[rank]] = entry;
        }
        if (forDrawing) Widgets.Sort(widgetOrder);
        else Targets.Sort(targetOrder);
    }

    /// <summary>A panel with no enabled panel above it; its alpha starts with the widgets above it.</summary>
    private static bool IsRoot(Panel panel, out float alpha)
    {
        alpha = 1f;
        for (var t = panel.Transform.Parent; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Panel p && p.IsActiveAndEnabled) return false;
                if (c is Widget w && w.IsActiveAndEnabled) alpha *= w.Alpha;
            }
        }
        return true;
    }

    /// <summary>Walks one object and its subtree; returns the highest widget depth found for the caller's panel.</summary>
    private int Visit(Transform t, int panel, float alpha, Rect parentClip)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return int.MinValue;
        var components = go.Components;
        var ownPanel = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not Panel p || !p.IsActiveAndEnabled) continue;
            var hadClip = panel >= 0 && Panels[panel].HasClip;
            var clip = p.Clipping ? UiSpace.Bounds(p.ClipRect, UiSpace.ToCanvas(t)) : parentClip;
            if (p.Clipping && hadClip) clip = clip.Intersect(parentClip);
            alpha *= p.Alpha;
            Panels.Add(new PanelEntry { Panel = p, HasClip = p.Clipping || hadClip, Clip = clip, Alpha = alpha, Sequence = Panels.Count });
            panel = Panels.Count - 1;
            parentClip = clip;
            ownPanel = true;
            break;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget w && w.IsActiveAndEnabled) alpha *= w.Alpha;
        var maxDepth = int.MinValue;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget w || !w.IsActiveAndEnabled) continue;
            Widgets.Add(new WidgetEntry { Widget = w, Panel = panel, Tree = tree++, Alpha = alpha });
            maxDepth = Math.Max(maxDepth, w.Depth);
        }
        var firstTarget = Targets.Count;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler h && components[i].IsActiveAndEnabled)
                Targets.Add(new TargetEntry { Handler = h, Component = components[i], Panel = panel, Tree = tree++ });
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) maxDepth = Math.Max(maxDepth, Visit(children[i], panel, alpha, parentClip));
        for (var i = firstTarget; i < Targets.Count && Targets[i].Panel == panel && Targets[i].Component.GameObject == go; i++)
        {
            var e = Targets[i];
            e.Depth = maxDepth == int.MinValue ? 0 : maxDepth;
            Targets[i] = e;
        }
        return ownPanel ? int.MinValue : maxDepth;
    }

    /// <summary>Whether a canvas point falls inside a target's touch area and its panel's clip.</summary>
    public bool Hits(in TargetEntry target, Vector2 point)
    {
        var p = Panels[target.Panel];
        if (p.HasClip && !p.Clip.Contains(point)) return false;
        var c = target.Component;
        Rect local;
        var box = c.GetComponent<HitBox>();
        if (box != null)
        {
            if (!box.IsActiveAndEnabled) return false;
            local = box.LocalRect;
        }
        else
        {
            var w = c.GetComponent<Widget>();
            if (w == null || !w.IsActiveAndEnabled) return false;
            local = w.LocalRect;
        }
        return UiSpace.Contains(local, UiSpace.ToCanvas(c.Transform), point);
    }

    private int ComparePanels(int a, int b)
    {
        var pa = Panels[a];
        var pb = Panels[b];
        if (pa.Panel.SortingOrder != pb.Panel.SortingOrder) return pa.Panel.SortingOrder.CompareTo(pb.Panel.SortingOrder);
        if (pa.Panel.Depth != pb.Panel.Depth) return pa.Panel.Depth.CompareTo(pb.Panel.Depth);
        return pa.Sequence.CompareTo(pb.Sequence);
    }

    /// <summary>Back-to-front order of two entries: panel rank, then widget depth, then tree order.</summary>
    private static int BackToFront(int rankA, int depthA, int treeA, int rankB, int depthB, int treeB) =>
        rankA != rankB ? rankA.CompareTo(rankB) : depthA != depthB ? depthA.CompareTo(depthB) : treeA.CompareTo(treeB);
}
