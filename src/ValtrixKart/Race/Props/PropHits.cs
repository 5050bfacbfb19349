using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>
/// The receiving side of a kart's props: the ten hits in their order of protections (<see cref="HitRules"/>),
/// the shield that takes one hit, the invincibility with blinking after a hit, the ink on the player's screen
/// and the shape-shift into the mecha, which makes the kart untouchable.
/// </summary>
public sealed class PropHits
{
    public const float InvincibleDelay = 0.8f;
    public const float InvincibleSeconds = 2.6f;
    public const float BlinkSeconds = 0.3f;
    public const int BlinkLoops = 6;
    public const float MechaEntranceDelay = 0.8f;

    private readonly PropControl kart;
    private static int blinkSerial;
    private readonly string blinkId;
    private Routine? shieldRoutine;
    private const string InvincibleName = "IEInvincible";
    private readonly InvincibleSteps invincible;
    // The ink's and the mecha's bodies, made with the kart: every ink and shape-shift of a race starts them anew.
    private readonly UnpausedCountdown<PropControl> ink, mechaTime;
    private readonly AfterSeconds<PropHits> mechaEntrance, mechaTurnBack;

    public PropHits(PropControl kart)
    {
        this.kart = kart;
        invincible = new InvincibleSteps(this);
        ink = new UnpausedCountdown<PropControl>(kart, static k => ref k.cuttleFishTime, static _ => RaceLook.HudInk(true), static _ => RaceLook.HudInk(false));
        mechaTime = new UnpausedCountdown<PropControl>(kart, static k => ref k.shapeShftTime, null, static k => k.Hits.ChangeToCar());
        mechaEntrance = new AfterSeconds<PropHits>(this, static h => h.EnterMecha());
        mechaTurnBack = new AfterSeconds<PropHits>(this, static h => h.TurnBack());
        // The blink's tween callbacks, made with the kart rather than at its first blink.
        blinkAlpha = () => kart.colorA;
        setBlinkAlpha = v => kart.colorA = v;
        showBlink = ChangeColorAnim;
        endBlink = RestoreAlpha;
        blinkId = "ChangeColorId" + (++blinkSerial).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Lands, breaks the shield or is ignored; returns what happened.</summary>
    public HitOutcome Hit(HitKind kind)
    {
        var outcome = HitRules.Decide(kind, kart.isInvincible, kart.isSpeedUp, kart.isShapeShift, kart.isShield);
        if (outcome == HitOutcome.Ignored) return outcome;
        if (outcome == HitOutcome.ShieldBroken)
        {
            StopShield();
            return outcome;
        }
        Effect(kind);
        if (kart.isPlayer)
        {
            if (HitRules.Sound(kind) is { } sound) kart.PlaySound(sound);
            if (GameData.Instance != null) GameData.Instance.beHitCount += 1;
            var tip = HitRules.BeHitTip(kind);
            if (tip != PropType.None) PropTips.Instance?.ShowBeHit(tip);
        }
        if (HitRules.GivesInvincibility(kind)) StartInvincible();
        return outcome;
    }

    private void Effect(HitKind kind)
    {
        var car = kart.carMove;
        if (car == null) return;
        var data = GameData.Instance;
        switch (kind)
        {
            case HitKind.Missile or HitKind.Mine or HitKind.FlyBomb or HitKind.TurtleShell:
                if (kind == HitKind.Mine) Log.Info("MineHit");
                car.CarExplode();
                break;
            case HitKind.Lighting: car.CarLighting(data?.LightingVertigoTime ?? 0f); break;
            case HitKind.Gloves: car.CarVertigo(data?.GlovesVertigoTime ?? 0f); break;
            case HitKind.Mushroom: car.CarVertigo(data?.MushroomVertigoTime ?? 0f); break;
            case HitKind.Slip: car.CarSlip(); break;
            case HitKind.FireBall: car.speed *= 0.5f; break;
            case HitKind.CuttleFish:
                Log.Info("CuttleFishHit");
                if (kart.isPlayer) Ink();
                else car.speed *= 0.5f;
                break;
        }
    }

    private void Ink()
    {
        kart.cuttleFishTime = GameData.Instance?.CuttleFishTime ?? 0f;
        if (ink.IsLive) return;
        Runtime.Routines.Run(kart, ink.Start());
    }

    public void StartShield(float lastTime)
    {
        kart.shieldTime = lastTime;
        if (kart.isShield) return;
        shieldRoutine = kart.StartRoutine(IEStartShield());
    }

    private IEnumerator<Wait> IEStartShield()
    {
        kart.isShield = true;
        RaceLook.PlayKartEffect(kart, CarParticleType.Shield);
        if (kart.isPlayer) kart.PlaySound(SoundName.Shield);
        while (kart.shieldTime > 0f)
        {
            yield return Wait.NextFrame;
            if (!PropControl.IsPaused) kart.shieldTime -= Runtime.Time.DeltaTime;
        }
        kart.isShield = false;
        RaceLook.StopKartEffect(kart, CarParticleType.Shield);
        if (kart.isPlayer) kart.PlaySound(SoundName.ShieldBroken);
    }

    /// <summary>The shield takes a hit and breaks; the HUD's shield button may be pressed again at once.</summary>
    public void StopShield()
    {
        kart.StopRoutine(shieldRoutine);
        kart.isShield = false;
        RaceLook.StopKartEffect(kart, CarParticleType.Shield);
        if (!kart.isPlayer) return;
        kart.PlaySound(SoundName.ShieldBroken);
        RaceLook.HudShieldReady();
    }

    public void StartInvincible()
    {
        if (!kart.GameObject.ActiveInHierarchy) return;
        kart.invincibleTime = InvincibleSeconds;
        kart.StopRoutine(InvincibleName);
        kart.RunRoutine(InvincibleName, invincible.Start());
    }

    /// <summary>The blink's tween id: one per kart, so a hit on one kart never stops another one's blink.</summary>
    public string BlinkId => blinkId;

    // The blink's callbacks, made once per kart as every hit blinks.
    private readonly Func<float> blinkAlpha;
    private readonly Action<float> setBlinkAlpha;
    private readonly Action showBlink, endBlink;

    /// <summary>Invincibility as routine steps the kart keeps, as every hit starts it: after
    /// <see cref="InvincibleDelay"/> the kart blinks while its time left counts down on unpaused frames.</summary>
    private sealed class InvincibleSteps(PropHits hits) : RoutineSteps
    {
        private enum Stage { Delay, Blink, Countdown }

        private Stage stage;

        public InvincibleSteps Start()
        {
            stage = Stage.Delay;
            Arm();
            return this;
        }

        protected override Wait? Step()
        {
            var kart = hits.kart;
            switch (stage)
            {
                case Stage.Delay:
                    stage = Stage.Blink;
                    kart.isInvincible = true;
                    return Wait.Seconds(InvincibleDelay);
                case Stage.Blink:
                    stage = Stage.Countdown;
                    hits.StartBlink();
                    break;
                default:
                    if (!PropControl.IsPaused) kart.invincibleTime -= Runtime.Time.DeltaTime;
                    break;
            }
            if (kart.invincibleTime > 0f) return Wait.NextFrame;
            hits.EndInvincible();
            return null;
        }
    }

    private void StartBlink()
    {
        if (kart.skinMaterial == null) FindBlinkParts();
        kart.colorA = 1f;
        Runtime.Tweens.Kill(BlinkId);
        Runtime.Tweens.Float(kart, blinkAlpha, setBlinkAlpha, 0f, BlinkSeconds)
            .SetLoops(BlinkLoops, LoopType.Yoyo).SetId(BlinkId).SetTarget(kart)
            .OnUpdate(showBlink).OnComplete(endBlink);
    }

    private void EndInvincible()
    {
        kart.isInvincible = false;
        // A blink cut short leaves the kart solid again.
        if (Runtime.Tweens.Kill(BlinkId) > 0) RestoreAlpha();
    }

    private void RestoreAlpha()
    {
        kart.colorA = 1f;
        ChangeColorAnim();
    }

    /// <summary>Writes the blink's alpha to every part of the kart model that blinks.</summary>
    public void ChangeColorAnim()
    {
        if (kart.skinMaterial != null) SetAlpha(kart.skinMaterial);
        if (kart.carMaterials != null)
            foreach (var m in kart.carMaterials) SetAlpha(m);
        foreach (var m in kart.lunMaterialList) SetAlpha(m);
    }

    private void SetAlpha(Material m)
    {
        m.Color = m.Color.WithAlpha(kart.colorA);
        m.Translucent = kart.colorA < 0.999f;
    }

    /// <summary>The kart model's body and wheels, found once per kart; each gets a material of its own so
    /// that blinking one kart leaves the others of the same hero alone.</summary>
    /// <summary>Finds (and gives the kart its own copies of) the materials the blink fades, once its model is on,
    /// so that the first blink of a race makes nothing.</summary>
    public void PrepareBlink()
    {
        if (kart.skinMaterial == null) FindBlinkParts();
    }

    private void FindBlinkParts()
    {
        var model = kart.carTrans;
        if (model == null) return;
        var renderers = new List<MeshRenderer>();
        model.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        var body = new List<Material>();
        kart.lunMaterialList.Clear();
        foreach (var r in renderers)
        {
            r.Material = r.Material.Clone();
            if (r.GameObject.Name.Contains("lun", StringComparison.Ordinal)) kart.lunMaterialList.Add(r.Material);
            else body.Add(r.Material);
        }
        kart.carMaterials = body.ToArray();
        kart.skinMaterial = body.Count > 0 ? body[0] : new Material();
    }

    public void StartShapeShift(float lastTime)
    {
        kart.shapeShftTime = lastTime;
        if (kart.isShapeShift) return;
        kart.EndMushroomNow();
        kart.Transform.Find(PropTemplates.Gloves)?.GameObject.GetComponent<GlovesBehaviour>()?.Hide();
        kart.Transform.Find(PropTemplates.FireBall)?.GameObject.GetComponent<FireBallBehaviour>()?.Hide();
        kart.shapeShiftTrans?.GameObject.SetActive(true);
        kart.carTrans?.GameObject.SetActive(false);
        RaceLook.MechaOpen(kart);
        kart.isShapeShift = true;
        if (kart.carMove != null)
        {
            kart.carMove.speed = kart.carMove.origMaxSpeed;
            kart.carMove.SetMaxSpeed();
        }
        Runtime.Routines.Run(kart, mechaEntrance.Start(MechaEntranceDelay));
        Runtime.Routines.Run(kart, mechaTime.Start());
        if (!kart.isPlayer) return;
        var sound = ModelConfig.Instance.GetChangeSound(GameData.Instance?.selectedModelId ?? 0);
        if (sound.Length > 0) AudioManger.Instance.PlaySoundByName(sound);
        RaceLook.HudPropLock(true);
        AudioManger.Instance.StopDriftSound(SoundName.Drifting);
        RaceLinks.InsertGruop?.Invoke();
    }

    /// <summary>The mecha's entrance, <see cref="MechaEntranceDelay"/> after the shape-shift: its effects and, for
    /// the player, its sound and the camera's pull-back and jolt.</summary>
    private void EnterMecha()
    {
        RaceLook.PlayKartEffect(kart, CarParticleType.ShapeSpeedUp);
        RaceLook.PlayKartEffect(kart, CarParticleType.AttackExplode, true, 2f);
        if (!kart.isPlayer) return;
        kart.PlaySound(SoundName.ShapeShift);
        RaceLook.CameraChangeBig(true);
        RaceLook.CameraShake(0.5f, 1f);
    }

    public void ChangeToCar()
    {
        var heroType = ModelIdHelper.GetModelType(kart.carMove?.carId ?? 0);
        if (MechaTurnBack.AttackEffect(heroType) is { } effect) RaceLook.PlayKartEffect(kart, effect, true, 3f);
        RaceLook.MechaAttack(kart);
        Runtime.Routines.Run(kart, mechaTurnBack.Start(MechaTurnBack.AttackSeconds(heroType)));
    }

    /// <summary>After the mecha's attack, the kart again: its effects, the player's HUD and camera back, its speed.</summary>
    private void TurnBack()
    {
        RaceLook.StopKartEffect(kart, CarParticleType.ShapeSpeedUp);
        RaceLook.PlayKartEffect(kart, CarParticleType.AttackExplode, true, 2f);
        if (kart.isPlayer)
        {
            kart.PlaySound(SoundName.ShapeShift);
            RaceLook.HudPropLock(false);
            RaceLook.CameraChangeBig(false);
            RaceLook.CameraShake(0.5f, 1f);
        }
        kart.isShapeShift = false;
        kart.shapeShiftTrans?.GameObject.SetActive(false);
        kart.carTrans?.GameObject.SetActive(true);
        RaceLook.HeroSetting(kart);
        kart.carMove?.SetMaxSpeed();
    }
}
