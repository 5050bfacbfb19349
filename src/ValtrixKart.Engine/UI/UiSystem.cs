using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Text;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// The UI canvas, its cameras and the routing of pointer input to widgets. Each frame, right after input, the
/// pointer goes to the targets under it: UI cameras from the highest depth down, and for each camera the targets
/// on layers it draws and takes events from, front to back (panel sorting order and depth, then widget depth,
/// then tree order; a target always behind the targets below it in the tree). The first target that consumes a
/// press becomes the pressed one; it gets the release, and
/// the click when the pointer is released over it (a target in front of it that let the press through does not
/// matter). Drags past <see cref="DragThreshold"/> and the wheel go to
/// the first target that takes them, from the pressed (or front) target up through its parents.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far (canvas units) the pointer must move while pressed before it counts as a drag.</summary>
    public const float DragThreshold = 8f;

    private readonly List<Panel> panels = new();
    private readonly DepthOrderedList<UiCamera> cameras = new(static c => c.Depth);
    private readonly List<Candidate> candidates = new();
    private readonly UiTree tree = new();
    private readonly UiDrawList drawList = new();
    private Component? hovered;
    private bool routedOnce;
    private Component? pressed;
    private UiCamera? pressCamera;
    private Vector2 pressPoint;
    private Component? dragOwner;
    private bool dragRefused;

    internal UiSystem() { }

    /// <summary>Glyph measures for text layout; the backend sets the real font's.</summary>
    public IFontMetrics FontMetrics { get; set; } = DefaultFontMetrics.Instance;
    /// <summary>Pixel sizes of the painted sprites, for sliced and tiled sprites; null when unknown.</summary>
    public ISpriteCatalog? Sprites { get; set; }
    /// <summary>The target pressed and not yet released, if any.</summary>
    public Component? PressedTarget => pressed;
    /// <summary>The front target under the pointer, if any.</summary>
    public Component? HoveredTarget => hovered;

    /// <summary>Enabled UI cameras from the lowest depth up (equal depths in the order they were enabled).</summary>
    public IReadOnlyList<UiCamera> Cameras => cameras.Items;

    /// <summary>Rebuilds and returns the frame's draw list (the same object every time).</summary>
    public UiDrawList BuildDrawList()
    {
        tree.Collect(panels, forDrawing: true);
        drawList.Clear();
        var cams = Cameras;
        for (var c = 0; c < cams.Count; c++)
        {
            var camera = cams[c];
            drawList.BeginPass();
            foreach (var e in tree.Widgets)
            {
                if (!camera.Draws(e.Widget.GameObject.Layer)) continue;
                var p = tree.Panels[e.Panel];
                drawList.SetClip(p.HasClip, p.Clip);
                e.Widget.Build(drawList, UiSpace.ToCanvas(e.Widget.Transform), e.Alpha);
            }
            drawList.EndPass(camera);
        }
        return drawList;
    }

    /// <summary>The front target at a canvas point, as the pointer would find it.</summary>
    public Component? TargetAt(Vector2 canvasPoint)
    {
        tree.Collect(panels, forDrawing: false);
        FindCandidates(canvasPoint);
        return candidates.Count > 0 ? candidates[0].Component : null;
    }

    internal void DispatchInput(InputState input)
    {
        if (!HasInputToRoute(input)) return;
        tree.Collect(panels, forDrawing: false);
        routedOnce = true;
        var pos = input.PointerPosition;
        FindCandidates(pos);
        var front = candidates.Count > 0 ? candidates[0] : default;
        Hover(front.Component);
        if (pressed != null && !pressed.IsActiveAndEnabled) pressed = dragOwner = null;
        if (input.WasPressed(PointerButton.Left)) Press(pos);
        else if (pressed != null && input.IsHeld(PointerButton.Left) && input.PointerDelta != Vector2.Zero) Drag(pos, input.PointerDelta);
        if (pressed != null && input.WasReleased(PointerButton.Left)) Release(pos);
        if (input.Wheel != Vector2.Zero && front.Component != null)
            Bubble(front.Component, new PointerEvent(pos, Vector2.Zero, input.Wheel, PointerButton.Left, front.Camera), scroll: true);
    }

    /// <summary>A still pointer with no button or wheel change routes nothing, unless the widget it was over or
    /// pressing has gone and must hear so.</summary>
    private bool HasInputToRoute(InputState input) =>
        input.PointerDelta != Vector2.Zero || input.Wheel != Vector2.Zero
        || input.WasPressed(PointerButton.Left) || input.WasReleased(PointerButton.Left) || input.IsHeld(PointerButton.Left)
        || (hovered != null && !hovered.IsActiveAndEnabled) || (pressed != null && !pressed.IsActiveAndEnabled)
        || !routedOnce;

    internal void Add(Panel panel) => panels.Add(panel);
    internal void Remove(Panel panel) => panels.Remove(panel);

    internal void Add(UiCamera camera) => cameras.Add(camera);
    internal void Remove(UiCamera camera) => cameras.Remove(camera);
    internal void MarkCamerasUnsorted() => cameras.MarkUnsorted();

    private void FindCandidates(Vector2 point)
    {
        candidates.Clear();
        var cams = Cameras;
        for (var c = cams.Count - 1; c >= 0; c--)
            if (!CollectFrom(cams[c], point)) break;
        PutInnerTargetsFirst();
    }

    /// <summary>Adds the camera's targets under the point, front to back; false when a target it draws but takes
    /// no input from (a dialog still closing over the one below) covers everything behind it.</summary>
    private bool CollectFrom(UiCamera camera, Vector2 point)
    {
        foreach (var t in tree.Targets)
        {
            var layer = t.Component.GameObject.Layer;
            if (!camera.Draws(layer) || !tree.Hits(t, point)) continue;
            if (!camera.TakesInput(layer)) return false;
            candidates.Add(new Candidate(t.Handler, t.Component, camera));
        }
        return true;
    }

    /// <summary>
    /// A target sorts by the deepest widget below it, so a scroll area can come in front of the rows it holds when a
    /// row's picture lies deeper than the row's button. A target goes behind every target below it in the tree: the
    /// row's button takes the press, and a drag from it still bubbles up to the area.
    /// </summary>
    private void PutInnerTargetsFirst()
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            var outer = candidates[i].Component.Transform;
            var lastInner = -1;
            for (var j = i + 1; j < candidates.Count; j++)
                if (IsBelow(candidates[j].Component.Transform, outer)) lastInner = j;
            if (lastInner < 0) continue;
            var moved = candidates[i];
            candidates.RemoveAt(i);
            candidates.Insert(lastInner, moved);
            i--;
        }
    }

    private static bool IsBelow(Transform inner, Transform outer)
    {
        for (var t = inner.Parent; t != null; t = t.Parent)
            if (t == outer) return true;
        return false;
    }

    private void Hover(Component? front)
    {
        if (front == hovered) return;
        var old = hovered;
        hovered = front;
        if (old is IPointerHandler h && old.IsAlive())
            try { h.OnHover(false); } catch (Exception ex) { Report(old, ex); }
        if (front is IPointerHandler n)
            try { n.OnHover(true); } catch (Exception ex) { Report(front, ex); }
    }

    private void Press(Vector2 pos)
    {
        pressed = dragOwner = null;
        dragRefused = false;
        foreach (var c in candidates)
        {
            var e = new PointerEvent(pos, Vector2.Zero, Vector2.Zero, PointerButton.Left, c.Camera);
            bool consumed;
            try { consumed = c.Handler.OnPointerDown(e); }
            catch (Exception ex) { Report(c.Component, ex); consumed = false; }
            if (!consumed) continue;
            pressed = c.Component;
            pressCamera = c.Camera;
            pressPoint = pos;
            return;
        }
    }

    private void Drag(Vector2 pos, Vector2 delta)
    {
        if (dragOwner is IPointerHandler owner)
        {
            try { owner.OnDrag(new PointerEvent(pos, delta, Vector2.Zero, PointerButton.Left, pressCamera)); }
            catch (Exception ex) { Report(dragOwner, ex); }
            return;
        }
        if (dragRefused || Vector2.Distance(pos, pressPoint) < DragThreshold) return;
        dragOwner = Bubble(pressed!, new PointerEvent(pos, pos - pressPoint, Vector2.Zero, PointerButton.Left, pressCamera), scroll: false);
        dragRefused = dragOwner == null;
    }

    private void Release(Vector2 pos)
    {
        var target = pressed!;
        var over = false;
        foreach (var c in candidates) over |= c.Component == target;
        var clicked = over && (dragOwner == null || dragOwner == target);
        pressed = dragOwner = null;
        var e = new PointerEvent(pos, Vector2.Zero, Vector2.Zero, PointerButton.Left, pressCamera);
        var handler = (IPointerHandler)target;
        try { handler.OnPointerUp(e, over); }
        catch (Exception ex) { Report(target, ex); }
        if (!clicked) return;
        try { handler.OnClick(e); }
        catch (Exception ex) { Report(target, ex); }
    }

    /// <summary>Offers a drag or wheel event to the targets on the object and then on each parent; returns the taker.</summary>
    private static Component? Bubble(Component start, PointerEvent e, bool scroll)
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not IPointerHandler h || !components[i].IsActiveAndEnabled) continue;
                bool taken;
                try { taken = scroll ? h.OnScroll(e) : h.OnDrag(e); }
                catch (Exception ex) { Report(components[i], ex); taken = false; }
                if (taken) return components[i];
            }
        }
        return null;
    }

    private static void Report(Component component, Exception ex) =>
        Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}' failed handling the pointer: {ex}");

    private readonly record struct Candidate(IPointerHandler Handler, Component Component, UiCamera Camera);
}
