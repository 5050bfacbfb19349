/*
 * Build puts the controller on the root, then makes the rows from top to bottom, hands each
 * GameRankItem its widgets and adds it to the controller's itemList. The controller fills rows by
 * list index, so the order of adding is the order of places. Texts given here are only starting
 * values that SetData overwrites.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using static ValtrixKart.Screens.Race.RaceLayoutParts;

namespace ValtrixKart.Screens.Race;

/// <summary>The ranking list's template: a title and one row per place, each with place, portrait, hero name and time.</summary>
public sealed class GameRankLayout : DialogLayout
{
    /// <summary>
    /// This caps how many karts the list can show; the controller hides the rows it has no kart
    /// for.
    /// </summary>
    public const int RowCount = 6;
    public const float RowHeight = 72f;

    public override UIBoxType Type => UIBoxType.GameRank;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<GameRankControler>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", new Vector2(0f, -10f), new Vector2(760f, 620f));
        DialogSkin.Title(t, "Title", "比赛排名", new Vector2(0f, 255f), 500f, 46f);
        var list = new GameObject("List", t).Transform;
        for (var i = 0; i < RowCount; i++)
        {
            var row = new GameObject("Row" + i, list);
            // Rows are 80 units apart: row 0 sits at 175 and row 5 at 175 - 400 = -225. The
            // slide-in keeps this Y, so the spacing is decided only here.
            row.Transform.LocalPosition = new Vector3(0f, 175f - i * (RowHeight + 8f), 0f);
            var item = row.AddComponent<GameRankItem>();
            var back = DialogSkin.Icon(row.Transform, "Back", RaceScreenSprites.RankRow, Vector2.Zero, new Vector2(680f, RowHeight));
            back.Type = SpriteType.Sliced;
            back.Border = new Border(14f);
            back.Depth = 0;
            var highlight = DialogSkin.Icon(row.Transform, "Highlight", RaceScreenSprites.Glow, new Vector2(-290f, 0f), new Vector2(110f));
            highlight.Depth = 1;
            // The glow shares its centre with the place number; SetData switches it on for the
            // player's row.
            item.particleGO = highlight.GameObject;
            item.rankIndexText = Digits(row.Transform, "Rank", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-290f, 0f), 44f, 90f);
            item.iconSprite = DialogSkin.Icon(row.Transform, "Icon", "head_prenn", new Vector2(-200f, 0f), new Vector2(60f));
            var name = DialogSkin.Text(row.Transform, "Name", "", new Vector2(-40f, 0f), new Vector2(240f, 44f), 30f);
            name.Alignment = TextAlignment.Left;
            item.nameText = name;
            item.timeText = DialogSkin.Text(row.Transform, "Time", "", new Vector2(220f, 0f), new Vector2(200f, 44f), 32f);
            // Placed exactly over the time text, which works because SetData shows one of the two
            // at a time.
            item.unFinishText = DialogSkin.Text(row.Transform, "UnFinish", GameRankItem.Unfinished, new Vector2(220f, 0f), new Vector2(200f, 44f), 30f);
            dialog.itemList.Add(item);
        }
    }
}
