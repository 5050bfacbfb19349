using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>Plays a short animated clip with its sound a moment after its object is shown.</summary>
public sealed class PlayVideo : Component
{
    public const string ClipState = "NewVideoScreenAnim";
    public string soundId = "";

    protected override void OnEnable() => WaitBeforeStart();

    public void WaitBeforeStart() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        yield return Wait.RealSeconds(0.25f);
        GetComponent<Animator>()?.Play(ClipState);
        // Through the sound player, so the player's sound switch silences the clip too.
        if (soundId.Length > 0) AudioManger.Instance.PlaySound(soundId, 1f, 0f);
    }
}
