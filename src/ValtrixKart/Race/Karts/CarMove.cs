using System.Numerics;
using System.Runtime.CompilerServices;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Timing;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The motion of everything that drives on the road: each race step it advances along the road by its speed,
/// sits at the road point of its distance and lateral offset and turns to face the road ahead. Steering and
/// bumps move the offset smoothly toward a target; it counts laps and race time, resolves contacts with other
/// vehicles (<see cref="KartContacts"/>) and carries the hit states props put on it (<see cref="KartHits"/>).
/// </summary>
public sealed class CarMove : RaceStepped, ITriggerListener
{
    public const float RotateTimeScale = 8f;
    public const float LookAhead = 25f;

    public int carId;
    public bool isPlayer;
    public bool isDebug;
    public Transform? carTransform;
    public float startPosLen;
    public float xOffset;
    public CarType carType = CarType.NormalCar;
    public PropControl? propCon;
    public CarParticleControl? carParticleCon;
    public AnimatorManager? animManager;
    public MechaAnimatorManager? mechaAnimManager;
    public float speed = 1f;
    public float acceleration = 0.1f;
    public float maxSpeed = 30f;
    public float origMaxSpeed = 30f;
    public bool isFinish;
    public float runningTime;
    public float moveLen;
    /// <summary>Steering as the driver's last decision asked (written only by the kart's step).</summary>
    public bool isTurnLeft;
    public bool isTurnRight;
    public float yMaxRotate;
    public bool isRunning;
    public int circleCount;
    public float minXOffset = -18f;
    public float maxXOffset = 18f;
    public RoadPathManager? roadPath;
    public Transform selfTrans = null!;
    /// <summary>The road's sample points as the road holds them now (it takes its own before a tool moves them) and its
    /// control points, taken at the start (both drawn while <see cref="isDebug"/>).</summary>
    public IReadOnlyList<Vector3>? pointList => roadPath?.Path.Samples;
    public IReadOnlyList<Vector3>? origPointList;
    public Vector3 prePos;
    public FlyingBody? rigidBody;
    public bool isLefting;
    public bool isRighting;
    public float leftRightChange = 0.6f;
    public float changeAngle;
    public float maxChangeAngle = 40f;
    public Vector3 forwarCenterPos;
    public Vector3 curCenterPos;
    public Vector3 preCenterPos;
    public float turnSpeed = 20f;
    public float turnSpeedAcc = 3f;
    public float turnSpeedMin = 30f;
    public float turnSpeedMax = 100f;
    public Vector3 curCenterMoveDir;
    public Vector3 carMoveDir = Vector3.UnitZ;
    public Quaternion curMoveQua = Quaternion.Identity;
    public CarMove? otherCar;
    public bool isChangeXOffset;
    public float targetOffset;
    public float targetOffsetEnd;
    public float changeSpeed;
    public float changeSpeedAcc = 1f;
    public float maxChangeSpeed = 25f;
    public float minChangeSpeed = 5f;
    public float explodeChangeSpeed = 35f;
    public bool isLockChange;
    public bool isChangeSpeedUp;
    public float maxChangeSpeedUp = 25f;
    public float maxChangeSpeedDown = 10f;
    public Vector3 origPos;
    public Vector3 origVec;
    public bool isCarExplode;
    public bool isSliping;
    public bool isLighting;
    public float vertigoTime;
    /// <summary>Who drives this kart; none for traffic, which keeps its lane.</summary>
    public IKartDriver? driver;
    /// <summary>A computer driver's look-ahead, stepped right after the kart's motion while the driver is enabled: in
    /// the kart's own step rather than as a step of its own, which cost a call through the race's step per kart.</summary>
    public LaneChooser? lookAhead;

    // Where on the road the last step found the kart and its look-ahead point: the next search starts there.
    private int segmentAt = -1;
    private int segmentAhead = -1;

    /// <summary>The hit states' routines (stun, slip, explosion, knocked away).</summary>
    public KartHits Hits { get; }

