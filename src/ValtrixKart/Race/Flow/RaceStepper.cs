using System.Runtime.CompilerServices;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// Runs the race's physics step in one fixed order, whatever order the components were made in: the player's
/// kart, the computer karts, traffic, the race manager, projectiles, then the camera and wheels; the engine
/// delivers the step's contacts after it. Within a stage, things run in the order they joined. Something that
/// leaves during a step is skipped from then on and dropped after the step.
/// </summary>
public sealed class RaceStepper : Component
{
    private static readonly int StageCount = Enum.GetValues<RaceStage>().Length;
    // Made with the count above when the stepper is built, not at the first removal in a race.
    private static readonly Predicate<RaceStepped?> Gone = static s => s == null;
    private const int StageRoom = 128;

    private readonly List<RaceStepped?>[] stages = new List<RaceStepped?>[StageCount];
    private bool stepping;
    private bool anyRemoved;

    public RaceStepper()
    {
        // Room for a busy race's traffic and projectiles, so joining a stage in a race frame makes nothing.
        for (var i = 0; i < stages.Length; i++) stages[i] = new List<RaceStepped?>(StageRoom);
    }

    /// <summary>The race scene's stepper; null when no race scene runs.</summary>
    public static RaceStepper? Instance => ComponentSingleton<RaceStepper>.Instance;

    public int Count(RaceStage stage)
    {
        var n = 0;
        foreach (var s in stages[(int)stage]) if (s != null) n++;
        return n;
    }

    /// <summary>Joins the stage (once; joining again keeps the first place).</summary>
    public void Add(RaceStage stage, RaceStepped stepped)
    {
        var list = stages[(int)stage];
        if (!list.Contains(stepped)) list.Add(stepped);
    }

    /// <summary>Leaves every stage.</summary>
    public void Remove(RaceStepped stepped)
    {
        foreach (var list in stages)
        {
            var at = list.IndexOf(stepped);
            if (at < 0) continue;
            if (stepping)
            {
                list[at] = null;
                anyRemoved = true;
            }
            else list.RemoveAt(at);
        }
    }

    protected override void Awake() => ComponentSingleton<RaceStepper>.Set(this);

    protected override void OnDestroy()
    {
        ComponentSingleton<RaceStepper>.Clear(this);
    }

    protected override void FixedUpdate() => Step();

    /// <summary>One race step: every stage in order.</summary>
    public void Step()
    {
        stepping = true;
        try
        {
            foreach (var list in stages)
            {
                // Things that join during the step wait for the next one.
                var count = list.Count;
                for (var i = 0; i < count; i++)
                    if (list[i] is { } item) StepGuarded(item);
            }
        }
        finally
        {
            stepping = false;
            if (anyRemoved)
            {
                foreach (var list in stages) list.RemoveAll(Gone);
                anyRemoved = false;
            }
        }
    }

    /// <summary>One thing's step; a step that fails is logged and the stage goes on. Apart from the loop, so that the
    /// loop holds no guard: the runtime kept every local the loop carried across one in memory, and read each back
    /// for every thing stepped.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void StepGuarded(RaceStepped item)
    {
        try { item.StepRace(); }
        catch (Exception e) { Log.Error($"{item.GetType().Name} race step failed: {e}"); }
    }
}
