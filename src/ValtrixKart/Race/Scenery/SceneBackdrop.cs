namespace ValtrixKart.Race.Scenery;

/// <summary>What stands far off round a scene: the horizon seen past the roadside props.</summary>
public enum SceneBackdrop
{
    /// <summary>Rolling green hills and white clouds.</summary>
    Hills,
    /// <summary>Red mesas and buttes under a hot sun.</summary>
    Buttes,
    /// <summary>Snow-capped mountains.</summary>
    Mountains,
    /// <summary>Water out to the horizon, with a few islands and clouds.</summary>
    Sea,
    /// <summary>A city skyline with lit windows, and a moon.</summary>
    Skyline,
}
