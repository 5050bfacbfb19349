using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>A dialog as the teams write them: Hide ends with the registry's HideModule, Back hides; it counts its calls.</summary>
public sealed class TestDialog : UIBoxBase, IFocusFollower
{
    public int Inits, Shows, Backs, SureClicks, Centred;
    /// <summary>Acts as a scrolling list: every focus move scrolls it, so the grid is laid again.</summary>
    public bool Scrolls;
    public bool BackKeyOnAtShow;
    /// <summary>Every test dialog's Show, in order, across scenes.</summary>
    public static readonly List<UIBoxType> ShowOrder = new();

    public override void Init()
    {
        Inits++;
        base.Init();
    }

    public override void Show()
    {
        Shows++;
        ShowOrder.Add(BoxType);
        BackKeyOnAtShow = PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent;
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }

    public bool SetCenterPosition(Button item)
    {
        if (!Scrolls) return false;
        Centred++;
        return true;
    }

    public override void Back()
    {
        Backs++;
        Hide();
    }
}

/// <summary>A template of the test dialog: a panel, a confirming button in the middle and a close button in the corner.</summary>
public sealed class TestLayout(UIBoxType type, bool tween = true) : DialogLayout
{
    public const string SureButton = "SureButton";
    public const string OtherButton = "OtherButton";
    public const string CloseButton = "CloseButton";

    public override UIBoxType Type => type;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<TestDialog>();
        if (tween) root.AddComponent<UIBoxTween>();
        DialogSkin.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(600f, 400f));
        DialogSkin.Title(root.Transform, "Title", type.ToString(), new Vector2(0f, 150f), 500f);
        DialogSkin.SecondaryButton(root.Transform, OtherButton, "取消", new Vector2(-150f, -100f), new Vector2(220f, 80f)).Clicked += () => { };
        DialogSkin.PrimaryButton(root.Transform, SureButton, "确定", new Vector2(150f, -100f), new Vector2(220f, 80f)).Clicked += () => dialog.SureClicks++;
        DialogSkin.CloseButton(root.Transform, CloseButton, new Vector2(280f, 180f)).Clicked += dialog.Hide;
    }
}
