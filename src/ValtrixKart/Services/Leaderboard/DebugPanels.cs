using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using static ValtrixKart.Services.ServiceWidgets;

namespace ValtrixKart.Services.Leaderboard;

/// <summary>
/// The two debug panels of the leaderboard client, as small templates in the screen's corners. They are placed
/// only in development mode, which also makes the client keep its debug log.
/// </summary>
public static class DebugPanels
{
    public const string LeaderboardTestTemplate = "Services/LeaderboardTest";
    public const string DebugErrorPanelTemplate = "Services/DebugErrorPanel";
    public const string RegisterButton = "RegisterButton";
    public const string AddScoreButton = "AddScoreButton";
    public const string AdsButton = "AdsButton";
    /// <summary>The log's last lines that fit a panel.</summary>
    private const int ShownLines = 8;
    private const int SortingOrder = 9_500;
    private static readonly Vector2 Size = new(420f, 300f);

    /// <summary>Places both panels when the run is in development mode; returns whether it did.</summary>
    public static bool PlaceInDevelopment()
    {
        if (!Log.DevelopmentMode) return false;
        Register();
        AndroidPackage.Instance.isDebug = true;
        var holder = new GameObject(nameof(DebugPanels));
        holder.KeepAcrossScenes();
        Runtime.Templates.Instantiate(LeaderboardTestTemplate, holder.Transform);
        Runtime.Templates.Instantiate(DebugErrorPanelTemplate, holder.Transform);
        return true;
    }

    public static void Register()
    {
        EnsureTemplate(LeaderboardTestTemplate, root =>
        {
            var log = Panel(root, new Vector2(-Canvas.HalfWidth + Size.X / 2f + 10f, Canvas.HalfHeight - Size.Y / 2f - 10f), "Leaderboard");
            var panel = root.AddComponent<LeaderboardTest>();
            panel.text = log;
            TextButton(root.Transform, RegisterButton, "Register", new Vector2(-100f, -115f), new Vector2(180f, 50f)).Clicked += panel.OnLoginClick;
            TextButton(root.Transform, AddScoreButton, "Add score", new Vector2(100f, -115f), new Vector2(180f, 50f)).Clicked += panel.OnAddScore;
        });
        EnsureTemplate(DebugErrorPanelTemplate, root =>
        {
            var log = Panel(root, new Vector2(-Canvas.HalfWidth + Size.X / 2f + 10f, -Canvas.HalfHeight + Size.Y / 2f + 10f), "Errors");
            root.AddComponent<DebugErrorPanel>().text = log;
            TextButton(root.Transform, AdsButton, "Ads", new Vector2(0f, -115f), new Vector2(180f, 50f), SecondaryButton);
        });
    }

    /// <summary>
    /// Shows the end of the client's debug log in the panel's text. It runs every frame, so the text is cut
    /// again only when the log differs from <paramref name="shown"/>, the one the panel already shows.
    /// </summary>
    internal static void ShowLog(Label? text, ref string? shown)
    {
        if (text == null) return;
        var log = AndroidPackage.Instance.errorString;
        if (ReferenceEquals(log, shown)) return;
        shown = log;
        // Past the newline before the last lines that fit (the whole log when it has fewer).
        var start = log.Length;
        for (var i = 0; i < ShownLines && start >= 0; i++) start = start == 0 ? -1 : log.LastIndexOf('\n', start - 1);
        text.Text = start < 0 ? log : log[(start + 1)..];
    }

    /// <summary>The panel at <paramref name="at"/> with its title and the log text it returns.</summary>
    private static Label Panel(GameObject root, Vector2 at, string title)
    {
        Screen(root, SortingOrder);
        root.Transform.LocalPosition = new Vector3(at, 0f);
        Frame(root.Transform, "Frame", Vector2.Zero, Size).Alpha = 0.9f;
        Text(root.Transform, "Title", title, new Vector2(0f, 125f), new Vector2(380f, 36f), 26f);
        var log = Text(root.Transform, "Text", "", new Vector2(0f, 10f), new Vector2(390f, 180f), 16f);
        log.Alignment = TextAlignment.Left;
        log.Overflow = LabelOverflow.ClampContent;
        return log;
    }
}
