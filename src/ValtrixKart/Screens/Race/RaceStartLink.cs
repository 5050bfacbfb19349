using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>The race controller's start, as the loading page finds it once the race scene reports ready.</summary>
public sealed class RaceStartLink : Component, IRaceStarter
{
    public void StartFromLoading() => GameController.Instance?.StartFromLoading();
}
