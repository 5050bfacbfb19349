/*
 * Scales a road's bounds to fit a picture and paints it back to front: kerb, asphalt, centre line,
 * start line, then items. Render holds the world-to-pixel mapping and the stroke loop as local
 * functions, and hands each item's mapped position to DrawItem, which picks shape and colour by
 * prefab name. Later paint covers earlier paint, so the order of the calls matters.
 */
using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Race.Road;

namespace ValtrixKart.RoadTool;

/// <summary>Draws a road seen from above (x to the right, z up) with the items of a lap laid along it.</summary>
public static class TopViewRenderer
{
    private const float HalfWidth = RoadModelBuilder.HalfWidth;
    private static readonly (byte, byte, byte) Grass = (120, 180, 95), Asphalt = (70, 72, 78), Kerb = (235, 235, 235),
        CentreLine = (250, 210, 60), Start = (255, 255, 255);

    public static Canvas Render(RoadPath path, IReadOnlyList<(float Distance, PlacedItemData Item)> items, int size = 1400)
    {
        var (min, max) = path.BoundsFromAbove();
        const float margin = 60f;
        // One scale serves both axes to keep proportions: at size 1400, a road 640 by 320 gets
        // 1280 / 640 = 2 and a canvas of 1400 by 760.
        var scale = (size - 2 * margin) / MathF.Max(max.X - min.X, max.Y - min.Y);
        // The bounds' Y holds world Z, hence Map pairs p.Z with min.Y.
        var canvas = new Canvas((int)((max.X - min.X) * scale + 2 * margin), (int)((max.Y - min.Y) * scale + 2 * margin), Grass);
        (float X, float Y) Map(Vector3 p) => (margin + (p.X - min.X) * scale, canvas.Height - margin - (p.Z - min.Y) * scale);

        void Stroke(float offset, float width, (byte, byte, byte) colour)
        {
            // The last piece can reach past the end: for length 100 it runs from 99 to 100.5.
            for (var len = 0f; len < path.Length; len += 1.5f)
            {
                var (x0, y0) = Map(path.GetPointByLen(len, offset));
                var (x1, y1) = Map(path.GetPointByLen(len + 1.5f, offset));
                canvas.Line(x0, y0, x1, y1, width, colour);
            }
        }

        Stroke(0f, RoadModelBuilder.OuterHalfWidth * 2f * scale, Kerb);
        Stroke(0f, HalfWidth * 2f * scale, Asphalt);
        // The minimum of one pixel applies once the scale falls below about 1.67.
        Stroke(0f, MathF.Max(1f, 0.6f * scale), CentreLine);
        // Dots one unit apart and larger than that spacing merge into a bar across the road.
        for (var o = -HalfWidth; o <= HalfWidth; o += 1f)
        {
            var (x, y) = Map(path.GetPointByLen(0f, o));
            canvas.Disc(x, y, MathF.Max(1.5f, 1.2f * scale), Start);
        }
        // The distance already includes the item's own Z, so only its X is used here, as the
        // lateral offset.
        foreach (var (distance, item) in items) DrawItem(canvas, Map(path.GetPointByLen(distance, item.pos.X)), item, scale);
        return canvas;
    }

    private static void DrawItem(Canvas canvas, (float X, float Y) at, PlacedItemData item, float scale)
    {
        // Below a scale of 1.25 the size stays at 2 pixels, keeping items visible.
        var r = MathF.Max(2f, 1.6f * scale);
        switch (item.prefabName)
        {
            case ContentNames.Coin: canvas.Disc(at.X, at.Y, r, (250, 200, 30)); break;
            case ContentNames.BigCoin: canvas.Disc(at.X, at.Y, r * 1.8f, (255, 160, 0)); break;
            case ContentNames.QuestionBox:
                // The ending of the extra information picks the colour: "3&0" gives light blue,
                // "3&1" violet.
                canvas.Box(at.X, at.Y, r * 1.4f, item.otherInfo.EndsWith("&0", StringComparison.Ordinal) ? ((byte)80, (byte)200, (byte)255) : ((byte)190, (byte)90, (byte)255));
                break;
            case ContentNames.SpeedPad: canvas.Box(at.X, at.Y, r * 1.6f, (0, 230, 120)); break;
            case ContentNames.ColourEgg: canvas.Disc(at.X, at.Y, r * 1.4f, (255, 120, 200)); break;
            case ContentNames.GiftBox: canvas.Box(at.X, at.Y, r * 2f, (230, 40, 60)); break;
            case ContentNames.GuideTrigger: canvas.Box(at.X, at.Y, r * 1.2f, (255, 255, 255)); break;
            default: canvas.Box(at.X, at.Y, r * 2.4f, (40, 40, 140)); break; // traffic cars
        }
    }
}
