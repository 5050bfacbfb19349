namespace ValtrixKart.Race.Scenery;

/// <summary>The kinds of roadside props the scenery is made of.</summary>
public enum SceneryProp
{
    Tree,
    Pine,
    House,
    Rock,
    Mesa,
    SnowMound,
    Palm,
    Lamp,
    Tower,
}
