using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Randomness;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Scenes;
using ValtrixKart.Engine.Templates;
using ValtrixKart.Engine.Timers;
using ValtrixKart.Engine.Timing;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Engine;

/// <summary>Everything one run of the engine owns; <see cref="Runtime"/> reaches the current one.</summary>
public sealed class EngineContext
{
    private const int LookStreamSalt = 0x5BD1E995;

    internal EngineContext(EngineOptions options)
    {
        Options = options;
        World.SkipsLookHooks = options.DrawsNothing;
        Data = new DataFolder(options.DataDir);
        Resources = new ResourceLoader(options.ResourcesRoot);
        Prefs = new PreferenceStore(Data.Root);
        Random = new GameRandom(options.Seed);
        LookRandom = new GameRandom(options.Seed ^ LookStreamSalt);
        Audio = options.OpenAudio?.Invoke(Sounds) ?? new SimulatedAudioKit();
        Routines = new RoutineScheduler(Time, World);
        Timers = new TimerScheduler(Time, World);
        Tweens = new TweenEngine(LookRandom);
        Pools = new PoolRegistry(World, Templates, Tweens);
        Scenes = new SceneManager(World, Routines);
        Physics = new PhysicsWorld();
    }

    public EngineOptions Options { get; }
    public GameClock Time { get; } = new();
    public WallClock Clock { get; } = new();
    public World World { get; } = new();
    public InputState Input { get; } = new();
    public DataFolder Data { get; }
    public ResourceLoader Resources { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The rules' random source: every draw that can change a race's outcome.</summary>
    public GameRandom Random { get; }
    /// <summary>A second stream for looks (particles, shakes), so that they never shift the rules' draws.</summary>
    public GameRandom LookRandom { get; }
    public IAudioKit Audio { get; }
    public RoutineScheduler Routines { get; }
    public TimerScheduler Timers { get; }
    public TweenEngine Tweens { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public PoolRegistry Pools { get; }
    public TemplateRegistry Templates { get; } = new();
    public UiSystem Ui { get; } = new();
    /// <summary>The painters of the game's sprites, by name.</summary>
    public SpriteRegistry Sprites { get; } = new();
    /// <summary>The presets of the game's sounds, by name.</summary>
    public SoundBank Sounds { get; } = new();
    public RenderRegistry Rendering { get; } = new();
}
