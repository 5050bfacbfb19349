using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Randomness;

namespace ValtrixKart.Engine.Particles;

/// <summary>
/// A CPU particle emitter. A cycle lasts <see cref="Duration"/> seconds, emitting <see cref="RateOverTime"/>
/// particles per second plus its <see cref="Bursts"/>; a looping emitter repeats the cycle until stopped, a
/// one-shot emitter stops emitting after one cycle and stops playing when its last particle dies, after
/// which it can be played again (pooled effects). Particles live in a fixed array of
/// <see cref="MaxParticles"/> (made with the emitter, or at its first emission in a run that draws nothing);
/// emission beyond it is dropped. Simulation runs in LateUpdate, after the
/// frame has moved the emitter. Deactivating the object stops and clears it; activating it plays it again
/// when <see cref="PlayOnEnable"/> is set. Each emitter draws from its own random source, seeded from the
/// look's stream when it is first played, so effects never shift the game's random sequence.
/// </summary>
[LookOnly]
public sealed class ParticleEmitter : Component
{
    private const float MaxSimulateStep = 1f / 30f;
    private static readonly List<ParticleEmitter> Family = new(16);
    private static readonly Action<ParticleEmitter> PlayOne = static e => e.PlaySelf();
    private static readonly Action<ParticleEmitter> StopOne = static e => e.StopSelf();
    private static readonly Action<ParticleEmitter> StopAndClearOne = static e => { e.StopSelf(); e.ClearSelf(); };
    private static readonly Action<ParticleEmitter> ClearOne = static e => e.ClearSelf();

    // Declared, so the statics above are made with the first emitter (when a scene loads), not at a first play
    // in the middle of a race.
    static ParticleEmitter()
    {
    }

    // Seeded from the look's stream when first played, so an emitter made ahead of use draws nothing until then.
    private readonly GameRandom random = new(0);
    private bool seeded;
    private int capacity = 64;
    // A run that draws nothing makes no buffer unless something simulates the emitter.
    private Particle[] particles = Runtime.Current.World.SkipsLookHooks ? [] : new Particle[64];
    private int count;
    private float cycleTime;
    private float rateCarry;
    private bool playing;
    private bool emitting;

    public int MaxParticles
    {
        get => capacity;
        set
        {
            capacity = Math.Max(1, value);
            particles = particles.Length == 0 ? particles : new Particle[capacity];
            count = 0;
        }
    }

