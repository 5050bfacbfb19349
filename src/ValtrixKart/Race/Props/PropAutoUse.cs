using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Race.Props;

/// <summary>A computer kart's use of the prop it got, as routine steps the kart keeps: it waits out a pause,
/// then a shape-shift, then 0.5 to 2.5 s, and uses the prop.</summary>
internal sealed class PropAutoUse(PropControl kart) : RoutineSteps
{
    private enum Stage { Pause, ShapeShift, Delay }

    private Stage stage;

    public PropAutoUse Start()
    {
        stage = Stage.Pause;
        Arm();
        return this;
    }

    protected override Wait? Step()
    {
        if (stage == Stage.Pause)
        {
            if (PropControl.IsPaused) return Wait.NextFrame;
            stage = Stage.ShapeShift;
        }
        if (stage == Stage.ShapeShift)
        {
            if (kart.isShapeShift) return Wait.NextFrame;
            stage = Stage.Delay;
            return Wait.Seconds(Runtime.Random.Range(0.5f, 2.5f));
        }
        kart.UseCurProp();
        return null;
    }
}
