using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The player's driver: the desktop keys (A/D and the arrows steer) and the race screens' driving buttons
/// (<see cref="IDriverButtons"/>) through one steering rule. The prop comes from the prop button; a race
/// without buttons (the screens' stand-in) takes it from Up, W or Space.
/// </summary>
public sealed class PlayerDriver : Component, IKartDriver
{
    private readonly SteeringControl steering = new();
    private CarMove? kart;
    private bool propKeyPressed;

    protected override void Start()
    {
        kart = GetComponent<CarMove>();
        if (kart != null) kart.driver = this;
    }

    /// <summary>Key presses are frame edges: kept here until the kart's next step asks.</summary>
    protected override void Update()
    {
        var input = Runtime.Input;
        if (GameData.Instance is { IsPause: false } &&
            (input.WasPressed(Key.Up) || input.WasPressed(Key.W) || input.WasPressed(Key.Space)))
            propKeyPressed = true;
    }

    public DriverDecision Decide()
    {
        var input = Runtime.Input;
        var buttons = RaceScreens.Current.DriverButtons;
        var paused = GameData.Instance?.IsPause ?? true;
        var steer = steering.Resolve(input.IsHeld(Key.Left) || input.IsHeld(Key.A), input.IsHeld(Key.Right) || input.IsHeld(Key.D),
            buttons, paused);
        if (kart != null) PlayLean(steering.Apply(steer, kart.xOffset, kart.minXOffset, kart.maxXOffset));
        var useProp = false;
        if (!paused)
        {
            useProp = buttons?.TakePropPress() ?? propKeyPressed;
            propKeyPressed = false;
        }
        return new DriverDecision(steer, null, useProp);
    }

    private void PlayLean(LeanSteps steps)
    {
        if (steps == LeanSteps.None) return;
        var anim = GameObject.GetComponentInChildren<AnimatorManager>();
        if (anim == null) return;
        if (steps.HasFlag(LeanSteps.LeftMoveBack)) anim.LeftMoveBack();
        if (steps.HasFlag(LeanSteps.RightMoveBack)) anim.RightMoveBack();
        if (steps.HasFlag(LeanSteps.LeftMove)) anim.LeftMove();
        if (steps.HasFlag(LeanSteps.RightMove)) anim.RightMove();
    }
}
