/*
 * Show starts a routine that writes a digit, waits and counts down; after the last digit it
 * resumes the race, gives the back key back and hides the dialog. The routine's handle is kept so
 * that a restart or Hide can stop it.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>The 3-2-1 count-down every way out of the pause menu passes through: 1.5 s a digit, then the race resumes.</summary>
public sealed class GameResumeControllor : DialogBase<GameResumeControllor>
{
    public const int From = 3;
    public const float DigitTime = 1.5f;
    public const string TweenId = "ResumeCountDown";

    public TextWidget? textCountDown;
    public int iCount;
    private Routine? countRoutine;

    public override void Show()
    {
        base.Show();
        CountDown();
    }

    public void CountDown()
    {
        // The key stays off until CountDownIECall turns it on again.
        PublicSceneObject.Instance.TurnOffBackKeyFor(BoxType);
        textCountDown?.GameObject.SetActive(true);
        iCount = From;
        // Two routines running together would both lower iCount and skip digits.
        StopRoutine(countRoutine);
        countRoutine = StartRoutine(CountDownIE());
    }

    private IEnumerator<Wait> CountDownIE()
    {
        while (true)
        {
            if (textCountDown != null)
            {
                textCountDown.Text = iCount.ToString(CultureInfo.InvariantCulture);
                var t = textCountDown.Transform;
                t.LocalScale = new Vector3(2f);
                // The shrink from 2 to 1.2 takes 0.8 s, so it ends before the next digit at 1.5 s.
                t.TweenScale(1.2f, 0.8f).SetEase(Ease.OutBack).SetId(TweenId);
            }
            AudioManger.Instance.PlaySound(SoundName.CountDown);
            yield return Wait.Seconds(DigitTime);
            iCount--;
            // Zero is never drawn: 3, 2 and 1 each get their full wait, so the race resumes after
            // 4.5 s.
            if (iCount <= 0) break;
        }
        CountDownIECall();
    }

    public void CountDownIECall()
    {
        GameController.Instance?.ResumeGame();
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = true;
        Hide();
    }

    public override void Hide()
    {
        StopRoutine(countRoutine);
        base.Hide();
        GameObject.SetActive(false);
        HideModuleOfOwnType();
    }

    public override void Back() { }
}
