/*
 * Moves the direct children of its object when ApplySortEffect is called, and hands back where
 * they ended up. That method turns away empty or unusable settings, then picks one way of placing
 * by arrangement. Except on a circle, the first child's own local position is the anchor, so a
 * caller that wants the whole group elsewhere moves that child before the call. Rows run
 * downwards, towards smaller Y.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// Lays out the children of its object from the first child's position: in a row or a column (optionally by
/// name, reversed or centred), in a grid of <see cref="GridWidthNum"/> columns, in pages of
/// <see cref="EachPageItemNum"/> items side by side, or on a circle.
/// </summary>
public sealed class Grid : Component
{
    public Arrangement arrangement;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public int GridWidthNum;
    public float radiu = 10f;
    public Vector3 centerPos;
    public int EachPageItemWidthNum;
    public int EachPageItemNum;
    /// <summary>
    /// Holds -1 until a page layout has run, then the number of pages, or 0 when there were no
    /// children.
    /// </summary>
    public int PageCount = -1;
    public bool sortedByName;
    public bool IsInOrder = true;
    public bool IsMiddleInOrder;

    public static Vector3 CalculateAngleToPoint(Vector3 center, float radius, float theta) =>
        new(center.X + MathF.Cos(theta) * radius, center.Y + MathF.Sin(theta) * radius, 0f);

    /// <summary>
    /// Ordinal order compares character codes, so "Item10" comes before "Item2".
    /// </summary>
    public static int SortByName(Transform a, Transform b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name);

    /// <summary>Places every child; returns their local positions in sibling order, or null when nothing could be placed.</summary>
    public Vector3[]? ApplySortEffect()
    {
        var children = Transform.Children;
        var n = children.Count;
        if (n == 0)
        {
            if (arrangement == Arrangement.Page) PageCount = 0;
            return null;
        }
        switch (arrangement)
        {
            // A zero width or page size would make the remainders below throw, and a zero radius
            // would stack the children on centerPos.
            case Arrangement.Grid when GridWidthNum == 0:
            case Arrangement.Page when EachPageItemNum == 0 || EachPageItemWidthNum == 0:
            case Arrangement.Circle when radiu == 0f:
                return null;
            case Arrangement.Grid:
                PlaceGrid(children);
                break;
            case Arrangement.Page:
                PlacePages(children);
                break;
            case Arrangement.Circle:
                // The full turn is shared evenly from angle 0: four children at radius 10 stand 10
                // to the right of, above, left of and below centerPos.
                for (var i = 0; i < n; i++) children[i].LocalPosition = CalculateAngleToPoint(centerPos, radiu, 2f * MathF.PI / n * i);
                break;
            default:
                PlaceLine(children);
                break;
        }
        var result = new Vector3[n];
        for (var i = 0; i < n; i++) result[i] = children[i].LocalPosition;
        return result;
    }

    private void PlaceGrid(IReadOnlyList<Transform> children)
    {
        var row = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % GridWidthNum;
            if (i > 0 && column == 0) row++;
            // Child 0 has column 0 and row 0, so it stays put as the anchor; the others also take
            // its Z.
            children[i].LocalPosition = children[0].LocalPosition + new Vector3(column * cellWidth, -(row * cellHeight), 0f);
        }
    }

    private void PlacePages(IReadOnlyList<Transform> children)
    {
        PageCount = -1;
        var row = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % EachPageItemWidthNum;
            if (i % EachPageItemNum == 0)
            {
                PageCount++;
                row = 0;
            }
            else if (column == 0) row++;
            // Each page starts one page width further right: with 3 columns and 6 items a page,
            // child 7 is in column 1 of page 1, so x is 4 cells. A page begins at column 0 only if
            // EachPageItemNum is a multiple of EachPageItemWidthNum.
            var x = column * cellWidth + cellWidth * (PageCount * EachPageItemWidthNum);
            children[i].LocalPosition = children[0].LocalPosition + new Vector3(x, -(row * cellHeight), 0f);
        }
        PageCount++;
    }

    private void PlaceLine(IReadOnlyList<Transform> children)
    {
        var n = children.Count;
        if (sortedByName)
        {
            // A copy is sorted, so the sibling order stays as it was.
            var sorted = children.ToList();
            sorted.Sort(SortByName);
            for (var k = 0; k < n; k++) PlaceAt(sorted[k], k, children[0]);
            return;
        }
        if (IsMiddleInOrder)
        {
            var first = children[0];
            // Moves the anchor back by half the line's length: with IsInOrder set, three cells of
            // 200 then stand at -200, 0 and 200 around its old place. A column shifts up instead,
            // since it grows downwards.
            first.LocalPosition += arrangement == Arrangement.Horizontal
                ? new Vector3(cellWidth * (n - 1) * -0.5f, 0f, 0f)
                : new Vector3(0f, cellHeight * (n - 1) * 0.5f, 0f);
        }
        for (var i = 0; i < n; i++) PlaceAt(children[i], i, children[0]);
    }

    private void PlaceAt(Transform child, int k, Transform first)
    {
        var f = first.LocalPosition;
        // A line keeps each child's own Z.
        var z = child.LocalPosition.Z;
        child.LocalPosition = arrangement == Arrangement.Horizontal
            ? new Vector3(IsInOrder ? f.X + k * cellWidth : f.X - k * cellWidth, f.Y, z)
            : new Vector3(f.X, IsInOrder ? f.Y - k * cellHeight : f.Y + k * cellHeight, z);
    }
}
