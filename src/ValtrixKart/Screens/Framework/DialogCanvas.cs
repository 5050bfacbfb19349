namespace ValtrixKart.Screens.Framework;

/// <summary>The four parents of a scene's dialogs, in rising drawing order.</summary>
public enum DialogCanvas
{
    UICanvas = 0,
    FirstCanvas = 1,
    SecondCanvas = 2,
    ThirdCanvas = 3,
}