    public bool Looping { get; set; } = true;
    public float Duration { get; set; } = 1f;
    public bool PlayOnEnable { get; set; } = true;
    public float RateOverTime { get; set; } = 10f;
    public ParticleBurst[] Bursts { get; set; } = [];
    public FloatRange Lifetime { get; set; } = FloatRange.Constant(1f);
    public FloatRange Speed { get; set; } = FloatRange.Constant(1f);
    /// <summary>Emission axis in the emitter's local frame.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone in degrees: 0 emits along the axis, 180 in every direction.</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>World-space acceleration, units per second squared.</summary>
    public Vector3 Gravity { get; set; }
    public FloatRange StartSize { get; set; } = FloatRange.Constant(1f);
    public Color StartColor { get; set; } = Color.White;
    public FloatRange StartRotation { get; set; }
    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; }
    /// <summary>Size factor at the end of life, reached linearly from 1 at birth.</summary>
    public float EndSizeScale { get; set; } = 1f;
    /// <summary>Multiplies the start colour over life; none keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }
    public SimulationSpace Space { get; set; } = SimulationSpace.Local;
    /// <summary>Above 0, particles are born on a ring of this radius round the emission axis (speed lines round the
    /// view, a ring of sparks) instead of at the emitter's point; 0 emits from the point.</summary>
    public float RingRadius { get; set; }
    /// <summary>A sprite of the atlas drawn for each particle; none draws a soft round dot.</summary>
    public string? Sprite { get; set; }
    /// <summary>Adds the particles' light to the picture (flames, sparks, glows) instead of blending over it.</summary>
    public bool Additive { get; set; }
    /// <summary>Above 0, each particle is drawn as a streak along its motion: its size plus this many seconds of
    /// its travel long (sparks, speed lines); 0 draws a square facing the camera.</summary>
    public float StretchWithVelocity { get; set; }

    /// <summary>Set while a UI widget draws this emitter in its panel; the 3D views then leave it out.</summary>
    public bool DrawnByUi { get; internal set; }

    public bool IsPlaying => playing;
    public bool IsEmitting => emitting;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);
    /// <summary>Whether the particle buffer has been made.</summary>
    internal bool HasBuffer => particles.Length > 0;

    /// <summary>Turns particle positions into world positions (the object's matrix for local simulation).</summary>
    public Matrix4x4 SimulationToWorld => Space == SimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts a cycle from its beginning, unless one is emitting. Inactive emitters do not play.</summary>
    public void Play(bool withChildren = true) => ForFamily(withChildren, PlayOne);

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        ForFamily(withChildren, clear ? StopAndClearOne : StopOne);

    public void Clear(bool withChildren = true) => ForFamily(withChildren, ClearOne);

    /// <summary>Advances the simulation now by <paramref name="seconds"/>, in small steps.</summary>
    public void Simulate(float seconds)
    {
        while (seconds > 0f)
        {
            var step = MathF.Min(seconds, MaxSimulateStep);
            Advance(step);
            seconds -= step;
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.Rendering.Add(this);
        if (PlayOnEnable) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        Runtime.Rendering.Remove(this);
        StopSelf();
        ClearSelf();
    }

    protected internal override void LateUpdate()
    {
        if (playing) Advance(Runtime.Time.DeltaTime);
    }

    private void ForFamily(bool withChildren, Action<ParticleEmitter> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        // Actions never start another family walk, so one shared list serves.
        Family.Clear();
        GameObject.GetComponentsInChildren(Family, includeInactive: true);
        foreach (var e in Family) action(e);
        Family.Clear();
    }

    private void PlaySelf()
    {
        if (emitting || !IsActiveAndEnabled) return;
        if (!seeded)
        {
            random.Reseed((int)Runtime.LookRandom.NextUInt());
            seeded = true;
        }
        playing = emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    private void StopSelf()
    {
        emitting = false;
        if (count == 0) playing = false;
    }

    private void ClearSelf()
    {
        count = 0;
        if (!emitting) playing = false;
    }

    private void Advance(float deltaTime)
    {
        UpdateParticles(deltaTime);
        if (emitting) EmitOver(deltaTime);
        if (!emitting && count == 0) playing = false;
    }

    private void UpdateParticles(float deltaTime)
    {
        var gravity = Space == SimulationSpace.Local
            ? Vector3.Transform(Gravity, Quaternion.Inverse(Transform.Rotation))
            : Gravity;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.rotationSpeed * deltaTime;
            var life = p.Age / p.Lifetime;
            p.Size = p.startSize * MathUtil.LerpUnclamped(1f, EndSizeScale, life);
            p.Color = ColorOverLifetime == null ? p.startColor : p.startColor * ColorOverLifetime.Evaluate(life);
            i++;
        }
    }

    /// <summary>Emits what the cycle holds between now and <paramref name="deltaTime"/> later, across cycle ends.</summary>
    private void EmitOver(float deltaTime)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        while (deltaTime > 0f && emitting)
        {
            var from = cycleTime;
            var to = MathF.Min(from + deltaTime, duration);
            deltaTime -= to - from;
            foreach (var burst in Bursts)
                if (burst.Time >= from && burst.Time < to) Emit(burst.Count);
            rateCarry += RateOverTime * (to - from);
            var whole = (int)rateCarry;
            rateCarry -= whole;
            Emit(whole);
            cycleTime = to;
            if (to < duration) break;
            cycleTime = 0f;
            if (!Looping) emitting = false;
        }
    }

    private void Emit(int n)
    {
        var local = Space == SimulationSpace.Local;
        var rotation = local ? Quaternion.Identity : Transform.Rotation;
        var origin = local ? Vector3.Zero : Transform.Position;
        if (particles.Length < capacity && n > 0) particles = new Particle[capacity];
        for (var k = 0; k < n && count < particles.Length; k++)
        {
            ref var p = ref particles[count++];
            p.Position = RingRadius > 0f ? origin + Vector3.Transform(RingPoint(), rotation) : origin;
            p.Velocity = Vector3.Transform(ConeDirection(), rotation) * Speed.Pick(random);
            p.Age = 0f;
            p.Lifetime = MathF.Max(Lifetime.Pick(random), 1e-3f);
            p.startSize = p.Size = StartSize.Pick(random);
            p.startColor = StartColor;
            p.Color = ColorOverLifetime == null ? StartColor : StartColor * ColorOverLifetime.Evaluate(0f);
            p.Rotation = StartRotation.Pick(random);
            p.rotationSpeed = RotationSpeed.Pick(random);
        }
    }

    /// <summary>A point on the ring of <see cref="RingRadius"/> round <see cref="Direction"/>, in the local frame.</summary>
    private Vector3 RingPoint()
    {
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(side, axis));
        var v = Vector3.Cross(axis, u);
        var angle = random.Value * MathF.Tau;
        return (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * RingRadius;
    }

    /// <summary>A direction spread evenly over the cone's cap around <see cref="Direction"/>.</summary>
    private Vector3 ConeDirection()
    {
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad);
        var cos = 1f - random.Value * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var angle = random.Value * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(side, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * sin;
    }
}
