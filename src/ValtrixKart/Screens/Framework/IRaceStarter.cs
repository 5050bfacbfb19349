namespace ValtrixKart.Screens.Framework;

/// <summary>The race controller's start from the loading page, once the race scene reports ready.</summary>
public interface IRaceStarter
{
    void StartFromLoading();
}
