using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// The desktop keys of the player's kart while no race HUD writes them: steering from the held keys each
/// frame (so nothing stays turning after a pause) and the held prop on Up, W or Space.
/// </summary>
public sealed class KartInput : Component
{
    private CarMove? kart;

    protected override void Start() => kart = GetComponent<CarMove>();

    protected override void Update()
    {
        if (kart == null || RaceScreens.Current is not RaceScreenStandIn) return;
        var input = Runtime.Input;
        kart.isTurnLeft = input.IsHeld(Key.Left) || input.IsHeld(Key.A);
        kart.isTurnRight = input.IsHeld(Key.Right) || input.IsHeld(Key.D);
        if (GameData.Instance is { IsPause: false } &&
            (input.WasPressed(Key.Up) || input.WasPressed(Key.W) || input.WasPressed(Key.Space)))
            kart.propCon?.UseCurProp();
    }
}
