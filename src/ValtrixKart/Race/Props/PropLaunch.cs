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

    public PropLaunch(PropControl kart) => this.kart = kart;

    private CarMove? Car => kart.carMove;

    private T? Take<T>(string template, Transform? parent = null) where T : BehaviourBase
    {
        var go = kart.itemPool?.Spawn(template, parent);
        var behaviour = go?.GetComponent<T>();
        behaviour?.Init(kart);
        return behaviour;
    }

    public void StartMissile(int missileCount) => kart.StartRoutine(IEStartMissile(missileCount));

    private IEnumerator<Wait> IEStartMissile(int missileCount)
    {
        var car = Car;
        if (car == null) yield break;
        var targets = new List<CarMove>();
        foreach (var ahead in CarManager.Instance?.GetPreCarList(car, missileCount + 4) ?? new List<CarMove>())
            if (ahead.GameObject.ActiveInHierarchy && targets.Count < missileCount) targets.Add(ahead);
        for (var i = 0; i < missileCount; i++)
        {
            var missile = Take<MissileBehaviour>(PropTemplates.Missile);
            missile?.Launch(car.moveLen + 5f, car.xOffset, i < targets.Count ? targets[i] : null, car.xOffset);
            if (kart.isPlayer) kart.PlaySound(SoundName.Shooting);
            while (PropControl.IsPaused) yield return Wait.NextFrame;
            yield return Wait.Seconds(VolleySeconds);
        }
    }

    public void StartFlyBomb(int bombCount)
    {
        kart.StartRoutine(IEStartFlyBomb(bombCount));
        RaceLinks.InsertGruop?.Invoke();
    }

    private IEnumerator<Wait> IEStartFlyBomb(int bombCount)
    {
        for (var volley = 0; volley < FlyBombVolleys; volley++)
        {
            var car = Car;
            var road = RoadPathManager.Instance;
            if (car == null || road == null) yield break;
            for (var k = 1; k < bombCount; k++)
            {
                var bomb = Take<FlyBmobBehaviour>(PropTemplates.FlyBomb);
                var t = kart.Transform;
                var from = t.Position - 6f * t.Forward + 6f * t.Up;
                var to = road.GetPointByLen(car.moveLen + 100f + 30f * k, Runtime.Random.Range(-10f, 10f));
                bomb?.Launch(from, to);
                kart.PlaySound(SoundName.Shooting);
            }
            while (PropControl.IsPaused) yield return Wait.NextFrame;
            yield return Wait.Seconds(VolleySeconds);
        }
    }

    public void StartGreenTurtleShell()
    {
        LaunchShell(PropTemplates.GreenShell, Car?.xOffset ?? 0f);
        if (kart.isPlayer) kart.PlaySound(SoundName.ShellShoot);
    }

    public void StartRedTurtleShell()
    {
        var first = RedShellLanes.BaseOffset(Car?.xOffset ?? 0f);
        for (var i = 0; i < 3; i++) LaunchShell(PropTemplates.RedShell, first + RedShellLanes.Spacing * i);
        if (kart.isPlayer) kart.PlaySound(SoundName.ShellShoot);
    }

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
        mine.Transform.Position = kart.Transform.Position;
        mine.Launch(car.moveLen, car.xOffset, car);
    }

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
        if (isOn && kart.Transform.Find(template)?.GameObject.GetComponent<T>() is { } running) return running;
        var behaviour = Take<T>(template, kart.Transform);
        if (behaviour == null) return null;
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
        kart.StartRoutine(IEStartLighting());
    }

    private IEnumerator<Wait> IEStartLighting()
    {
        yield return Wait.Seconds(0.5f);
        RaceLook.CameraLightingFlash(true);
        yield return Wait.Seconds(0.5f);
        RaceLook.CameraLightingFlash(false);
        foreach (var other in kart.OtherKarts()) (other.propCon as PropControl)?.Hits.Hit(HitKind.Lighting);
        if (kart.isPlayer) PropTips.Instance?.ShowHit(PropType.Lighting);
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
}
