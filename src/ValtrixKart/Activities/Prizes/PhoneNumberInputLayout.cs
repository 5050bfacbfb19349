/*
 * Builds the phone number dialog under the given root and wires it to its controller. The
 * controller is added first because the frame's close button and the confirm button bind to its
 * methods, and the input field and the warning are then assigned to it for validation and
 * feedback.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The phone number dialog: a digits-only field, the warning line and the confirm button.</summary>
public sealed class PhoneNumberInputLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.PhoneNumberInput;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<PhoneNumberInputControllor>();
        DialogFrame.Build(root, "填写手机号码", new Vector2(620f, 400f), new Vector2(290f, 165f), dialog.CloseBtnOnClick, titleWidth: 460f, titleY: 150f);
        var t = root.Transform;
        var field = DialogSkin.Inset(t, "PhoneNumInput", new Vector2(0f, 40f), new Vector2(460f, 76f));
        var text = DialogSkin.Text(field.Transform, "Text", "", Vector2.Zero, new Vector2(420f, 56f), 36f);
        var input = field.GameObject.AddComponent<TextInput>();
        input.Display = text;
        // One above the valid length, so a twelfth digit can be entered and IsValidNumber refuses
        // the number, where a limit of eleven would quietly cut it to something that passes.
        input.MaxLength = PhoneNumberInputControllor.NumberLength + 1;
        input.Accepts = c => c is >= '0' and <= '9';
        dialog.PhoneNumInput = input;
        var warning = DialogSkin.Text(t, "NumDisableText", "请输入11位手机号码", new Vector2(0f, -30f), new Vector2(460f, 36f), 26f);
        warning.Color = new Color(0.9f, 0.2f, 0.15f);
        warning.GameObject.SetActive(false);
        dialog.goNumDisableText = warning.GameObject;
        DialogSkin.PrimaryButton(t, "CommitButton", "确定", new Vector2(0f, -120f), new Vector2(240f, 80f)).Clicked += dialog.CommitPhoneNumBtOnClick;
    }
}
