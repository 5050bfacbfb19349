using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The handle of the player's kart (its motion and props) for the HUD, camera, props and item placement: it
/// starts the kart's run, announces each new lap and answers the HUD's progress question.
/// </summary>
public sealed class PlayerCarControl : RaceStepped
{

    public static PlayerCarControl? Instance => ComponentSingleton<PlayerCarControl>.Instance;

    public CarMove carMove = null!;
    public PropControl? propCon;
    public CarParticleControl? carParticleCon;
    public int preCircleCount = 1;

    protected override void Awake()
    {
        ComponentSingleton<PlayerCarControl>.Set(this);
        carMove = GetComponent<CarMove>()!;
    }

    protected override void OnDestroy()
    {
        ComponentSingleton<PlayerCarControl>.Clear(this);
    }

    protected override void OnDisable() => RaceStepper.Instance?.Remove(this);

    /// <summary>Called once by the race manager after the kart's hero data is set: the kart starts its run.</summary>
    public void Init()
    {
        carMove = GetComponent<CarMove>()!;
        propCon = GetComponent<PropControl>();
        carParticleCon = GetComponent<CarParticleControl>();
        propCon?.Init();
        GetComponent<CarParticleControl>()?.Init();
        carMove.StartRun();
        preCircleCount = 1;
        RaceStepper.Instance?.Add(RaceStage.PlayerKart, this);
    }

    /// <summary>The progress bar: -1 in weed-out, the share of the current lap in an endless run, else the share of the race.</summary>
    public float GetPathPercent()
    {
        var manager = CarManager.Instance;
        if (manager == null) return 0f;
        switch (manager.gameLevelModel)
        {
            case GameLevelModel.Weedout:
                return -1f;
            case GameLevelModel.WuJing:
                var lap = RoadPathManager.Instance?.pathLen ?? 0f;
                var done = lap * (carMove.circleCount - 1);
                var span = manager.totalPathLen - done;
                return span > 0f ? (carMove.moveLen - done) / span : 0f;
            default:
                return manager.totalPathLen > 0f ? carMove.moveLen / manager.totalPathLen : 0f;
        }
    }

    /// <summary>The lap announcement: the lap label for each new lap of the race, "LastLap" as the lap before the last begins.</summary>
    public override void StepRace()
    {
        var k = carMove.circleCount;
        if (k <= preCircleCount) return;
        preCircleCount = k;
        if (PlayerDataManager.Instance.IsWuJinGameMode()) return;
        var manager = CarManager.Instance;
        if (manager == null) return;
        if (manager.gameLevelModel == GameLevelModel.Weedout)
        {
            RaceLinks.ShowCircleCount?.Invoke(k);
            return;
        }
        if (k <= manager.circleCount) RaceLinks.ShowCircleCount?.Invoke(k);
        if (k + 1 == manager.circleCount) AudioManger.Instance.PlaySound(SoundName.LastLap);
    }
}
