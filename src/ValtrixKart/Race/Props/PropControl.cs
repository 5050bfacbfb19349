/*
 * Runs one kart's prop slot. GetProp fills it, UseCurProp spends it through UsePropByType, and
 * that passes the prop to a timed effect here, to Launch or to Hits; a computer kart reaches
 * UseCurProp through PropAutoUse. Speed-up, speed-add, mushroom and magnet share one pattern:
 * Start writes the time left and, if the effect is off, runs a countdown whose Begin and End
 * callbacks switch the flag and the looks. PropHits reads and writes many of the public fields, so
 * the two classes share their state. Set isPlayer before Init, which reads it and finds the
 * components the effects use.
 */
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Rules;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Props;

/// <summary>
/// A kart's one prop slot and everything its props do: using a prop, the timed effects on the kart itself
/// (speed-up, speed-add, mushroom, magnet), launching the behaviours (<see cref="PropLaunch"/>) and taking the
/// hits of other karts' props (<see cref="PropHits"/>). The player's kart and every computer kart carry one.
/// </summary>
public sealed class PropControl : Component, ITriggerListener
{
    public const string ItemTag = "Item";
    public const string MagnetCheckName = "MagnetCheck";

    public bool isPlayer;
    public CarMove? carMove;
    public CarParticleControl? carParticleControl;
    public GameObject? magnetCheckGO;
    public ObjectPool? itemPool;
    public ItemBase? item;
    /// <summary>
    /// A flag says whether its effect runs and the time beside it how long is left; the time may be
    /// rewritten in mid-run, so test the flag, not the time, to learn whether the effect is on.
    /// </summary>
    public bool isSpeedUp;
    public float speedUpTime;
    public bool isSpeedAdd;
    public float speedAddTime;
    public bool isMagnet;
    public float magnetTime;
    public bool isShield;
    public float shieldTime;
    public bool isFireBall;
    public bool isGlove;
    public bool isMushroom;
    public float mushroomTime;
    public float cuttleFishTime;
    public bool isInvincible;
    public float invincibleTime = PropHits.InvincibleSeconds;
    public float colorA = 1f;
    /// <summary>
    /// Filled by PropHits.FindBlinkParts with the first body material, or a blank one if there is
    /// none. Null means the search has not succeeded yet, so it also decides whether the search
    /// runs again.
    /// </summary>
    public Material? skinMaterial;
    public Material[]? carMaterials;
    public Transform? cheTran;
    public MeshRenderer? carMeshRenderer;
    /// <summary>
    /// Materials of the model parts whose names contain "lun"; the other parts' materials go to
    /// carMaterials, and the blink fades both groups.
    /// </summary>
    public List<Material> lunMaterialList = new();
    public Transform? carTrans;
    public Transform? shapeShiftTrans;
    /// <summary>
    /// Stays true after shapeShftTime has run out, through the mecha's attack, until
    /// PropHits.TurnBack shows the kart model again.
    /// </summary>
    public bool isShapeShift;
    public float shapeShftTime;
    /// <summary>
    /// The prop id in the slot; 0 means the slot is empty.
    /// </summary>
    public int curHavePropId;

    // The timed states and the computer's prop use, kept and started again by name.
    private const string SpeedUpName = "IEStartSpeedUp", SpeedAddName = "IEStartSpeedAdd", MushroomName = "IEStartMushroom",
        MagnetName = "IEStartMagnet", AutoUseName = "IEAutoUseProp";
    // The timed effects' and the prop use's bodies, made with the kart so that using a prop makes none.
    private readonly UnpausedCountdown<PropControl> speedUpState, speedAddState, mushroomState, magnetState;
    private readonly PropAutoUse autoUse;

    /// <summary>
    /// The PropHits constructor gets a kart whose countdowns are not made yet, so it may only keep
    /// the reference and not start anything on it.
    /// </summary>
    public PropControl()
    {
        Hits = new PropHits(this);
        Launch = new PropLaunch(this);
        autoUse = new PropAutoUse(this);
        // The countdown works on the field itself through the ref, not on a copy; that is why
        // StartSpeedUp can change the length of a running effect by writing speedUpTime.
        speedUpState = new UnpausedCountdown<PropControl>(this, static k => ref k.speedUpTime, static k => k.BeginSpeedUp(), static k => k.EndSpeedUp());
        speedAddState = new UnpausedCountdown<PropControl>(this, static k => ref k.speedAddTime, static k => k.BeginSpeedAdd(), static k => k.EndSpeedAdd());
        mushroomState = new UnpausedCountdown<PropControl>(this, static k => ref k.mushroomTime, static k => k.BeginMushroom(), static k => k.EndMushroom());
        magnetState = new UnpausedCountdown<PropControl>(this, static k => ref k.magnetTime, static k => k.BeginMagnet(), static k => k.EndMagnet());
    }

