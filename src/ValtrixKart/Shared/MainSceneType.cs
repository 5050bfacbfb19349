namespace ValtrixKart.Shared;

/// <summary>The two scenes: the menus and the race.</summary>
public enum MainSceneType
{
    UIScene = 0,
    GameScene = 1,
}
