namespace ValtrixKart.Race.Karts;

/// <summary>The kart's lean animations to play for a change of steering, undoing first, then leaning.</summary>
[Flags]
public enum LeanSteps
{
    None = 0,
    LeftMoveBack = 1,
    RightMoveBack = 2,
    LeftMove = 4,
    RightMove = 8,
}
