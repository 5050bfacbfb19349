using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Services;

/// <summary>
/// The sound player: the one place through which sounds and music are played. It lives on the persistent
/// container object "AudioContainer", plays everything attached to it, and adds the game's rules to the audio
/// kit: the sound and music switches of the player's settings (read at every call), at most
/// <see cref="MaxSoundNum"/> instances of one sound, rising variants for quick series of pick-ups, male and
/// female voices by the selected hero, and one drift sound at a time. It holds the "Sound" and "Music" category
/// volumes and stores them in the player data.
/// </summary>
public sealed class AudioManger : Component
{
    public const string SoundCategory = AudioCategory.Sound;
    public const string MusicCategory = AudioCategory.Music;

    public int coinSoundNum;
    public float currentTime;
    public int powerSoundNum;
    public float currentPowerTime;
    public float repeatSoundTimeGap = 0.5f;
    public int coinSoundQuantity = 14;
    public int powerSoundQuantity = 6;
    public int MaxSoundNum = 3;
    public bool isPlayDriftSound;
    private bool soundPaused;

    /// <summary>The sound player, made with its persistent container on first use.</summary>
    public static AudioManger Instance => ComponentSingleton<AudioManger>.GetOrCreate("AudioContainer");

    protected override void Awake()
    {
        ComponentSingleton<AudioManger>.Claim(this);
        coinIds = SeriesIds("Get", coinSoundQuantity + 1);
        powerIds = SeriesIds("GetPower", powerSoundQuantity);
    }

    // The pick-up series' ids, made once rather than a text per pick-up.
    private string[] coinIds = [];
    private string[] powerIds = [];

    /// <summary>The persistent container every sound and track plays attached to.</summary>
    public static GameObject AudioPool => Instance.GameObject;

    private static bool SoundOn => PlayerDataManager.Instance.GetSoundState();
    private static bool MusicOn => PlayerDataManager.Instance.GetMusicState();

    /// <summary>The effects' loudness, 0 to 1; a value outside is brought inside, a NaN changes nothing.</summary>
    public float SoundVolume
    {
        get => Runtime.Audio.GetCategoryVolume(SoundCategory);
        set
        {
            if (float.IsNaN(value)) return;
            value = Math.Clamp(value, 0f, 1f);
            Runtime.Audio.SetCategoryVolume(SoundCategory, value);
            PlayerDataManager.Instance.SetSoundVolume(value);
        }
    }

    /// <summary>The music's loudness, 0 to 1; a value outside is brought inside, a NaN changes nothing.</summary>
    public float MusicVolume
    {
        get => Runtime.Audio.GetCategoryVolume(MusicCategory);
        set
        {
            if (float.IsNaN(value)) return;
            value = Math.Clamp(value, 0f, 1f);
            Runtime.Audio.SetCategoryVolume(MusicCategory, value);
            PlayerDataManager.Instance.SetMusicVolume(value);
        }
    }

    public void PlaySound(SoundName soundName)
    {
        if (AudioIdOf(soundName) is { } audioId) PlaySound(audioId, 1f, 0f);
    }

    /// <summary>Plays one item now (the delay is not used), while sound is on and fewer than the limit play.</summary>
    public void PlaySound(string audioId, float volumn, float delay)
    {
        if (!SoundOn || GetPlayingAudioNumber(audioId) >= MaxSoundNum) return;
        Runtime.Audio.Play(audioId, SoundCategory, volumn, GameObject);
    }

    /// <summary>Plays the sound whose member name is the text (exact case); any other text throws.</summary>
    public void PlaySoundByName(string soundName)
    {
        if (!EnumText.TryParseName<SoundName>(soundName, out var sound))
            throw new ArgumentException($"'{soundName}' names no sound.", nameof(soundName));
        PlaySound(sound);
    }

    public void StopSound(SoundName soundName) => StopSound(NameOf(soundName));

    // A kart stops its drift sound every step: names made once, not by ToString.
    private static string NameOf(SoundName soundName) => EnumText.NameOf(soundName);

    public void StopSound(string audioId)
    {
        if (SoundOn) Runtime.Audio.Stop(audioId);
    }

    public void StopSoundByName(string soundName) => StopSound(soundName);

    public void PlayMusic(MusicName musicName) => PlayMusic(musicName.ToString());

    public void PlayMusic(string audioId)
    {
        if (MusicOn) Runtime.Audio.PlayMusic(audioId, 1f);
    }

