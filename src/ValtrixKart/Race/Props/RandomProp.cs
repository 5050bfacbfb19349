using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>A question box: it gives its fixed prop, or one drawn at random, to the kart that drives into it,
/// and comes back 3 s (unpaused) later.</summary>
public sealed class RandomProp : PropsBase
{
    public const float ResetSeconds = 3f;

    /// <summary>The prop the box always gives; 0 draws one at random.</summary>
    public int propId;
    public CarParticleControl? carParticleCon;
    private const string ResetName = "reset";
    private readonly UnpausedCountdown<RandomProp> reset;
    private float resetLeft;

    public RandomProp() => reset = new UnpausedCountdown<RandomProp>(this, static b => ref b.resetLeft, null, static b => b.ShowChildren(true));

    public override void Init()
    {
        base.Init();
        ShowChildren(true);
        StopRoutine(ResetName);
        GetComponent<PropBoxLook>()?.Apply(propId);
    }

    public override void GetItem(PropControl? propCon)
    {
        if (propCon == null) return;
        ShowChildren(false);
        var prop = propId != 0 ? propId : DropItemManage.Instance?.GetRandomPropId(propCon.isPlayer) ?? RandomPropDraw.Draw(Runtime.Random, propCon.isPlayer);
        id = prop;
        propCon.GetProp(prop);
        carParticleCon = propCon.carParticleControl;
        RaceLook.PlayKartEffect(propCon, CarParticleType.RandomProp, true, 2f);
        if (propCon.isPlayer) AudioManger.Instance.PlaySound(SoundName.GetScore);
        StopRoutine(ResetName);
        // Shown again after ResetSeconds of unpaused time.
        resetLeft = ResetSeconds;
        RunRoutine(ResetName, reset.Start());
    }

    private void ShowChildren(bool shown)
    {
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(shown);
    }
}
