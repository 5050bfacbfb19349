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
        root.AddComponent<UIBoxTween>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(560f, 340f));
        DialogSkin.Title(t, "TitleText", "中奖记录", new Vector2(0f, 125f), 400f);
        var close = DialogSkin.CloseButton(t, "CloseButton", new Vector2(260f, 140f));
        close.Clicked += dialog.CloseBtnOnClick;
        dialog.goCloseBt = close.GameObject;
        dialog.HuaFeiAmountText = DialogSkin.Text(t, "Amount", "", Vector2.Zero, new Vector2(460f, 44f), 32f);
    }
}