    /// <summary>A routine: resumes the music one frame after it starts.</summary>
    public IEnumerator<Wait> UnPauseMusicWhenBattleHeighEnd()
    {
        yield return Wait.NextFrame;
        UnPauseMusic();
    }

    /// <summary>The voice name of hero 1 to 3; null for any other.</summary>
    public static string? GetVoiceName(int heroIndex) => heroIndex switch
    {
        1 => "Kelto",
        2 => "Sampu",
        3 => "Drinn",
        _ => null,
    };

    /// <summary>The voice name of the selected hero, by its model type.</summary>
    public static string? GetSelectedHeroVoiceName() =>
        GetVoiceName(ModelIdHelper.GetModelType(PlayerDataManager.Instance.GetSelectedModel()));

    public void StopMusic() => Runtime.Audio.StopMusic();
    public void PauseMusic() => Runtime.Audio.PauseMusic();
    public void UnPauseMusic() => Runtime.Audio.ResumeMusic();

    public void PauseSound()
    {
        soundPaused = true;
        Runtime.Audio.PauseCategory(SoundCategory);
    }

    public void UnPauseSound()
    {
        soundPaused = false;
        Runtime.Audio.ResumeCategory(SoundCategory);
    }

    public void PauseAll()
    {
        soundPaused = true;
        Runtime.Audio.PauseAll();
    }

    public void UnPauseAll()
    {
        soundPaused = false;
        Runtime.Audio.ResumeAll();
    }

    public void StopAll()
    {
        Runtime.Audio.StopAll();
        Runtime.Audio.StopMusic();
    }

    public void PlayDriftSound(SoundName soundName)
    {
        if (isPlayDriftSound) return;
        isPlayDriftSound = true;
        PlaySound(soundName);
    }

    public void StopDriftSound(SoundName soundName)
    {
        isPlayDriftSound = false;
        StopSound(soundName);
    }

    /// <summary>Playing instances of the id; paused ones (every effect while sound is paused) do not count.</summary>
    public int GetPlayingAudioNumber(string audioId) => soundPaused ? 0 : Runtime.Audio.CountPlaying(audioId);

    /// <summary>The audio id the member plays now; null for a repeated pick-up in the same frame.</summary>
    private string? AudioIdOf(SoundName soundName) => soundName switch
    {
        SoundName.Get => NextInSeries(ref coinSoundNum, ref currentTime, coinSoundQuantity) is { } n ? SeriesId(ref coinIds, "Get", n) : null,
        SoundName.GetPower => NextInSeries(ref powerSoundNum, ref currentPowerTime, powerSoundQuantity - 1) is { } p ? SeriesId(ref powerIds, "GetPower", p) : null,
        SoundName.Fly or SoundName.SecondJump or SoundName.Exert => VoicedName(soundName, VoiceIsFemale()),
        _ => NameOf(soundName),
    };

    private static string SeriesId(ref string[] ids, string stem, int index)
    {
        // A series made longer after the start gets its ids then.
        if (index >= ids.Length) ids = SeriesIds(stem, index + 1);
        return ids[index];
    }

    private static string[] SeriesIds(string stem, int count)
    {
        var ids = new string[count];
        for (var i = 0; i < count; i++) ids[i] = stem + i.ToString(CultureInfo.InvariantCulture);
        return ids;
    }

    /// <summary>
    /// The variant index of a pick-up series: a pick-up within the gap continues it (up to the cap), a later one
    /// starts again at 0, and a second one in the same frame plays nothing (null).
    /// </summary>
    private int? NextInSeries(ref int next, ref float lastTime, int cap)
    {
        var now = Runtime.Time.Time;
        var since = now - lastTime;
        if (lastTime != 0f && since < repeatSoundTimeGap)
        {
            if (since == 0f) return null;
            var index = next;
            if (next < cap) next++;
            lastTime = now;
            return index;
        }
        next = 1;
        lastTime = now;
        return 0;
    }

    private static bool VoiceIsFemale() => PlayerDataManager.Instance.GetSelectedModel() is >= 500 and <= 599;

    /// <summary>The sound's name followed by the voice, as written, so no text is joined per play.</summary>
    private static string VoicedName(SoundName soundName, bool female) => soundName switch
    {
        SoundName.Fly => female ? "FlyFemale" : "FlyMale",
        SoundName.SecondJump => female ? "SecondJumpFemale" : "SecondJumpMale",
        _ => female ? "ExertFemale" : "ExertMale",
    };
}
