/*
 * Builds the record dialog: a frame whose close button runs CloseBtnOnClick, and one centred line
 * of text. The line stays empty until HistoricRecordManager.Show writes the amount into it.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The all-time phone credit record.</summary>
public sealed class HistoricHuaFeiLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.HistoricHuaFeiDisplay;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<HistoricRecordManager>();
        dialog.goCloseBt = DialogFrame.Build(root, "中奖记录", new Vector2(560f, 340f), new Vector2(260f, 140f), dialog.CloseBtnOnClick).Close.GameObject;
        var t = root.Transform;
        dialog.HuaFeiAmountText = DialogSkin.Text(t, "Amount", "", Vector2.Zero, new Vector2(460f, 44f), 32f);
    }
}
