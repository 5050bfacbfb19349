/*
 * Collects a phone number and hands control back to whoever subscribed to the static event. The
 * confirm button leads to ConfirmPhoneNumber, which validates the text, stores the number, runs
 * the continuation and hides the dialog; an invalid number only flashes a warning and leaves
 * everything open. The event outlives the dialog instance, so both Hide and the singleton reset
 * clear it.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// Asks for the 11-digit mobile number a prize is credited to. A requester subscribes its continuation, which runs
/// once on a valid commit; closing drops it. The number is never logged.
/// </summary>
public sealed class PhoneNumberInputControllor : DialogBase<PhoneNumberInputControllor>
{
    public const int NumberLength = 11;

    public TextInput? PhoneNumInput;
    public GameObject? goNumDisableText;

    private static Action? commitPhoneNumCallBack;

    static PhoneNumberInputControllor() => SingletonRegistry.Register(() => commitPhoneNumCallBack = null);

    public static event Action? CommitPhoneNumCallBack
    {
        add => commitPhoneNumCallBack += value;
        remove => commitPhoneNumCallBack -= value;
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
        // Without this a requester whose dialog was closed would still be called on the next
        // requester's commit.
        commitPhoneNumCallBack = null;
    }

    public void CloseBtnOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    public void CommitPhoneNumBtOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        ConfirmPhoneNumber();
    }

    public void ConfirmPhoneNumber()
    {
        var number = PhoneNumInput?.Text ?? "";
        if (!CheckPhoneNumberEnabled(number)) return;
        // Stored before the callback runs, so the continuation can already read the number from
        // the player data.
        PlayerDataManager.Instance.SetPhoneNumber(number);
        var callBack = commitPhoneNumCallBack;
        // Cleared before the call, so a callback that leads back into this dialog cannot run a
        // second time.
        commitPhoneNumCallBack = null;
        callBack?.Invoke();
        Hide();
    }

    /// <summary>Exactly eleven ASCII digits; anything else shows the warning.</summary>
    public bool CheckPhoneNumberEnabled(string num)
    {
        if (IsValidNumber(num)) return true;
        ShowNumDisableText();
        return false;
    }

    public static bool IsValidNumber(string num)
    {
        if (num.Length != NumberLength) return false;
        foreach (var c in num)
            if (c is < '0' or > '9') return false;
        return true;
    }

    public void ShowNumDisableText()
    {
        Log.Info("ShowNumDisableText");
        goNumDisableText?.SetActive(true);
        // Stopping the running timer first gives a repeated warning its full 0.8 seconds;
        // otherwise the earlier timer would switch it off too soon.
        StopRoutine(nameof(ShowNumDisableTextIE));
        StartRoutine(nameof(ShowNumDisableTextIE), ShowNumDisableTextIE());
    }

    private IEnumerator<Wait> ShowNumDisableTextIE()
    {
        yield return Wait.Seconds(0.8f);
        goNumDisableText?.SetActive(false);
    }
}
