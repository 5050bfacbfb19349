using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Race.Karts;

/// <summary>Spins a wheel model with its kart's speed and yaws it with the kart's steering lean.</summary>
public sealed class PlayerWheelsRotation : RaceStepped
{
    public CarMove? runCar;
    public float rotateYPercent = 1f;
    public float rotateDeltaY = 10f;
    public float rotateDeltaX = 100f;
    public float rotateX;
    public float rotateY;

    /// <summary>Every kart model's wheels get one as they are built.</summary>
    public static void Register() => KartModelBuilder.WheelPart = wheel => wheel.AddComponent<PlayerWheelsRotation>();

    protected override void Start()
    {
        runCar = GameObject.GetComponentInParent<CarMove>();
        // A wheel's spin is only looked at.
        if (!Runtime.Current.Options.DrawsNothing) RaceStepper.Instance?.Add(RaceStage.Followers, this);
    }

    protected override void OnDisable() => RaceStepper.Instance?.Remove(this);

    public override void StepRace()
    {
        if (runCar == null || GameData.Instance is not { IsPause: false }) return;
        var dt = Runtime.Time.FixedDeltaTime;
        rotateX += runCar.speed * rotateDeltaX * dt;
        if (rotateX >= 360f) rotateX -= 360f;
        rotateY = runCar.yMaxRotate * rotateYPercent * MathF.Min(1f, dt * rotateDeltaY);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(rotateX, rotateY, 0f);
    }
}
