using ValtrixKart.Data.Util;

namespace ValtrixKart.Race.Flow;

/// <summary>Where the race reaches the screens: the race scene's dialog registry once it exists, else the stand-in
/// that a race started from the command line keeps.</summary>
public static class RaceScreens
{
    private static IRaceScreens? current;

    static RaceScreens() => SingletonRegistry.Register(() => current = null);

    /// <summary>The screens the race talks to; the stand-in while no registry has taken the place.</summary>
    public static IRaceScreens Current
    {
        get => current ??= new RaceScreenStandIn();
        set => current = value;
    }
}
