namespace ValtrixKart.Screens.Framework;

/// <summary>The key actions of the persistent scene object; no key produces Back, Attack or Jump.</summary>
public enum KeyBoardKey
{
    Up = 0,
    Down = 1,
    LeftDown = 2,
    LeftUp = 3,
    RightDown = 4,
    RightUp = 5,
    Enter = 6,
    Back = 7,
    Attack = 8,
    Jump = 9,
}
