using System.Numerics;
using System.Runtime.CompilerServices;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Race.Camera;

/// <summary>
/// The race camera. Before the race it circles the player's kart through half a turn at 50 degrees a second
/// while the field waits, then opens the countdown; from then on it trails the kart every physics step at a
/// fixed height above it, distance and pitch, easing towards it; on a slope it tilts half way with the road, so
/// that it looks up a climb and down a descent. It never reads the pause flag: while the race is paused the kart
/// stands, and so does the camera.
/// </summary>
public sealed class CarCameraFollow : RaceStepped
{
    public const float OrbitSpeed = 50f;
    public const float OrbitDelay = 0.2f;
    /// <summary>
    /// How much of the road's slope the trailing view tilts with: enough to keep the road ahead in view over a crest
    /// and up a climb, not all of it, so that a climb still looks like one.
    /// </summary>
    public const float SlopeTilt = 0.5f;
    /// <summary>Height of the orbit's start above the kart (which stands on the road, however high).</summary>
    public const float OrbitStartHeight = 10f;
    private const string StartAnimRoutine = "IEStartAnim";
    private const string ShakeRoutine = "ShakeCamera";


    public static CarCameraFollow? Instance => ComponentSingleton<CarCameraFollow>.Instance;

    public float angle = 20f;
    public float distance = -10f;
    public float height = 8.5f;
    public float followSpeed = 20f;
    // The tweened framing numbers' accessors, made with the camera rather than at each change of framing.
    private readonly Func<float> getAngle, getDistance, getHeight, getFollowSpeed;
    private readonly Action<float> setAngle, setDistance, setHeight, setFollowSpeed;
    public Vector3 rotateCamera;
    public GameObject? SpeedUpEffectGO;
    public GameObject? LightingEffectGO;
    public Transform? target;
    public Vector3 targetVec;
    public Vector3 targetPos;
    public Quaternion playerQua = Quaternion.Identity;
    public PropControl? propCon;
    public CarMove? carMove;
    public Vector3 posCamera;
    public bool isStartRun;
    public Transform selfTrans = null!;
    public bool shakeFlag;
    public float shakeValue;
    public float shakeTime;
    public bool isStartAnim;
    public float r;
    public Vector3 center;
    public float turnAngle;
    public float startAngle;
    public float endAngle;
    public float curAngle;
    public float sHeight = 10f;
    public float sAngle = 20f;
    public float xHeight;
    public float xAngle;
    public float cHeight;
    public float cAngle;
    public float percent;
    public float pAngle;
    public bool isEndAnim;

    private static float Smooth => Runtime.Time.SmoothDeltaTime;

    public CarCameraFollow()
    {
        getAngle = () => angle;
        setAngle = v => angle = v;
        getDistance = () => distance;
        setDistance = v => distance = v;
        getHeight = () => height;
        setHeight = v => height = v;
        getFollowSpeed = () => followSpeed;
        setFollowSpeed = v => followSpeed = v;
        shake = new Shake(this);
    }

    protected override void Awake()
    {
        ComponentSingleton<CarCameraFollow>.Set(this);
        selfTrans = Transform;
    }

    protected override void OnDestroy()
    {
        ComponentSingleton<CarCameraFollow>.Clear(this);
    }

    protected override void OnDisable() => RaceStepper.Instance?.Remove(this);

    protected override void Start()
    {
        var player = PlayerCarControl.Instance;
        target = player?.Transform;
        carMove = player?.carMove;
        propCon = player?.propCon;
        isStartRun = false;
        RaceStepper.Instance?.Add(RaceStage.Followers, this);
    }

    /// <summary>Puts the camera at the start of the orbit and starts it after a short wait.</summary>
    public void ShowStartAnim()
    {
        if (target == null) Start();
        if (target == null) return;
        r = MathF.Abs(distance);
        center = target.Position + new Vector3(0f, height, 0f);
        var yaw = MathUtil.Wrap360(target.EulerAngles.Y);
        startAngle = CameraOrbit.StartAngle(yaw);
        endAngle = startAngle + 180f;
        curAngle = startAngle;
        turnAngle = 0f;
        sHeight = target.Position.Y + OrbitStartHeight;
        sAngle = 20f;
        xHeight = sHeight - center.Y;
        xAngle = 20f - angle;
        percent = 0f;
        selfTrans.Position = new Vector3(GetPositionX(curAngle), sHeight, GetPositionZ(curAngle));
        selfTrans.EulerAngles = new Vector3(sAngle, 270f - curAngle, 0f);
        StopRoutine(StartAnimRoutine);
        StartRoutine(StartAnimRoutine, IEStartAnim());
        // Back in the step, should a run that draws nothing have let it go after an orbit.
        RaceStepper.Instance?.Add(RaceStage.Followers, this);
    }

    private IEnumerator<Wait> IEStartAnim()
    {
        yield return Wait.Seconds(OrbitDelay);
        isStartAnim = true;
    }

    public float GetPositionX(float a) => CameraOrbit.X(center.X, r, a);

    public float GetPositionZ(float a) => CameraOrbit.Z(center.Z, r, a);

    public override void StepRace()
    {
        if (isStartAnim)
        {
            StepOrbit();
            return;
        }
        // Trailing the kart is only seen: a run that draws nothing keeps the orbit, whose end starts the race, and no
        // more, and so never compiles the trailing step.
        if (!Runtime.Current.Options.DrawsNothing) Trail();
    }

