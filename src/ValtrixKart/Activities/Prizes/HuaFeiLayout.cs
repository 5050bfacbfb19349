/*
 * Builds the phone-credit dialog with both of its views in place: amount and phone number, or a
 * fixed line for no credit. HuaFeiManager receives the objects and the two empty labels.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The phone-credit dialog: the amount and the number, or a line saying none is won yet.</summary>
public sealed class HuaFeiLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.HuaFeiDisplay;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<HuaFeiManager>();
        dialog.goCloseBt = DialogFrame.Build(root, "我的话费", new Vector2(560f, 380f), new Vector2(260f, 160f), dialog.CloseBtnOnClick).Close.GameObject;
        var t = root.Transform;
        // An empty parent for the amount and the number, so switching this one object shows or
        // hides both. The no-credit line hangs from the root instead and is unaffected by it.
        var hint = new GameObject("HuaFeiHint", t).Transform;
        dialog.HuaFeiHint = hint.GameObject;
        dialog.HuaFeiAmountText = DialogSkin.Text(hint, "Amount", "", new Vector2(0f, 30f), new Vector2(460f, 44f), 32f);
        dialog.PhoneNumberText = DialogSkin.Text(hint, "Phone", "", new Vector2(0f, -40f), new Vector2(460f, 40f), 28f);
        dialog.NoHuaFeiHint = DialogSkin.Text(t, "NoHuaFeiHint", "还没有获得话费", Vector2.Zero, new Vector2(460f, 44f), 30f).GameObject;
    }
}