    /// <summary>The receiving side: hits, shield, invincibility, ink and the mecha.</summary>
    public PropHits Hits { get; }

    /// <summary>The kart's world transform.</summary>
    public Transform KartTransform => Transform;

    /// <summary>
    /// Without a GameData the race counts as running, so the countdowns and the computer's prop use
    /// are not held up.
    /// </summary>
    public static bool IsPaused => GameData.Instance?.IsPause ?? false;

    public bool IsPlayer => isPlayer;
    public bool IsSpeedUp => isSpeedUp;
    public bool IsSpeedAdd => isSpeedAdd;
    public bool IsShapeShift => isShapeShift;
    public bool IsMushroom => isMushroom;
    public bool IsShield => isShield;
    /// <summary>The kart's model; once it is on, the blink's materials are found, so a race's first blink makes nothing.</summary>
    public Transform? CarTrans
    {
        get => carTrans;
        set
        {
            // The model must be stored first, as PrepareBlink looks for the materials under
            // carTrans. Writing the field directly skips that search and leaves it to the first
            // blink.
            carTrans = value;
            Hits.PrepareBlink();
        }
    }
    public Transform? ShapeShiftTrans { get => shapeShiftTrans; set => shapeShiftTrans = value; }

    public void Init()
    {
        itemPool = Runtime.Pools.Get(ItemTemplates.PoolName);
        carMove = GetComponent<CarMove>();
        carParticleControl = GetComponent<CarParticleControl>();
        // Computer karts keep magnetCheckGO null, so a magnet on them sets the flag and plays the
        // effect but switches no check object.
        if (isPlayer) magnetCheckGO = Transform.Find(MagnetCheckName)?.GameObject;
        // Room on the kart for all that can hang on it at once (every prop that rides on it, an effect of each kind),
        // so the first of each taken in a race grows nothing.
        Transform.EnsureChildCapacity(Transform.ChildCount + PropTemplates.OutPerKart.Length + EffectNames.KartKinds);
    }

    /// <summary>Puts a prop into the slot, replacing what was there.</summary>
    public void GetProp(int propId)
    {
        curHavePropId = propId;
        if (isPlayer)
        {
            RaceLook.HudPropIcon(PropConfig.Instance.GetIconName(propId));
            return;
        }
        // The kart has a single PropAutoUse with one stage field, so the old wait is stopped
        // before Start resets it. A second prop got during the delay therefore draws a new wait of
        // 0.5 to 2.5 s.
        StopRoutine(AutoUseName);
        RunRoutine(AutoUseName, autoUse.Start());
    }

    public void UseCurProp()
    {
        if (curHavePropId == 0) return;
        UsePropByType((PropType)curHavePropId);
        curHavePropId = 0;
    }

    public void UsePropByType(PropType propType)
    {
        // Without a GameData the timed props get a length of 0.
        var data = GameData.Instance;
        switch (propType)
        {
            case PropType.SpeedUp: StartSpeedUp(data?.SpeedUpTime ?? 0f); break;
            case PropType.FlyBmob: Launch.StartFlyBomb(3); break;
            case PropType.Shield: Hits.StartShield(data?.ShieldTime ?? 0f); break;
            case PropType.ShapeShift: Hits.StartShapeShift(data?.ShapeTime ?? 0f); break;
            case PropType.Missile: Launch.StartMissile(1); break;
            case PropType.BananaPeel: Launch.StartBananaPeel(); break;
            case PropType.Mushroom: StartMushroom(data?.MushroomTime ?? 0f); break;
            case PropType.FireBall: Launch.StartFireBall(data?.FireBallTime ?? 0f); break;
            case PropType.Mine: Launch.StartMine(); break;
            case PropType.Gloves: Launch.StartGloves(); break;
            case PropType.CuttleFish: Launch.StartCuttleFish(); break;
            case PropType.GreenTurtleShell: Launch.StartGreenTurtleShell(); break;
            case PropType.RedTurtleShell: Launch.StartRedTurtleShell(); break;
            case PropType.Lighting: Launch.StartLighting(); break;
            case PropType.SpeedAdd: StartSpeedAdd(data?.SpeedAddTime ?? 0f); break;
        }
        // Race statistics count the uses of all karts, while the daily count and itemUseCount
        // below are for the player alone.
        if (propType != PropType.None && RaceItemStats.Instance is { } stats)
        {
            stats.propsUsed++;
            stats.propUsers.Add(this);
        }
        if (!isPlayer) return;
        RaceServices.DailyPropUse();
        if (data != null) data.itemUseCount += 1;
    }

