using ValtrixKart.Race.Flow;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Nobody is at the keys in an autoplayed race, so a prompt that stops the race for a press (a tutorial step, the
/// in-race gift) is answered by autoplay once it has shown a moment, as a player reading it would, or the race
/// would wait for ever.
/// </summary>
public static class AutoplayAnswer
{
    /// <summary>How long a prompt stays on screen before autoplay answers it.</summary>
    public const float ReadTime = 1f;

    /// <summary>Whether autoplay answers a prompt that has been shown for <paramref name="shownFor"/> seconds.</summary>
    public static bool IsDue(float shownFor) => GameScene.Autoplay && shownFor >= ReadTime;
}
