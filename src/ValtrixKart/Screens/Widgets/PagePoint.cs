/*
 * Keeps a marker on the current one of a row of page dots. Init with firstInit set builds the row
 * and stores the dots' positions in backPos, whose length then serves as the page count. While
 * backPos is null or empty, PrePage and NextPage do nothing; otherwise they step the index and let
 * MoveCurrent shift the marker.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// The row of page dots under a carousel: one dot background per page, cloned from the first, centred by the
/// grid, and the current-page dot moved over them.
/// </summary>
public sealed class PagePoint : Component
{
    public Transform? tranCurPage;
    public GameObject? goBackImage;
    public Grid? gird;
    public Vector3[]? backPos;
    public int curPageIndex;

    public void Init(int pageNum, int pageIndex, bool firstInit)
    {
        if (firstInit && goBackImage != null && gird != null)
        {
            var parent = goBackImage.Transform.Parent;
            // Starts at 1 because goBackImage is itself the first page's dot.
            for (var i = 1; i < pageNum; i++) GameObject.Instantiate(goBackImage, parent);
            var at = goBackImage.Transform.LocalPosition;
            // Must come before the grid runs, which offsets the other dots from its first child:
            // five pages of 200 run from -400 to 400.
            goBackImage.Transform.LocalPosition = new Vector3((pageNum - 1) * gird.cellWidth * -0.5f, at.Y, at.Z);
            backPos = gird.ApplySortEffect();
        }
        curPageIndex = pageIndex;
        MoveCurrent();
    }

    public void PrePage()
    {
        if (backPos is not { Length: > 0 }) return;
        // Wraps round: from page 0 of 5 to page 4.
        curPageIndex = curPageIndex - 1 < 0 ? backPos.Length - 1 : curPageIndex - 1;
        MoveCurrent();
    }

    public void NextPage()
    {
        if (backPos is not { Length: > 0 }) return;
        curPageIndex = curPageIndex + 1 >= backPos.Length ? 0 : curPageIndex + 1;
        MoveCurrent();
    }

    private void MoveCurrent()
    {
        if (tranCurPage == null || backPos == null) return;
        if (curPageIndex < 0 || curPageIndex >= backPos.Length)
        {
            Log.Warning($"PagePoint: page {curPageIndex} of {backPos.Length} dots.");
            return;
        }
        tranCurPage.LocalPosition = backPos[curPageIndex];
    }
}