    /// <summary>The launching side: the behaviours each prop sends out.</summary>
    public PropLaunch Launch { get; }

    public void StartSpeedUp(float lastTime)
    {
        // A running speed-up takes the new time in place of what was left: with 1 s left and 3 s
        // given it lasts 3 s more, not 4. The return below then skips the stun and the count,
        // which belong to a fresh start.
        speedUpTime = lastTime;
        if (isSpeedUp) return;
        if (isSpeedAdd)
        {
            // Speed-up takes over from speed-add. The flag is cleared by hand because the
            // countdown is stopped short of its end, and it must be down before BeginSpeedUp tests
            // it to play the particles.
            isSpeedAdd = false;
            StopRoutine(SpeedAddName);
        }
        RunRoutine(SpeedUpName, speedUpState.Start());
        var stun = GameData.Instance?.SpeedUpLightingVertigoTime ?? 0f;
        // Calls CarLighting on each kart directly, not PropHits.Hit, so HitRules is not asked here
        // and no invincibility follows.
        foreach (var other in OtherKarts()) other.CarLighting(stun);
        if (isPlayer && GameData.Instance != null) GameData.Instance.speeedUpCount += 1;
    }

    private void BeginSpeedUp()
    {
        // The flag is raised before the calls below, so that whatever reads IsSpeedUp during them
        // sees the new state.
        isSpeedUp = true;
        if (isPlayer)
        {
            RaceLook.HudPropLock(true);
            PlaySound(SoundName.SpeedUp);
            RaceLook.CameraSpeedUp(true);
            RaceLook.SpeedBlur(true);
        }
        if (!isSpeedAdd) RaceLook.PlayKartEffect(this, CarParticleType.SpeedUp);
        RaceLook.HeroSpeedUp(this, true);
        // Jumps to the new top speed at once; EndSpeedUp calls SetMaxSpeed without assigning its
        // result to speed.
        if (carMove != null) carMove.speed = carMove.SetMaxSpeed();
    }

    private void EndSpeedUp()
    {
        isSpeedUp = false;
        carMove?.SetMaxSpeed();
        if (isPlayer)
        {
            RaceLook.HudPropLock(false);
            RaceLook.CameraSpeedUp(false);
            RaceLook.SpeedBlur(false);
        }
        RaceLook.StopKartEffect(this, CarParticleType.SpeedUp);
        RaceLook.HeroSpeedUp(this, false);
    }

    public void StartSpeedAdd(float lastTime)
    {
        speedAddTime = lastTime;
        // Speed-up and the mecha keep a speed-add from starting, whereas a speed-up may start in
        // either state.
        if (isSpeedAdd || isSpeedUp || isShapeShift) return;
        RunRoutine(SpeedAddName, speedAddState.Start());
        if (isPlayer && GameData.Instance != null) GameData.Instance.speeedUpCount += 1;
    }

    private void BeginSpeedAdd()
    {
        isSpeedAdd = true;
        if (isPlayer)
        {
            PlaySound(SoundName.SpeedUp);
            RaceLook.CameraSpeedUp(true);
            RaceLook.SpeedBlur(true);
        }
        // Plays the same particle type as the speed-up, so stopping it for one effect stops it for
        // the other.
        RaceLook.PlayKartEffect(this, CarParticleType.SpeedUp);
        RaceLook.HeroSpeedUp(this, true);
        if (carMove != null) carMove.speed = carMove.SetMaxSpeed();
    }

