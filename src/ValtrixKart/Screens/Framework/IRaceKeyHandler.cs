namespace ValtrixKart.Screens.Framework;

/// <summary>What the keys do during a race; the race HUD implements it and the persistent scene object calls it.</summary>
public interface IRaceKeyHandler
{
    void UsePropOnClick();
    void LeftDown();
    void LeftUp();
    void RightDown();
    void RightUp();
    void UseFlyBmobProp();
    void UseSpeedUpProp();
}