    public CarMove() => Hits = new KartHits(this);

    // The physics step is a constant of the clock: read as one, it costs no look-up of the running engine per kart.
    private const float Step = GameClock.FixedStep;

    private KartDebugLines? debugLines;

    protected override void Awake() => selfTrans = Transform;

    protected override void OnDisable() => RaceStepper.Instance?.Remove(this);

    /// <summary>The player's kart and computer karts take their speeds from the hero table (player or opponent columns).</summary>
    public void SetDataById(int id)
    {
        carId = id;
        var models = Data.Tables.ModelConfig.Instance;
        if (isPlayer)
        {
            maxSpeed = origMaxSpeed = models.GetRunSpeed(id);
            acceleration = models.GetAcceleration(id);
        }
        else
        {
            maxSpeed = origMaxSpeed = models.GetOppRunSpeed(id);
            acceleration = models.GetOppAcceleration(id);
        }
    }

    /// <summary>Readies the vehicle for the race at its start distance and offset, and joins the race's step.</summary>
    public void StartRun()
    {
        propCon ??= GameObject.GetComponent<PropControl>();
        carParticleCon ??= GameObject.GetComponent<CarParticleControl>();
        rigidBody = GameObject.GetComponent<FlyingBody>();
        var box = GameObject.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        roadPath = RoadPathManager.Instance;
        origPointList = roadPath?.origPointList;
        moveLen = startPosLen;
        isRunning = true;
        circleCount = 1;
        if (rigidBody != null)
        {
            rigidBody.IsKinematic = true;
            rigidBody.UseGravity = false;
        }
        PlaceAtStart();
        var stage = carType switch
        {
            CarType.PlayerCar => RaceStage.PlayerKart,
            CarType.OpponentCar => RaceStage.Opponents,
            _ => RaceStage.Traffic,
        };
        RaceStepper.Instance?.Add(stage, this);
    }

    private void PlaceAtStart()
    {
        if (roadPath == null) return;
        var pos = roadPath.GetPointByLen(startPosLen, xOffset);
        var look = roadPath.GetPointByLen(startPosLen + 2f, xOffset);
        selfTrans.Position = pos;
        if ((look - pos).LengthSquared() > 1e-8f) selfTrans.Rotation = MathUtil.LookRotation(look - pos, Vector3.UnitY);
        prePos = preCenterPos = pos;
        curCenterPos = look;
        curCenterMoveDir = look - pos;
    }

    /// <summary>One physics step of the vehicle, in its stage of the race's step.</summary>
    public override void StepRace()
    {
        StepMotion();
        if (isDebug || debugLines != null) debugLines = KartDebugLines.Step(this, debugLines);
        lookAhead?.Step();
    }

    /// <summary>The driver's one decision of this step, taken paused or not, so a pause reaches the driver too.</summary>
    private void TakeDecision()
    {
        if (driver == null) return;
        // Most karts are computer karts: their driver is called directly, so this site, which meets several
        // kinds of driver, is not left to the runtime's slower dispatch of an interface call.
        var decision = driver is OpponenetCarControl computer ? computer.Decide() : driver.Decide();
        isTurnLeft = decision.Steer == SteerDirection.Left;
        isTurnRight = decision.Steer == SteerDirection.Right;
        if (decision.LaneTarget is { } target) ChangeOffsetTo(target, false);
        if (decision.UseProp) propCon?.UseCurProp();
    }

    private void StepMotion()
    {
        TakeDecision();
        var data = GameData.Instance;
        if (data == null || data.IsPause || roadPath == null) return;
        var total = CarManager.Instance?.totalPathLen ?? float.PositiveInfinity;
        if (moveLen >= total) isFinish = true;
        else if (!isFinish) runningTime += Step;
        if (!isRunning) return;
        Steer();
        if (speed <= maxSpeed) speed = MathF.Min(speed + acceleration, maxSpeed);
        else speed = MathF.Max(speed - 3f * acceleration, maxSpeed);
        // A top speed below zero (a field evened out against a stopped player) never drives a kart backwards.
        if (speed < 0f) speed = 0f;
        Advance();
        StepOffsetChange();
    }

