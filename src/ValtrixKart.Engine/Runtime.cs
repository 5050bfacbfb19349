/*
 * Holds one static pair, the attached host and its context, and forwards each service property to
 * that context. A host calls Attach before game code reads a service, and Detach with itself when
 * it ends. Between those calls the properties resolve through Current; outside them they throw
 * InvalidOperationException, and only IsRunning can be asked without that risk.
 */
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

/// <summary>
/// The engine's services for the current run, reached statically as the game's code expects
/// (<c>Runtime.Time.DeltaTime</c>, <c>Runtime.Resources.LoadText(...)</c>). A host creates the context.
/// </summary>
public static class Runtime
{
    /// <summary>
    /// Set and cleared together with the host, so both are null or both belong to the same run.
    /// </summary>
    private static EngineContext? current;
    private static EngineHost? host;

    // The throw sits in a method of its own, so that this look-up (behind every service below) is inlined.
    public static EngineContext Current => current ?? NoHost();
    /// <summary>
    /// Lets code that may run before Attach or after Detach check first, since Current would throw
    /// there.
    /// </summary>
    public static bool IsRunning => current != null;
    public static EngineHost Host => host ?? throw new InvalidOperationException("No engine host is running.");

    /// <summary>
    /// Looked up again on every read, so after another Attach this gives the new context's service,
    /// while a reference a caller kept still points to the old one.
    /// </summary>
    public static GameClock Time => Current.Time;
    public static WallClock Clock => Current.Clock;
    public static World World => Current.World;
    public static InputState Input => Current.Input;
    public static DataFolder Data => Current.Data;
    public static ResourceLoader Resources => Current.Resources;
    public static PreferenceStore Prefs => Current.Prefs;
    public static GameRandom Random => Current.Random;
    public static GameRandom LookRandom => Current.LookRandom;
    public static IAudioKit Audio => Current.Audio;
    public static RoutineScheduler Routines => Current.Routines;
    public static TimerScheduler Timers => Current.Timers;
    public static TweenEngine Tweens => Current.Tweens;
    public static SceneManager Scenes => Current.Scenes;
    public static PhysicsWorld Physics => Current.Physics;
    public static PoolRegistry Pools => Current.Pools;
    public static TemplateRegistry Templates => Current.Templates;
    public static UiSystem Ui => Current.Ui;
    public static SpriteRegistry Sprites => Current.Sprites;
    public static SoundBank Sounds => Current.Sounds;
    public static RenderRegistry Rendering => Current.Rendering;

    /// <summary>
    /// Replaces whatever pair was attached, without detaching the earlier host.
    /// </summary>
    internal static void Attach(EngineHost newHost, EngineContext context)
    {
        host = newHost;
        current = context;
    }

    /// <summary>
    /// Typed as a context only so it can stand on the right of ?? in Current; it never returns one.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static EngineContext NoHost() => throw new InvalidOperationException("No engine host is running.");

    internal static void Detach(EngineHost oldHost)
    {
        // A host that was already replaced must not clear its successor: after Attach(A) and
        // Attach(B), Detach(A) does nothing and B stays current.
        if (host != oldHost) return;
        host = null;
        current = null;
    }
}
