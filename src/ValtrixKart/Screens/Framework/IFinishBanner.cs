namespace ValtrixKart.Screens.Framework;

/// <summary>The finish banner's set-up before it opens (the banner's controller implements it).</summary>
public interface IFinishBanner
{
    /// <summary>Prepares the win or fail banner; <paramref name="onClosed"/> runs once when it closes.</summary>
    void InitData(bool isWin, Action onClosed);
}