    private void Steer()
    {
        if (isTurnRight)
        {
            if (xOffset > minXOffset + 0.5f)
            {
                ChangeOffsetTo(xOffset - leftRightChange, false);
                if (yMaxRotate < 45f) yMaxRotate += 5f;
            }
        }
        else if (isTurnLeft)
        {
            if (xOffset < maxXOffset - 0.5f)
            {
                ChangeOffsetTo(xOffset + leftRightChange, false);
                if (yMaxRotate > -45f) yMaxRotate -= 5f;
            }
        }
        else if (yMaxRotate > 0f) yMaxRotate -= 3f;
        else if (yMaxRotate < 0f) yMaxRotate += 3f;
    }

    // Optimised at its first call: the ahead-of-time compiler cannot keep its vector arithmetic (a fused multiply-add
    // it leaves to the runtime), and the unoptimised code it then runs with waits behind every other method the runtime
    // optimises, which took the whole first race. The arithmetic is the same either way.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Advance()
    {
        // The road itself, not its manager: the step's look-ups and lap count go straight to it.
        var road = roadPath!.Path;
        var dt = Step;
        moveLen += speed * dt;
        // The point ahead first: the step's chain of roots and divisions starts from it, and the kart's own point,
        // wanted only when the pose is set, is looked up while that chain runs. (The two look-ups share nothing.)
        var ahead = road.GetPointsByLen(moveLen + LookAhead, xOffset, out forwarCenterPos, ref segmentAhead) - prePos;
        // Held in four floats: kept in three, the runtime stored it in two pieces and read it back whole across the
        // step's calls, and the read waited for both stores.
        var pos = new Vector4(road.GetPointsByLen(moveLen, xOffset, out curCenterPos, ref segmentAt), 0f);
        curCenterMoveDir = forwarCenterPos - curCenterPos;
        // Normalised as the library does it, from the squared length the test takes.
        var aheadLength = MathUtil.LengthSquared(ahead);
        if (aheadLength > 1e-10f) carMoveDir = ahead / MathF.Sqrt(aheadLength);
        prePos = pos.AsVector3();
        var turn = turnSpeed * dt;
        // The drift's yaw turns the direction of travel while an offset change speeds up, and unwinds after it;
        // without a yaw the kart turns smoothly toward the direction of travel.
        var drift = 0;
        var look = carMoveDir;
        if (isChangeXOffset && isChangeSpeedUp)
        {
            changeAngle = Math.Clamp(changeAngle + (isLefting ? -turn : turn), -maxChangeAngle, maxChangeAngle);
            turnSpeed = MathF.Min(turnSpeed + turnSpeedAcc, turnSpeedMax);
            drift = 1;
        }
        else if (MathF.Abs(changeAngle) > turn)
        {
            // The angle is more than a turn from zero here, so its sign is that of the turn taken off (a sign times the
            // turn is the turn or its negation, bit for bit).
            changeAngle = Math.Clamp(changeAngle - (changeAngle > 0f ? turn : -turn), -maxChangeAngle, maxChangeAngle);
            drift = -1;
        }
        else
        {
            changeAngle = 0f;
            turnSpeed = turnSpeedMin;
            look = Vector3.Lerp(selfTrans.Forward, carMoveDir, MathF.Min(1f, dt * RotateTimeScale));
        }
        // The pose is set once, position and rotation together: the rotation never depends on the position. The one
        // look rotation of the step is inlined here, so that no rotation passes through memory on the way.
        if (drift == 0 && !(MathUtil.LengthSquared(look) > 1e-10f)) selfTrans.Position = pos.AsVector3();
        else
        {
            var rotation = MathUtil.LookRotation(look, Vector3.UnitY);
            // The drift's yaw on top of the direction of travel, kept in curMoveQua.
            if (drift != 0) rotation = curMoveQua = Quaternion.CreateFromAxisAngle(Vector3.UnitY, changeAngle * MathF.PI / 180f) * rotation;
            selfTrans.SetPositionAndRotation(pos.AsVector3(), rotation);
        }
        if (drift > 0) KartDrift.Show(this);
        else if (drift < 0) KartDrift.Hide(this);
        if (moveLen > circleCount * road.Length) circleCount++;
    }

