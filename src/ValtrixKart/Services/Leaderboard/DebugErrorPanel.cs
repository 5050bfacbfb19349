using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Services.Leaderboard;

/// <summary>A debug panel that shows the leaderboard client's debug log; its ads button does nothing.</summary>
public sealed class DebugErrorPanel : Component
{
    public Label? text;
    private string? shownLog;

    protected override void Update() => DebugPanels.ShowLog(text, ref shownLog);
}
