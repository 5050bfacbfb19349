using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The lucky numbers: a prize for each lucky ending of an endless run's distance.</summary>
public sealed class LuckyNumbersController : DialogBase<LuckyNumbersController>
{
    public const string ItemTemplate = "LuckyNumbersItem";
    public const float ySpacing = 85f;

    public Transform? contentTran;

    public ActivityTips Tips { get; } = new(1, () => PlatformSetting.Instance?.isOpenLuckyNumbersActivity == true);

    public int TipCount => Tips.Count;

    public override void Init()
    {
        Tips.Reset();
        if (PlatformSetting.Instance?.isOpenLuckyNumbersActivity != true)
        {
            base.Init();
            return;
        }
        var rows = LuckyNumbersConfig.Instance.GetDataRow();
        for (var k = 0; k < rows; k++)
        {
            var row = Runtime.Pools.Spawn(GoalTemplates.ItemsPool, ItemTemplate, contentTran)!;
            row.Transform.LocalPosition = new Vector3(0f, -k * ySpacing, 0f);
            var item = row.GetComponent<LuckyNumbersItem>()!;
            item.tips = Tips;
            item.Init(k + 1);
        }
        base.Init();
    }

    public void Close() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}
