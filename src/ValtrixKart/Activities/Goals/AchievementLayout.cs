/*
 * Builds the achievements dialog under the given root and hands its scroll area and content to the
 * controller, which is added to that same root.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The achievements dialog: a scrolled list of the twelve rows.</summary>
public sealed class AchievementLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.Achievement;

    public override void Build(GameObject root)
    {
        // Added before the frame, because the frame's close button is given this instance's
        // CloseOnClick.
        var dialog = root.AddComponent<AchievementControllor>();
        DialogFrame.Build(root, "成就", new Vector2(900f, 600f), new Vector2(420f, 265f), dialog.CloseOnClick, panelAt: new Vector2(0f, -10f));
        var t = root.Transform;
        // The view height is counted in row lengths, so a change of ItemLength resizes the window
        // along with the rows.
        var list = ScrollList.Create(t, "Scroll", new Vector2(0f, -30f), new Vector2(840f, AchievementControllor.ItemLength * 3.7f + 70f), 1);
        list.Content.LocalPosition = new Vector3(0f, 55f, 0f);
        list.Area.Content = list.Content;
        dialog.scrollArea = list.Area;
        dialog.ItemContainer = list.Content;
    }
}