    // Optimised at its first call, as the kart's motion is (CarMove.Advance): its vector code is not compiled ahead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Trail()
    {
        if (isEndAnim || !isStartRun || target == null || carMove == null) return;
        if (carMove.isSliping || carMove.isLighting || carMove.isCarExplode) return;
        if (carMove.curCenterMoveDir == Vector3.Zero)
        {
            SetupStartPos();
            return;
        }
        var dir = carMove.curCenterMoveDir;
        targetVec = Vector3.Normalize(dir);
        targetVec.Y = 0f;
        targetPos = target.Position + targetVec * distance + new Vector3(0f, height, 0f);
        posCamera = Vector3.Lerp(selfTrans.Position, targetPos, MathF.Min(1f, followSpeed * Smooth));
        if (shakeFlag) posCamera += selfTrans.Right * Runtime.LookRandom.Range(-shakeValue, shakeValue);
        playerQua = MathUtil.LookRotation(dir, Vector3.UnitY);
        var euler = MathUtil.ToEulerDegrees(playerQua);
        rotateCamera = new Vector3(angle + SlopeTilt * DescentDegrees(dir), euler.Y, euler.Z);
        // Set together: the camera and what hangs under it are marked moved once a step.
        selfTrans.SetPositionAndRotation(posCamera, Quaternion.Lerp(selfTrans.Rotation, MathUtil.FromEulerDegrees(rotateCamera), MathF.Min(1f, Smooth * 5f)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StepOrbit()
    {
        var dt = Runtime.Time.FixedDeltaTime;
        turnAngle = MathF.Min(turnAngle + dt * OrbitSpeed, 180f);
        curAngle = startAngle + turnAngle;
        percent = MathF.Min(turnAngle / 180f, 1f);
        cHeight = sHeight - xHeight * percent;
        cAngle = sAngle - xAngle * percent;
        selfTrans.Position = new Vector3(GetPositionX(curAngle), cHeight, GetPositionZ(curAngle));
        selfTrans.EulerAngles = new Vector3(cAngle, 270f - curAngle, 0f);
        if (turnAngle < 180f) return;
        isStartAnim = false;
        isStartRun = true;
        // A run that draws nothing never trails the kart: the camera has no step left to take there.
        if (Runtime.Current.Options.DrawsNothing) RaceStepper.Instance?.Remove(this);
        RaceScreens.Current.ShowModule(UIBoxType.GameSkill);
    }

    /// <summary>How far a direction of travel points down, in degrees (negative up a climb); 0 on the flat.</summary>
    public static float DescentDegrees(Vector3 direction) =>
        -MathF.Atan2(direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z)) * (180f / MathF.PI);

    /// <summary>Straight behind the kart at once, at the trailing height and pitch.</summary>
    public void SetupStartPos()
    {
        if (target == null) return;
        targetVec = target.Forward;
        targetVec.Y = 0f;
        targetPos = target.Position + targetVec * distance + new Vector3(0f, height, 0f);
        selfTrans.Position = targetPos;
        playerQua = MathUtil.LookRotation(targetVec, Vector3.UnitY);
        var euler = MathUtil.ToEulerDegrees(playerQua);
        rotateCamera = new Vector3(angle, euler.Y, euler.Z);
        selfTrans.Rotation = MathUtil.FromEulerDegrees(rotateCamera);
    }

    /// <summary>Shakes the camera sideways by up to <paramref name="value"/> for <paramref name="time"/> seconds; a new shake restarts it.</summary>
    public void ActiveShake(float time, float value)
    {
        shakeValue = value;
        shakeTime = time;
        StopRoutine(ShakeRoutine);
        if (GameObject.ActiveInHierarchy) RunRoutine(ShakeRoutine, shake.Start());
    }

    // Kept, so a shake in the middle of a race makes no routine.
    private readonly Shake shake;

    /// <summary>Shakes while shake time is left, a frame at a time.</summary>
    private sealed class Shake(CarCameraFollow camera) : RoutineSteps
    {
        public Shake Start()
        {
            Arm();
            return this;
        }

        protected override Wait? Step()
        {
            camera.shakeFlag = camera.shakeTime > 0f;
            if (!camera.shakeFlag) return null;
            camera.shakeTime -= Smooth;
            return Wait.NextFrame;
        }
    }

    /// <summary>A speed-up lets the kart pull away: a slower follow rate, back to 20 when it ends.</summary>
    public void SetSpeedUp(bool isSpeedUp) =>
        Runtime.Tweens.Float(this, getFollowSpeed, setFollowSpeed, isSpeedUp ? 10f : 20f, isSpeedUp ? 0.2f : 1f);

    /// <summary>A grown kart or the mecha: the camera pulls back and up; the normal framing after.</summary>
    public void SetChangeBig(bool isChangeBig)
    {
        var tweens = Runtime.Tweens;
        tweens.Float(this, getAngle, setAngle, isChangeBig ? 15f : 10f, 0.3f);
        tweens.Float(this, getDistance, setDistance, isChangeBig ? -15.1f : -12.1f, 0.3f);
        tweens.Float(this, getHeight, setHeight, isChangeBig ? 10.55f : 6.55f, 0.3f);
    }

    public void SetSpeedUpEffect(bool isShow) => SpeedUpEffectGO?.SetActive(isShow);

    public void SetLightingEffect(bool isShow) => LightingEffectGO?.SetActive(isShow);

    public void ChangeEulerAngles() => selfTrans.EulerAngles = new Vector3(pAngle, 270f - curAngle, 0f);

    public void ShowEndAnim() { }
}
