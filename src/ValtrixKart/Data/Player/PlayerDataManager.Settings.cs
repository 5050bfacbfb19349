/*
 * Typed getters and setters over top-level keys of the live save document. A getter goes through
 * Read, which copies a key the save lacks from the defaults and replaces a value its StoredForm
 * rejects with the default. A setter changes the document in memory and marks it unsaved when the
 * value differs; the disk write comes later, with the save that follows changes or a save point.
 */
using ValtrixKart.Data.Platform;

namespace ValtrixKart.Data.Player;

/// <summary>Sound settings and the channel and edition switches mirrored from the platform settings.</summary>
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// BoolText takes a JSON boolean or a text. The setter stores a boolean, so setting true over a
    /// stored text "true" still counts as a change.
    /// </summary>
    public bool GetSoundState() => Read("SoundState", StoredForm.BoolText);
    public void SetSoundState(bool state) => SetProperty("SoundState", state);
    public bool GetMusicState() => Read("MusicState", StoredForm.BoolText);
    public void SetMusicState(bool state) => SetProperty("MusicState", state);
    public float GetSoundVolume() => Read("SoundVolume", StoredForm.FloatText);
    public void SetSoundVolume(float volume) => SetVolume("SoundVolume", volume);
    public float GetMusicVolume() => Read("MusicVolume", StoredForm.FloatText);
    public void SetMusicVolume(float volume) => SetVolume("MusicVolume", volume);

    private void SetVolume(string key, float volume)
    {
        // Tested before the clamp because Math.Clamp passes NaN through and turns infinity into 1.
        // A refused volume leaves the stored one as it was; 1.4 is stored as 1.
        if (IsRefused(key, volume)) return;
        SetProperty(key, Math.Clamp(volume, 0f, 1f));
    }

    // The three enumeration texts are checked on reading, so that a stored name that is no member falls back
    // to the default instead of failing every start.
    public string GetChannelType() => Read("ChannelType", StoredForm.MemberText<ChannelType>);
    /// <summary>
    /// Stored unchecked: the name is only tested by the getter's next read.
    /// </summary>
    public void SetChannelType(string var) => SetProperty("ChannelType", var);
    public string GetPlatformType() => Read("PlatformType", StoredForm.MemberText<PlatformType>);
    public void SetPlatformType(string var) => SetProperty("PlatformType", var);
    public string GetPayVersionType() => Read("PayVersionType", StoredForm.MemberText<PayVersionType>);
    public void SetPayVersionType(string ver) => SetProperty("PayVersionType", ver);
    /// <summary>
    /// Bool, unlike BoolText, accepts only a JSON boolean; a stored text "true" is replaced by the
    /// default.
    /// </summary>
    public bool GetPayVersionEnable() => Read("PayVersionEnable", StoredForm.Bool);
    public void SetPayVersionEnable(bool isEnable) => SetProperty("PayVersionEnable", isEnable);

    /// <summary>
    /// Three independent keys: setting one flag does not clear the other two.
    /// </summary>
    public bool GetIsATypeBagState() => Read("IsATypeBag", StoredForm.BoolText);
    public void SetIsATypeBagState(bool var) => SetProperty("IsATypeBag", var);
    public bool GetIsBTypeBagState() => Read("IsBTypeBag", StoredForm.BoolText);
    public void SetIsBTypeBagState(bool var) => SetProperty("IsBTypeBag", var);
    public bool GetIsCTypeBagState() => Read("IsCTypeBag", StoredForm.BoolText);
    public void SetIsCTypeBagState(bool var) => SetProperty("IsCTypeBag", var);

    public bool GetPlayBreathingEffectState() => Read("PlayBreathingEffect", StoredForm.BoolText);
    public void SetPlayBreathingEffectState(bool state) => SetProperty("PlayBreathingEffect", state);
    public bool GetPlayFingerGuideState() => Read("PlayFingerGuide", StoredForm.BoolText);
    public void SetPlayFingerGuideState(bool state) => SetProperty("PlayFingerGuide", state);
    public bool GetIsShowedMonthCardGift() => Read("IsShowedMonthCardGift", StoredForm.BoolText);
    public void SetIsShowedMonthCardGift(bool var) => SetProperty("IsShowedMonthCardGift", var);
    public bool GetRemoveAds() => Read("RemoveAds", StoredForm.BoolText);
    public void SetRemoveAds(bool var) => SetProperty("RemoveAds", var);
    public void SetIsOldValtrixVersion(bool isOld) => SetProperty("IsOldValtrixVersion", isOld);
}
