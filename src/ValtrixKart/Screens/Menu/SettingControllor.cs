/*
 * Runs the settings dialog: volume bars, rating, consent withdrawal, more games, about and close.
 * Init copies the stored volumes to the sound player and the bars. Pressing a bar sets a flag,
 * Update passes the bar's value to the sound player while that flag is set, and the release
 * applies it once more before clearing it. Show works out again, at each opening, which buttons
 * are visible and where they stand.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Platform;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.Social;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// Settings: the music and sound volumes are the sound player's category volumes, stored in the player data (and
/// saved at the next save point); rating, consent withdrawal, more games and about.
/// </summary>
public sealed class SettingControllor : DialogBase<SettingControllor>
{
    /// <summary>
    /// Preference key whose mere presence counts as consent; its value is not read here.
    /// </summary>
    public const string consentedPref2 = "GDPRConsent";
    public ScrollBar? MusicValueBar, SoundValueBar;
    /// <summary>
    /// True between the press and the release of the bar; Update ignores a bar whose flag is false.
    /// </summary>
    public bool IsChangingMusicVolume, IsChangingSoundVolume;
    public GameObject? withdrawConsentButton, goAboutButton, goMoreButton, goCloseButton, goRatingButton;
    public Transform? ContentTran, BottomTran;

    /// <summary>
    /// The sound player and the bars both start from the player data, so opening the dialog does
    /// not change the volume.
    /// </summary>
    public override void Init()
    {
        var data = PlayerDataManager.Instance;
        var audio = AudioManger.Instance;
        audio.MusicVolume = data.GetMusicVolume();
        audio.SoundVolume = data.GetSoundVolume();
        if (MusicValueBar != null) MusicValueBar.Value = data.GetMusicVolume();
        if (SoundValueBar != null) SoundValueBar.Value = data.GetSoundVolume();
        base.Init();
    }

    protected override void Update()
    {
        // The music bar's value goes through a rule in MenuRules, whereas the sound bar's value is
        // used as it is.
        if (IsChangingMusicVolume && MusicValueBar != null)
            AudioManger.Instance.MusicVolume = MenuRules.MusicVolumeFromBar(MusicValueBar.Value);
        if (IsChangingSoundVolume && SoundValueBar != null) AudioManger.Instance.SoundVolume = SoundValueBar.Value;
    }

    public void MusicVolumeBtDown() => IsChangingMusicVolume = true;

    /// <summary>The release also applies the last value, so a quick tap that ends in the same frame counts.</summary>
    public void MusicVolumeBtUp()
    {
        Update();
        IsChangingMusicVolume = false;
    }

    public void SoundVolumeBtDown() => IsChangingSoundVolume = true;

    public void SoundVolumeBtUp()
    {
        // Update must run before the flag is cleared, or the value at release would be ignored.
        Update();
        IsChangingSoundVolume = false;
    }

    public override void Show()
    {
        base.Show();
        // Both positions are set afresh, since the content may still be raised from the last Show.
        if (ContentTran != null) ContentTran.LocalPosition = Vector3.Zero;
        if (BottomTran != null) BottomTran.LocalPosition = new Vector3(0f, -200f, 0f);
        var consented = Runtime.Prefs.HasKey(consentedPref2);
        withdrawConsentButton?.SetActive(consented);
        // The rating button stands alone in the middle while there is no consent to withdraw.
        Place(goRatingButton, consented ? -120f : 0f);
        // Without a platform setting both extra buttons stay hidden.
        var more = PlatformSetting.Instance?.ShowMoreGame ?? false;
        var about = PlatformSetting.Instance?.ShowAboutInfo ?? false;
        goMoreButton?.SetActive(more);
        goAboutButton?.SetActive(about);
        // One extra button is enough to raise the content by 20.
        if (ContentTran != null && (more || about)) ContentTran.LocalPosition = new Vector3(0f, 20f, 0f);
        // Two buttons share the row at 80 and -80; a single one takes the middle at 0.
        if (more && about)
        {
            Place(goMoreButton, 80f);
            Place(goAboutButton, -80f);
        }
        else if (more) Place(goMoreButton, 0f);
        else if (about) Place(goAboutButton, 0f);
    }

    public override void Hide()
    {
        base.Hide();
        UIManager.Instance?.HideModule(UIBoxType.Setting);
    }

    public override void Back()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    /// <summary>Said where there is no store to rate the game in.</summary>
    public const string NoRatingText = "本版本暂不支持评分";

    public void OnRatingClick()
    {
        RatingController.Instance.ShowRatingBox();
        // The rating request goes out first; the notice follows where no rating prompt is
        // available.
        if (!PlatformKit.RatingPrompt.IsAvailable) DialogBox.Notice(NoRatingText);
    }

    public void WithdrawButtonOnClick() => GDPRController.Instance.WithdrawConsent();

    public void MoreGameOnClick() => PlatformSetting.Instance?.MoreGame();

    public void AboutOnClick() => PlatformSetting.Instance?.AboutInfo();

    /// <summary>
    /// The sound and the hiding wait in the callback given to the ads controller, whereas Back
    /// hides the dialog directly, without an ad request.
    /// </summary>
    public void CloseOnClick() => AdsController.Instance.ShowInterstitialsAdsNEW(() =>
    {
        AudioManger.Instance.PlaySound(SoundName.CloseBtClick);
        Hide();
    });

    public void SetAboutUsText() { }

    /// <summary>
    /// Sets the place relative to the button's parent, with y and z at 0; a missing button is
    /// skipped.
    /// </summary>
    private static void Place(GameObject? button, float x)
    {
        if (button != null) button.Transform.LocalPosition = new Vector3(x, 0f, 0f);
    }
}
