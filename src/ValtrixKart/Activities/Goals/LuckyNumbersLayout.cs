using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The lucky numbers dialog; its rows come from the items pool.</summary>
public sealed class LuckyNumbersLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.LuckyNumbers;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<LuckyNumbersController>();
        DialogFrame.Build(root, "幸运数字", new Vector2(760f, 520f), new Vector2(350f, 225f), dialog.Close);
        var t = root.Transform;
        DialogSkin.Text(t, "DescText", "无尽模式的距离以幸运数字结尾即可领奖", new Vector2(0f, 160f), new Vector2(680f, 36f), 24f);
        var content = new GameObject("Content", t).Transform;
        content.LocalPosition = new Vector3(0f, 90f, 0f);
        dialog.contentTran = content;
    }
}
