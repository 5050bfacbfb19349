using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>The few widget shapes the race's dialog templates share beyond the skin: bold digits and captioned buttons with a key.</summary>
public static class RaceLayoutParts
{
    /// <summary>White digits with the title's outline, for counts, places and times.</summary>
    public static Label Digits(Transform parent, string name, string text, Vector2 at, float size, float width = 0f)
    {
        var label = DialogSkin.Text(parent, name, text, at, new Vector2(width > 0f ? width : size * 4f, size * 1.3f), size);
        label.Color = Color.White;
        label.OutlineEnabled = true;
        label.OutlineColor = DialogSkin.TitleOutline;
        label.OutlineWidth = 3f;
        label.Depth = 5;
        return label;
    }

    /// <summary>A skin button with a touch area and its click handler.</summary>
    public static Button Primary(Transform parent, string name, string caption, Vector2 at, Vector2 size, Action onClick)
    {
        var button = DialogSkin.PrimaryButton(parent, name, caption, at, size);
        button.GameObject.AddComponent<HitBox>().Size = size;
        button.Clicked += onClick;
        return button;
    }

    public static Button Secondary(Transform parent, string name, string caption, Vector2 at, Vector2 size, Action onClick)
    {
        var button = DialogSkin.SecondaryButton(parent, name, caption, at, size);
        button.GameObject.AddComponent<HitBox>().Size = size;
        button.Clicked += onClick;
        return button;
    }

    public static Button Close(Transform parent, string name, Vector2 at, Action onClick)
    {
        var button = DialogSkin.CloseButton(parent, name, at);
        button.GameObject.AddComponent<HitBox>().Size = new Vector2(64f);
        button.Clicked += onClick;
        return button;
    }
}
