using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Services;

/// <summary>
/// The sound player: the one place through which sounds and music are played. It lives on the persistent
/// container object "AudioContainer" and holds the "Sound" and "Music" category volumes, storing them in the
/// player data.
/// </summary>
public sealed class AudioManger : Component
{
    public const string SoundCategory = "Sound";
    public const string MusicCategory = "Music";

    private static AudioManger? instance;

    static AudioManger() => SingletonRegistry.Register(() => instance = null);

    public static AudioManger Instance
    {
        get
        {
            if (instance.IsAlive()) return instance!;
            var container = new GameObject("AudioContainer");
            container.KeepAcrossScenes();
            instance = container.AddComponent<AudioManger>();
            return instance;
        }
    }

    public float SoundVolume
    {
        get => Runtime.Audio.GetCategoryVolume(SoundCategory);
        set
        {
            Runtime.Audio.SetCategoryVolume(SoundCategory, value);
            PlayerDataManager.Instance.SetSoundVolume(value);
        }
    }

    public float MusicVolume
    {
        get => Runtime.Audio.GetCategoryVolume(MusicCategory);
        set
        {
            Runtime.Audio.SetCategoryVolume(MusicCategory, value);
            PlayerDataManager.Instance.SetMusicVolume(value);
        }
    }
}
