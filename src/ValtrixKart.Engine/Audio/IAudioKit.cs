using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Audio;

/// <summary>
/// Named sounds in categories, and one music stream. The desktop backend plays them; the headless kit
/// only counts instances.
/// </summary>
public interface IAudioKit
{
    /// <summary>Starts one instance of the sound; a sound attached to a parent object stops with it.</summary>
    void Play(string id, string category, float volume = 1f, GameObject? parent = null);
    void Stop(string id);
    void StopAll();
    void PlayMusic(string id, float volume = 1f);
    void StopMusic();
    void PauseMusic();
    void ResumeMusic();
    void PauseCategory(string category);
    void ResumeCategory(string category);
    void PauseAll();
    void ResumeAll();
    /// <summary>Takes effect at once on the playing instances of the category.</summary>
    void SetCategoryVolume(string category, float volume);
    float GetCategoryVolume(string category);
    int CountPlaying(string id);
    string? CurrentMusic { get; }
    bool IsMusicPaused { get; }
    /// <summary>Called once per frame by the host to retire finished instances.</summary>
    void Update(float deltaTime);
}
