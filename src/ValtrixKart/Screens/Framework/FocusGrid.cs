using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The buttons of the screen laid on a grid of 30 x 30 canvas cells, and the arrow-key walk over it: the search
/// runs along the row (or column) from the last focused cell and, when the row is exhausted, goes on with the
/// next row from the remembered column, wrapping round the screen.
/// </summary>
public sealed class FocusGrid
{
    public const int XWidth = 30;
    public const int YWidth = 30;
    public static readonly int XCount = (int)Canvas.Width / XWidth + 1;
    public static readonly int YCount = (int)Canvas.Height / YWidth + 1;

    private static readonly string[] FirstWords = ["sure", "enter", "start", "购买", "yellow", "reborn", "classic", "zaohuan", "levelgame", "continue", "pause"];
    private static readonly string[] FirstParentWords = ["sure", "enter", "start", "购买", "yellow", "reborn", "classic", "zaohuan"];

    private readonly Button?[,] cells = new Button?[XCount, YCount];

    /// <summary>The cell of the last focused button, where the next arrow key starts.</summary>
    public int X { get; set; }
    public int Y { get; set; }

    public Button? this[int x, int y] => cells[x, y];

    /// <summary>A button a dialog is opened on: its name, or its parent's, names a confirming action.</summary>
    public static bool IsFirstBtn(Transform item) =>
        Names(item.GameObject.Name, FirstWords) || (item.Parent is { } parent && Names(parent.GameObject.Name, FirstParentWords));

    // Compared without case rather than on a lowered copy: the focus is placed in race frames too (the HUD's layer).
    private static bool Names(string name, string[] words)
    {
        foreach (var word in words)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The grid cell of a canvas point (origin at the centre, y up); may lie outside the grid.</summary>
    public static (int Column, int Row) CellOf(float canvasX, float canvasY) =>
        (((int)canvasX + (int)Canvas.HalfWidth) / XWidth, ((int)canvasY + (int)Canvas.HalfHeight) / YWidth);

    public static bool Inside(int c, int r) => c >= 0 && r >= 0 && c < XCount && r < YCount;

    /// <summary>
    /// Lays the buttons on the grid in list order (a later one in the same cell wins). Without <paramref name="keepFocus"/>
    /// the focus goes to the first button that <see cref="IsFirstBtn"/> accepts, else the last one placed; with it the
    /// focused button stays and only its cell is found again. Returns the button to focus.
    /// </summary>
    public Button? Place(IReadOnlyList<Button> items, bool keepFocus, Button? focused)
    {
        Array.Clear(cells);
        Button? chosen = keepFocus ? focused : null;
        var firstMet = false;
        // By index: walking the list through its interface would make an enumerator.
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            try
            {
                if (!item.IsAlive()) continue;
                var at = item.Transform.Position;
                var (c, r) = CellOf(at.X, at.Y);
                if (!Inside(c, r)) continue;
                cells[c, r] = item;
                if (keepFocus)
                {
                    if (item == focused) (X, Y) = (c, r);
                    continue;
                }
                if (firstMet) continue;
                chosen = item;
                (X, Y) = (c, r);
                firstMet = IsFirstBtn(item.Transform);
            }
            catch (Exception e)
            {
                Log.Error("PlaceBtnToGrid error:" + e.Message);
            }
        }
        return chosen;
    }

    /// <summary>The next button with a click handler in the direction given (one of the two is 0); null when none.</summary>
    public Button? SelectNext(int xInc, int yInc)
    {
        if (xInc != 0)
        {
            var rememberedX = X;
            for (var line = 0; line < YCount; line++)
            {
                if (Scan(xInc, 0, XCount) is { } found) return found;
                Y = Wrap(Y - xInc, YCount);
                X = rememberedX;
            }
        }
        else if (yInc != 0)
        {
            var rememberedY = Y;
            for (var line = 0; line < XCount; line++)
            {
                if (Scan(0, yInc, YCount) is { } found) return found;
                X = Wrap(X + yInc, XCount);
                Y = rememberedY;
            }
        }
        return null;
    }

    private Button? Scan(int dx, int dy, int steps)
    {
        for (var s = 0; s < steps; s++)
        {
            var nx = X + dx;
            var ny = Y + dy;
            if (!Inside(nx, ny)) return null;
            (X, Y) = (nx, ny);
            var item = cells[nx, ny];
            if (item.IsAlive() && item!.IsActiveAndEnabled && item.HasClickHandlers) return item;
        }
        return null;
    }

    private static int Wrap(int value, int count) => value < 0 ? count - 1 : value > count - 1 ? 0 : value;
}
