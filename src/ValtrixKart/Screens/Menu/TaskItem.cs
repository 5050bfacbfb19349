using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Menu;

/// <summary>One mission line of the level information: its text and its done mark.</summary>
public sealed class TaskItem : Component
{
    public TextWidget? ContentText;
    public GameObject? GetImage;

    public void SetContentText(string content)
    {
        if (ContentText != null) ContentText.Text = content;
    }

    public void SetGetImage(bool flag) => GetImage?.SetActive(flag);
}
