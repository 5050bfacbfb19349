namespace ValtrixKart.Screens.Framework;

/// <summary>Which of the backdrop's two sprites shows: the dark veil, the picture, or both.</summary>
public enum MaskType
{
    BlackBG = 0,
    ImageBG = 1,
    Both = 2,
}