    /// <summary>Starts a change of the lateral offset toward <paramref name="t"/> (clamped to the road); refused
    /// while a forced change runs. A locked change is forced: it refuses others until it ends.</summary>
    public void ChangeOffsetTo(float t, bool isLock)
    {
        if (isLockChange) return;
        isChangeXOffset = true;
        targetOffset = Math.Clamp(t, minXOffset, maxXOffset);
        targetOffsetEnd = Math.Clamp(t > xOffset ? t + 0.04f : t - 0.04f, minXOffset, maxXOffset);
        isLockChange = isLock;
        isChangeSpeedUp = true;
    }

    private void StepOffsetChange()
    {
        if (!isChangeXOffset) return;
        var dt = Step;
        maxChangeSpeed = speed >= 45f ? maxChangeSpeedUp : maxChangeSpeedDown;
        var skipEnd = false;
        if (isChangeSpeedUp && MathF.Abs(targetOffset - xOffset) <= changeSpeed * dt)
        {
            isChangeSpeedUp = false;
            skipEnd = true;
        }
        if (!skipEnd && !isChangeSpeedUp && MathF.Abs(targetOffsetEnd - xOffset) <= changeSpeed * dt)
        {
            isChangeXOffset = isLockChange = isLefting = isRighting = false;
            changeSpeed = 0f;
            return;
        }
        if (isLockChange) changeSpeed = explodeChangeSpeed;
        else if (isChangeSpeedUp) changeSpeed = MathF.Min(changeSpeed + changeSpeedAcc, maxChangeSpeed);
        else changeSpeed = MathF.Max(changeSpeed - changeSpeedAcc, minChangeSpeed);
        if (xOffset < targetOffsetEnd)
        {
            xOffset += changeSpeed * dt;
            isLefting = true;
            isRighting = false;
        }
        else
        {
            xOffset -= changeSpeed * dt;
            isLefting = false;
            isRighting = true;
        }
    }

    /// <summary>The top speed from the base one and the prop state: 2.5x in a speed-up, 1.5x as a mecha, in a
    /// speed-add or grown. The speed itself follows over the next steps.</summary>
    public float SetMaxSpeed()
    {
        var p = propCon;
        if (p is { IsSpeedUp: true }) maxSpeed = origMaxSpeed * 2.5f;
        else if (p is { IsShapeShift: true } or { IsSpeedAdd: true } or { IsMushroom: true }) maxSpeed = origMaxSpeed * 1.5f;
        else maxSpeed = origMaxSpeed;
        if (isPlayer) CarCameraFollow.Instance?.SetSpeedUpEffect(maxSpeed > origMaxSpeed);
        return maxSpeed;
    }

    /// <summary>A mecha, a giant, a kart in a speed-up or behind a shield.</summary>
    public bool IsInvincible() => propCon is { IsShapeShift: true } or { IsMushroom: true } or { IsSpeedUp: true } or { IsShield: true };

    public void CarVertigo(float skillTime) => Hits.Vertigo(skillTime);
    public void CarLighting(float skillTime) => Hits.Lighting(skillTime);
    public void CarSlip() => Hits.Slip();
    public void CarExplode() => Hits.Explode();
    /// <summary>Knocks a traffic car off the road under physics.</summary>
    public void ExplodeCar() => Hits.KnockAway();

    public void OnTriggerEnter(Collider other) => KartContacts.OnContact(this, other);
}
