namespace ValtrixKart.Engine.UI;

/// <summary>The items one UI camera draws, a range of <see cref="UiDrawList.Items"/>.</summary>
public readonly record struct UiCameraPass(UiCamera Camera, int FirstItem, int ItemCount);
