using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Road;

/// <summary>
/// Lines of the development view (the game started with --dev): paths and rays that help when authoring
/// roads. Outside development mode it draws nothing, so a player never sees them.
/// </summary>
public sealed class DevLines : Component
{
    private readonly List<LineDrawer> drawers = new();
    private int shown;

    public static bool Shown => Log.DevelopmentMode;

    /// <summary>The lines now shown.</summary>
    public int Count => shown;

    /// <summary>
    /// Draws a path in one colour: every segment as one line, or every other segment (0-1, 2-3, ...) as
    /// separate short lines, which shows how densely a path is sampled.
    /// </summary>
    public void ShowPath(IReadOnlyList<Vector3> points, Color color, bool everyOther)
    {
        Hide();
        if (!Shown || points.Count < 2) return;
        if (!everyOther)
        {
            Next(color).Data = points;
            return;
        }
        for (var i = 1; i < points.Count; i += 2) Next(color).Data = new[] { points[i - 1], points[i] };
    }

    /// <summary>A line from one point to another that goes away after some seconds.</summary>
    public void ShowRay(Vector3 from, Vector3 to, Color color, float seconds)
    {
        if (!Shown) return;
        var ray = LineDrawer.Create(Transform);
        ray.setColor(color, color);
        ray.Data = new[] { from, to };
        Invoke(() => GameObject.Destroy(ray.m_LR), seconds);
    }

    public void Hide()
    {
        for (var i = 0; i < shown; i++) drawers[i].Disp = false;
        shown = 0;
    }

    /// <summary>Hidden drawers are reused before new ones are made.</summary>
    private LineDrawer Next(Color color)
    {
        if (shown == drawers.Count) drawers.Add(LineDrawer.Create(Transform));
        var drawer = drawers[shown++];
        drawer.Disp = true;
        drawer.setColor(color, color);
        return drawer;
    }
}
