namespace ValtrixKart.Screens.Menu;

/// <summary>What the lock tip says: endless runs still locked, or just unlocked.</summary>
public enum LockTipType
{
    LockTip = 0,
    UnlockTip = 1,
}
