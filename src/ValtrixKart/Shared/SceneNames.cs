namespace ValtrixKart.Shared;

/// <summary>The six scene types of the roads, by the names the level tables give them; the scenery has one style each.</summary>
public static class SceneNames
{
    public const string Forest = "Forest";
    public const string Town = "Town";
    public const string Canyon = "Canyon";
    public const string Snowfield = "Snowfield";
    public const string Seaside = "Seaside";
    public const string CityNight = "CityNight";

    public static readonly IReadOnlyList<string> All = [Forest, Town, Canyon, Snowfield, Seaside, CityNight];

    /// <summary>Whether a table's scene name is one of the six.</summary>
    public static bool IsScene(string name) => All.Contains(name);
}
