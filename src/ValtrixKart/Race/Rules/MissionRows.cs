/*
 * Builds the row objects in the shape MissionBoard expects: it looks up the children by the names
 * Count, Desc and Complete, so a name changed here alone would leave that part unfilled without an
 * error. Rows and marks start inactive, and MissionBoard switches on a row when a mission takes it
 * and a mark when its mission completes.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Race.Rules;

/// <summary>The mission board's three rows at the top left of the race canvas: a count, a description and a completion mark.</summary>
public static class MissionRows
{
    public const int RowCount = 3;

    public static List<Transform> Build(GameObject ui)
    {
        var board = new GameObject("MissionBoard", ui.Transform);
        board.Transform.LocalPosition = new Vector3(-600f, 250f, 0f);
        var rows = new List<Transform>();
        for (var i = 0; i < RowCount; i++)
        {
            var row = new GameObject("Mission" + i, board.Transform);
            // Rows step down 36 units: y is 0, -36 and -72, in the order of the returned list.
            row.Transform.LocalPosition = new Vector3(0f, -i * 36f, 0f);
            Text(row, "Count", 0f, 26f, TextAlignment.Left);
            Text(row, "Desc", 90f, 20f, TextAlignment.Left);
            var mark = Text(row, "Complete", -30f, 26f, TextAlignment.Left);
            mark.Text = "√";
            mark.GameObject.SetActive(false);
            row.SetActive(false);
            rows.Add(row.Transform);
        }
        return rows;
    }

    private static Label Text(GameObject row, string name, float x, float size, TextAlignment alignment)
    {
        var label = new GameObject(name, row.Transform).AddComponent<Label>();
        label.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        label.FontSize = size;
        label.Alignment = alignment;
        // Pivot at the left edge, so x is where the text begins.
        label.Pivot = new Vector2(0f, 0.5f);
        label.Size = new Vector2(360f, 32f);
        label.OutlineEnabled = true;
        return label;
    }
}
