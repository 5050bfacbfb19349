/*
 * Turns a kart's use of a prop into objects on the road or hits on other karts. Each Start method
 * takes a pooled behaviour through Take and then places, launches or shows it; only the cuttlefish
 * spawns nothing and hits its target directly. Missiles, fly bombs and the bolt's strike stretch
 * over time, so they run as step routines on the kart, with bodies popped from the spare stacks
 * and pushed back in Ended. The code tolerates a missing pool or car: the objects that depend on
 * it are just not launched.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Props;

/// <summary>The launching side of a kart's props: each prop takes its behaviour from the pool "ItemPool",
/// gives it its user and starts it.</summary>
public sealed class PropLaunch
{
    public const int FlyBombVolleys = 10;
    public const float VolleySeconds = 0.5f;

    private readonly PropControl kart;
    // The volleys' and the bolt's bodies, kept between uses; two of each are made with the kart.
    private readonly Stack<MissileVolley> spareMissileVolleys = new();
    private readonly Stack<FlyBombVolley> spareFlyBombVolleys = new();
    private readonly Stack<LightingStrike> spareStrikes = new();

    public PropLaunch(PropControl kart)
    {
        this.kart = kart;
        for (var i = 0; i < 2; i++)
        {
            spareMissileVolleys.Push(new MissileVolley(this));
            spareFlyBombVolleys.Push(new FlyBombVolley(this));
            spareStrikes.Push(new LightingStrike(this));
        }
    }

    private CarMove? Car => kart.carMove;

    /// <summary>
    /// Gives null when the kart has no pool, the spawn yields nothing or the object carries no T,
    /// so callers must check the result. Init runs before the caller places or launches the
    /// behaviour, which therefore has its user by then.
    /// </summary>
    private T? Take<T>(string template, Transform? parent = null) where T : BehaviourBase
    {
        var go = kart.itemPool?.Spawn(template, parent);
        var behaviour = go?.GetComponent<T>();
        behaviour?.Init(kart);
        return behaviour;
    }

    /// <summary>
    /// An empty stack sets no limit: a new body is made, and it joins the stack when it ends. Two
    /// overlapping uses therefore never share one body's counters.
    /// </summary>
    public void StartMissile(int missileCount) =>
        Runtime.Routines.Run(kart, (spareMissileVolleys.TryPop(out var v) ? v : new MissileVolley(this)).Start(missileCount));

    public void StartFlyBomb(int bombCount)
    {
        Runtime.Routines.Run(kart, (spareFlyBombVolleys.TryPop(out var v) ? v : new FlyBombVolley(this)).Start(bombCount));
        RaceLinks.InsertGruop?.Invoke();
    }

    public void StartGreenTurtleShell()
    {
        LaunchShell(PropTemplates.GreenShell, Car?.xOffset ?? 0f);
        if (kart.isPlayer) kart.PlaySound(SoundName.ShellShoot);
    }

    public void StartRedTurtleShell()
    {
        // The three shells take neighbouring lanes counted from the first offset: first, first +
        // Spacing and first + 2 * Spacing.
        var first = RedShellLanes.BaseOffset(Car?.xOffset ?? 0f);
        for (var i = 0; i < 3; i++) LaunchShell(PropTemplates.RedShell, first + RedShellLanes.Spacing * i);
        if (kart.isPlayer) kart.PlaySound(SoundName.ShellShoot);
    }

    /// <summary>
    /// Starts the shell 5 units ahead of the kart's road position, at 2.6 times the kart's top
    /// speed: a maxSpeed of 50 gives 130.
    /// </summary>
    private void LaunchShell(string template, float offset)
    {
        var car = Car;
        if (car == null) return;
        Take<TurtleShellBehaviour>(template)?.Launch(car.moveLen + 5f, offset, car.maxSpeed * 2.6f);
    }

    public void StartMine()
    {
        var car = Car;
        if (car == null) return;
        var mine = Take<MineBehaviour>(PropTemplates.Mine);
        if (mine == null) return;
        // The mine is put at the kart's place before Launch, which gets the road length, the side
        // offset and the car itself.
        mine.Transform.Position = kart.Transform.Position;
        mine.Launch(car.moveLen, car.xOffset, car);
    }

    /// <summary>
    /// The peel needs no car and no launch call: it stays where the kart was, turned the way the
    /// kart faced.
    /// </summary>
    public void StartBananaPeel()
    {
        var peel = Take<BananaBehaviour>(PropTemplates.BananaPeel);
        if (peel == null) return;
        peel.Transform.Position = kart.Transform.Position;
        peel.Transform.Rotation = kart.Transform.Rotation;
    }

    public void StartFireBall(float lastTime)
    {
        Attached<FireBallBehaviour>(PropTemplates.FireBall, kart.isFireBall)?.Show(lastTime);
        if (kart.isPlayer) kart.PlaySound(SoundName.FireBall);
    }

    public void StartGloves() =>
        Attached<GlovesBehaviour>(PropTemplates.Gloves, kart.isGlove)?.Show(GameData.Instance?.GloveTime ?? 0f);

    /// <summary>The kart's running copy when the effect is on, else a new one riding on the kart.</summary>
    private T? Attached<T>(string template, bool isOn) where T : BehaviourBase
    {
        // A second use while the effect is on calls Show on the copy already riding, so the kart
        // does not carry two. When the flag is on but no such child is found, a new copy is taken.
        if (isOn && kart.Transform.Find(template)?.GameObject.GetComponent<T>() is { } running) return running;
        var behaviour = Take<T>(template, kart.Transform);
        if (behaviour == null) return null;
        // The name must equal the template, because the Find above looks the running copy up by
        // it.
        behaviour.GameObject.Name = template;
        var t = behaviour.Transform;
        t.LocalPosition = CarManager.Instance?.carBackOffset ?? new Vector3(0f, 0f, -1.8f);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        return behaviour;
    }

    public void StartLighting()
    {
        var bolt = Take<LightingBehaviour>(PropTemplates.Lighting, kart.Transform);
        if (bolt != null)
        {
            bolt.Transform.LocalPosition = CarManager.Instance?.carBackOffset ?? new Vector3(0f, 0f, -1.8f);
            bolt.Show();
        }
        // The strike runs even when no bolt could be taken, so the hits do not depend on the
        // visible model.
        Runtime.Routines.Run(kart, (spareStrikes.TryPop(out var s) ? s : new LightingStrike(this)).Start());
    }

    public void StartCuttleFish()
    {
        var car = Car;
        if (car == null) return;
        var target = CarManager.Instance?.GetNearestCar(car);
        // A kart that is out of the race is no target: the ink goes to the nearest kart still in it.
        if (target != null && !target.GameObject.ActiveInHierarchy) target = NearestInRace(car);
        if (target == null) return;
        (target.propCon as PropControl)?.Hits.Hit(HitKind.CuttleFish);
        if (kart.isPlayer) PropTips.Instance?.ShowHit(PropType.CuttleFish);
    }

    /// <summary>
    /// Compares distance along the road, ahead and behind alike: gaps of -12 and +9 pick the
    /// second. On a tie the first kart found stays, and with no other karts the result is null.
    /// </summary>
    private CarMove? NearestInRace(CarMove car)
    {
        CarMove? best = null;
        var gap = float.MaxValue;
        foreach (var other in kart.OtherKarts())
        {
            var d = MathF.Abs(other.moveLen - car.moveLen);
            if (d < gap)
            {
                gap = d;
                best = other;
            }
        }
        return best;
    }

    /// <summary>A missile volley: the targets are the nearest karts ahead when it starts; one missile every
    /// <see cref="VolleySeconds"/> of time the race is not paused at launch.</summary>
    private sealed class MissileVolley(PropLaunch launch) : RoutineSteps
    {
        private readonly List<CarMove> targets = new(4);
        private CarMove? car;
        private int count;
        private int fired;
        /// <summary>
        /// 0 before the first step, 1 while holding for a pause, 2 after a timed wait. Only 2 moves
        /// on to the next missile, so frames spent paused count nothing.
        /// </summary>
        private int stage;

        public MissileVolley Start(int missileCount)
        {
            count = missileCount;
            stage = 0;
            Arm();
            return this;
        }

        protected override Wait? Step()
        {
            if (stage == 0)
            {
                car = launch.Car;
                if (car == null) return null;
                targets.Clear();
                // Asks for four karts more than needed, so inactive ones can be skipped and the
                // list may still fill: 3 missiles ask for 7 karts and keep the first 3 active
                // ones.
                foreach (var ahead in CarManager.Instance?.GetPreCarList(car, count + 4) ?? [])
                    if (ahead.GameObject.ActiveInHierarchy && targets.Count < count) targets.Add(ahead);
                fired = 0;
            }
            else if (stage == 2) fired++;
            if (stage != 1)
            {
                // With a count of 3 and no pause, missiles leave at about 0, 0.5 and 1 s, and the
                // step after the third wait ends the routine. A count of 0 ends here at once.
                if (fired >= count) return null;
                var missile = launch.Take<MissileBehaviour>(PropTemplates.Missile);
                // Missiles beyond the number of targets fly with a null target. The car was
                // checked in stage 0 and is held until Ended, hence the null-forgiving access.
                missile?.Launch(car!.moveLen + 5f, car.xOffset, fired < targets.Count ? targets[fired] : null, car.xOffset);
                if (launch.kart.isPlayer) launch.kart.PlaySound(SoundName.Shooting);
            }
            // Looked at after the launch, and again each frame while paused; the full wait between
            // missiles starts only once the pause is over.
            if (PropControl.IsPaused)
            {
                stage = 1;
                return Wait.NextFrame;
            }
            stage = 2;
            return Wait.Seconds(VolleySeconds);
        }

        /// <summary>
        /// Drops the kart references before the body goes back, so an idle spare holds on to no
        /// karts.
        /// </summary>
        protected override void Ended()
        {
            car = null;
            targets.Clear();
            launch.spareMissileVolleys.Push(this);
        }
    }

    /// <summary><see cref="FlyBombVolleys"/> volleys of bombs to the road ahead, one every <see cref="VolleySeconds"/>
    /// of time the race is not paused at launch.</summary>
    private sealed class FlyBombVolley(PropLaunch launch) : RoutineSteps
    {
        private int bombCount;
        private int volley;
        private int stage;

        public FlyBombVolley Start(int bombs)
        {
            bombCount = bombs;
            stage = 0;
            Arm();
            return this;
        }

        /// <summary>
        /// Uses the same three stages as the missile volley, but reads the car and the road afresh
        /// for each volley and ends early if either is gone.
        /// </summary>
        protected override Wait? Step()
        {
            if (stage == 0) volley = 0;
            else if (stage == 2) volley++;
            if (stage != 1)
            {
                if (volley >= FlyBombVolleys) return null;
                var car = launch.Car;
                var road = RoadPathManager.Instance;
                if (car == null || road == null) return null;
                var kart = launch.kart;
                // Starts at 1, so bombCount is one more than the bombs in a volley: 3 gives two
                // bombs, aimed 130 and 160 units ahead of the kart.
                for (var k = 1; k < bombCount; k++)
                {
                    var bomb = launch.Take<FlyBmobBehaviour>(PropTemplates.FlyBomb);
                    var t = kart.Transform;
                    // Bombs start 6 units behind and 6 above the kart, then fly over it to a point
                    // up to 10 units either side on the road ahead.
                    var from = t.Position - 6f * t.Forward + 6f * t.Up;
                    var to = road.GetPointByLen(car.moveLen + 100f + 30f * k, Runtime.Random.Range(-10f, 10f));
                    bomb?.Launch(from, to);
                    kart.PlaySound(SoundName.Shooting);
                }
            }
            if (PropControl.IsPaused)
            {
                stage = 1;
                return Wait.NextFrame;
            }
            stage = 2;
            return Wait.Seconds(VolleySeconds);
        }

        protected override void Ended() => launch.spareFlyBombVolleys.Push(this);
    }

    /// <summary>The bolt's strike: the camera flashes after 0.5 s, and 0.5 s later every other kart is hit.</summary>
    private sealed class LightingStrike(PropLaunch launch) : RoutineSteps
    {
        private int stage;

        public LightingStrike Start()
        {
            stage = 0;
            Arm();
            return this;
        }

        /// <summary>
        /// The stage advances on each call, so the three cases run once each, in order. There is no
        /// pause check here, unlike in the volleys.
        /// </summary>
        protected override Wait? Step()
        {
            switch (stage++)
            {
                case 0:
                    return Wait.Seconds(0.5f);
                case 1:
                    RaceLook.CameraLightingFlash(true);
                    return Wait.Seconds(0.5f);
                default:
                    // The flash switched on in the previous step must be switched off here, as
                    // this is the routine's last step.
                    RaceLook.CameraLightingFlash(false);
                    var kart = launch.kart;
                    foreach (var other in kart.OtherKarts()) (other.propCon as PropControl)?.Hits.Hit(HitKind.Lighting);
                    if (kart.isPlayer) PropTips.Instance?.ShowHit(PropType.Lighting);
                    return null;
            }
        }

        protected override void Ended() => launch.spareStrikes.Push(this);
    }
}
