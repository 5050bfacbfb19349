namespace ValtrixKart.Screens.Framework;

/// <summary>The lock tip's set-up for the unlock hint, which the loading page asks for before it shows the tip.</summary>
public interface IUnlockTipOpener
{
    void InitUnlockTip();
}
