/*
 * Grants a sign-in day's rewards as soon as InitData runs and lists them in a fixed row of slots.
 * Init hides the slots, and InitData shows one for each entry that fits. The button grants
 * nothing: it closes this pop-up and the sign-in dialog, then calls SetSignIn there.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>The pop-up after a sign-in: grants the day's rewards and lists them.</summary>
public sealed class SignInRewardControllor : DialogBase<SignInRewardControllor>
{
    public GameObject[] Contents = Array.Empty<GameObject>();
    public Sprite[] iconImages = Array.Empty<Sprite>();
    public Label[] countTexts = Array.Empty<Label>();
    public Label? textRewardHint;
    public int index;

    public override void Init()
    {
        foreach (var slot in Contents) slot.SetActive(false);
        base.Init();
    }

    /// <summary>Grants day <paramref name="day"/>'s rewards and fills the slots and the hint.</summary>
    public void InitData(int day)
    {
        index = day;
        // Read once before the loop, because each entry's icon, count, hint and grant choose
        // between hero and item from this array.
        var owned = PlayerDataManager.Instance.GetModelState();
        var entries = SignInRewardEntry.Day(day);
        var hint = "奖品：";
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (i < Contents.Length)
            {
                Contents[i].SetActive(true);
                iconImages[i].SpriteName = entry.Icon(owned);
                countTexts[i].Text = entry.CountText(owned);
            }
            hint += entry.HintText(owned);
            // Comes after the texts, which describe the choice made before the hero is owned. It
            // stands outside the slot check, so an entry beyond the last slot is still granted and
            // named in the hint.
            entry.Grant(owned);
            if (i < entries.Count - 1) hint += "、";
        }
        // Switches off slots left on by a day with more entries.
        for (var i = entries.Count; i < Contents.Length; i++) Contents[i].SetActive(false);
        if (textRewardHint != null) textRewardHint.Text = hint;
    }

    public void GetOnClick()
    {
        var sound = AudioManger.Instance;
        sound.PlaySound(SoundName.ButtonClick);
        Hide();
        SignInControllor.Instance?.Hide();
        sound.PlaySound(SoundName.CashMachine);
        SignInControllor.Instance?.SetSignIn();
    }

    /// <summary>The back key leaves the pop-up open: only its button takes the rewards' leave.</summary>
    public override void Back()
    {
    }

    public override void Hide()
    {
        GameObject.SetActive(false);
        HideModuleOfOwnType();
    }
}
