using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>The 3-2-1 count-down's template: one big digit in the middle of the screen.</summary>
public sealed class GameResumeLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.GameResume;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<GameResumeControllor>();
        dialog.textCountDown = RaceLayoutParts.Digits(root.Transform, "CountDown", "3", new Vector2(0f, 40f), 160f);
    }
}
