using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// A bar that shows a fraction by resizing its sprites between their sizes at 0 and at 1; at 0 it hides them.
/// Either sprite may be absent.
/// </summary>
public sealed class ProgressBarNoMask : Component
{
    public Sprite? changeSprite;
    public Sprite? tiledSprite;
    public ChangeType changeType;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;

    public void SetProgress(float value)
    {
        if (changeSprite == null && tiledSprite == null) return;
        value = Math.Clamp(value, 0f, 1f);
        if (changeSprite != null && !Resize(changeSprite, value)) return;
        if (tiledSprite != null) Resize(tiledSprite, value);
    }

    /// <summary>Shows and sizes one sprite; false (hidden) at 0.</summary>
    private bool Resize(Sprite sprite, float value)
    {
        if (value <= 0f)
        {
            sprite.GameObject.SetActive(false);
            return false;
        }
        sprite.GameObject.SetActive(true);
        if (changeType == ChangeType.ChangeX) sprite.Width = minX + value * (maxX - minX);
        else sprite.Height = minY + value * (maxY - minY);
        return true;
    }
}
