namespace ValtrixKart.Race.Items;

/// <summary>Where the item placement takes its group list from: the game's, or a development set-up's.</summary>
public enum SpawnRunMode
{
    Run = 0,
    TestList = 1,
    TestLevel = 2,
    TestWujing = 3,
}
