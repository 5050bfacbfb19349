namespace ValtrixKart.Engine.Routines;

/// <summary>What starting a routine, a timer or a tween returns.</summary>
public interface IRunHandle
{
    bool IsDone { get; }
    void Cancel();
}
