using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Window.Look;

/// <summary>What the race window tests stage in a running race, shortly before their screenshot.</summary>
public enum RaceShot
{
    StartGrid,
    DriftSpeedUp,
    Mecha,
    Explosion,
}

/// <summary>
/// A persistent helper that boots nothing itself: once the race runs, it stages its shot at a game time (a
/// speed-up while drifting, the player's mecha, an explosion ahead) and remembers where things were for the checks.
/// </summary>
public sealed class RaceDirector : Component
{
    private bool staged;

    public RaceShot Shot { get; set; }
    /// <summary>The game time the shot is staged at.</summary>
    public float At { get; set; }
    public Vector3 ExplosionAt { get; private set; }
    public Vector3 PlayerAt { get; private set; }
    public Engine.Rendering.Camera? Camera { get; private set; }
    public bool RaceRunning { get; private set; }
    /// <summary>Live particles of the player's speed-up flames at the last frame.</summary>
    public int FlameParticles { get; private set; }
    /// <summary>Whether the camera's radial blur was on at the last frame.</summary>
    public bool BlurOn { get; private set; }

    public static RaceDirector Create(RaceShot shot, float at)
    {
        var go = new GameObject("RaceDirector");
        go.KeepAcrossScenes();
        var director = go.AddComponent<RaceDirector>();
        director.Shot = shot;
        director.At = at;
        return director;
    }

    private static int Count(GameObject effect)
    {
        var emitters = new List<Engine.Particles.ParticleEmitter>();
        effect.GetComponentsInChildren(emitters);
        return emitters.Sum(e => e.ParticleCount);
    }

    protected override void LateUpdate()
    {
        var player = PlayerCarControl.Instance;
        if (player == null) return;
        RaceRunning = GameData.Instance is { IsPause: false };
        Camera = CarCameraFollow.Instance?.GetComponent<Engine.Rendering.Camera>();
        PlayerAt = player.Transform.Position;
        BlurOn = Camera?.RadialBlur.IsActive ?? false;
        if (Runtime.Time.Time < At) return;
        var props = player.GetComponent<PropControl>();
        var effects = player.GetComponent<CarParticleControl>();
        var move = player.carMove;
        if (!staged)
        {
            staged = true;
            switch (Shot)
            {
                case RaceShot.DriftSpeedUp:
                    props?.UsePropByType(PropType.SpeedUp);
                    break;
                case RaceShot.Mecha:
                    props?.UsePropByType(PropType.ShapeShift);
                    break;
                case RaceShot.Explosion:
                    ExplosionAt = player.Transform.Position + player.Transform.Forward * 14f + new Vector3(0f, 1f, 0f);
                    SceneParticleController.Instance?.PlayParticle(EffectNames.BigExplosion, ExplosionAt, null, 0f);
                    break;
            }
        }
        if (Shot == RaceShot.DriftSpeedUp && move != null)
        {
            FlameParticles = effects?.Running(CarParticleType.SpeedUp) is { } flames
                ? Count(flames.GameObject) : -1;
            // The drift look, as kart motion shows it past the drift angles.
            effects?.ShowSpark(move.curCenterMoveDir);
            effects?.ShowTrace(-move.curCenterMoveDir);
            CarCameraFollow.Instance?.SetSpeedUpEffect(true);
        }
    }
}