    private void EndSpeedAdd()
    {
        isSpeedAdd = false;
        carMove?.SetMaxSpeed();
        if (isPlayer)
        {
            RaceLook.CameraSpeedUp(false);
            RaceLook.SpeedBlur(false);
        }
        RaceLook.StopKartEffect(this, CarParticleType.SpeedUp);
        RaceLook.HeroSpeedUp(this, false);
    }

    public void StartMushroom(float lastTime)
    {
        mushroomTime = lastTime;
        // Growth and the mecha exclude each other: this refuses a mushroom during a shape-shift,
        // and StartShapeShift calls EndMushroomNow.
        if (isMushroom || isShapeShift) return;
        RunRoutine(MushroomName, mushroomState.Start());
        // The contact is a pooled child of the kart with its own countdown, given the same length
        // as the growth; Init comes before Launch so that it knows its owner.
        var contact = itemPool?.Spawn(PropTemplates.Mushroom, Transform);
        if (contact != null)
        {
            contact.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            var behaviour = contact.GetComponent<MushroomBehaviour>();
            behaviour?.Init(this);
            behaviour?.Launch(lastTime);
        }
        if (!isPlayer) return;
        PlaySound(SoundName.Mushroom);
        RaceLook.CameraChangeBig(true);
    }

    private void BeginMushroom()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        // A shrink from an earlier mushroom may still be running and would pull against the new
        // growth to 1.8.
        Transform.KillTweens();
        isMushroom = true;
        Transform.TweenScale(1.8f, 0.3f);
        RaceLook.PlayKartEffect(this, CarParticleType.Mushroom, true, 2f);
        if (carMove != null)
        {
            carMove.speed = carMove.origMaxSpeed;
            carMove.SetMaxSpeed();
        }
    }

    private void EndMushroom()
    {
        isMushroom = false;
        if (isPlayer) RaceLook.CameraChangeBig(false);
        carMove?.SetMaxSpeed();
        Transform.TweenScale(1f, 0.3f);
    }

    /// <summary>Ends a growth at once, without the shrinking tween (the mecha takes over).</summary>
    internal void EndMushroomNow()
    {
        if (!isMushroom) return;
        // Stopping the countdown keeps EndMushroom from starting its shrink later. The player's
        // camera is not put back here; PropHits.TurnBack does that when the mecha ends.
        StopRoutine(MushroomName);
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
        isMushroom = false;
    }

    public void StartMagnet(float lastTime)
    {
        magnetTime = lastTime;
        if (isMagnet) return;
        RunRoutine(MagnetName, magnetState.Start());
    }

    private void BeginMagnet()
    {
        isMagnet = true;
        magnetCheckGO?.SetActive(true);
        RaceLook.PlayKartEffect(this, CarParticleType.Magnet);
    }

    private void EndMagnet()
    {
        isMagnet = false;
        magnetCheckGO?.SetActive(false);
        RaceLook.StopKartEffect(this, CarParticleType.Magnet);
    }

    /// <summary>A kart touching a road item hands itself to the item.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ItemTag)) return;
        // The collider sits on a child of the item, so the ItemBase is looked up on its parent;
        // with no parent or no ItemBase, item becomes null and nothing is taken.
        item = other.Transform.Parent?.GameObject.GetComponent<ItemBase>();
        item?.GetItem(this);
    }

    /// <summary>Every other kart of the race that is still in it, in a list the kart keeps for this question.</summary>
    internal List<CarMove> OtherKarts()
    {
        // The same list is refilled at each call, so a caller must finish with it before asking
        // this kart again; a call from inside a foreach over it would break that loop. Without a
        // CarManager it comes back empty.
        otherKarts.Clear();
        var manager = CarManager.Instance;
        if (manager == null) return otherKarts;
        foreach (var kart in manager.carMoveList)
            if (kart != carMove && kart.IsAlive() && kart.GameObject.ActiveInHierarchy && manager.IsInRace(kart)) otherKarts.Add(kart);
        return otherKarts;
    }

    // Room for every kart of the start line but this one.
    private readonly List<CarMove> otherKarts = new(RaceLayout.OpponentSlotOffsets.Length);

    internal void PlaySound(SoundName sound) => AudioManger.Instance.PlaySound(sound);
}
