namespace ValtrixKart.Engine.Input;

/// <summary>Buttons of the first gamepad, by position (A is the lower face button).</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper,
    Back, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
