using System.Numerics;
using ValtrixKart.Engine.Core;
using static ValtrixKart.Services.ServiceWidgets;

namespace ValtrixKart.Services.Social;

/// <summary>
/// The consent screen's template: "GDPRCanvas" (inactive when built) holds "ConsentCanvas" with the consent
/// text, the accept button, the privacy-policy link, the tick "checkmark" and the "playButton" (both hidden
/// until the player accepts), and "WithdrawalPanel" (hidden) that asks before a stored consent is withdrawn.
/// </summary>
public static class ConsentScreen
{
    public const string TemplateName = "Services/GDPRCanvas";
    public const string Consent = "ConsentCanvas";
    public const string AcceptButton = Consent + "/AcceptButton";
    public const string PrivacyPolicyButton = Consent + "/PrivacyPolicyButton";
    public const string Checkmark = Consent + "/checkmark";
    public const string PlayButton = Consent + "/playButton";
    public const string Withdrawal = "WithdrawalPanel";
    public const string AcceptWithdrawalButton = Withdrawal + "/AcceptWithdrawalButton";
    public const string DeclineWithdrawalButton = Withdrawal + "/DeclineWithdrawalButton";

    public const string Title = "个人数据与隐私";
    public const string Body = "为了让游戏正常运行、统计游戏数据并展示广告，我们需要处理您的部分个人数据。"
        + "请阅读我们的隐私政策。点击下方的同意按钮，即表示您同意我们按照隐私政策处理您的数据。";
    public const string WithdrawalQuestion = "撤回同意后，游戏将立即退出。下次启动时会再次征求您的同意。确定要撤回吗？";

    /// <summary>Above every dialog of the game, as the screen opens over whatever is shown.</summary>
    private const int SortingOrder = 9_000;

    /// <summary>Registers the template (and the services' sprites) unless this run already has it.</summary>
    public static void Register() => EnsureTemplate(TemplateName, Build);

    private static void Build(GameObject root)
    {
        Screen(root, SortingOrder);
        Veil(root.Transform);
        var consent = new GameObject(Consent, root.Transform).Transform;
        Frame(consent, "Frame", Vector2.Zero, new Vector2(820f, 560f));
        Text(consent, "Title", Title, new Vector2(0f, 225f), new Vector2(700f, 60f), 42f);
        Text(consent, "Text", Body, new Vector2(0f, 100f), new Vector2(700f, 170f), 28f);
        TextButton(consent, "PrivacyPolicyButton", "《隐私政策》", new Vector2(0f, -25f), new Vector2(260f, 56f), LinkColor);
        TextButton(consent, "AcceptButton", "同意", new Vector2(0f, -115f), new Vector2(240f, 76f));
        var check = Box(consent, "checkmark", CheckSprite, new Vector2(165f, -115f), new Vector2(60f));
        check.GameObject.SetActive(false);
        TextButton(consent, "playButton", "开始游戏", new Vector2(0f, -210f), new Vector2(280f, 76f)).GameObject.SetActive(false);

        var withdrawal = new GameObject(Withdrawal, root.Transform);
        Screen(withdrawal, SortingOrder + 1);
        Veil(withdrawal.Transform);
        Frame(withdrawal.Transform, "Frame", Vector2.Zero, new Vector2(700f, 360f));
        Text(withdrawal.Transform, "Text", WithdrawalQuestion, new Vector2(0f, 50f), new Vector2(600f, 160f), 30f);
        TextButton(withdrawal.Transform, "AcceptWithdrawalButton", "确定撤回", new Vector2(-140f, -110f), new Vector2(240f, 80f));
        TextButton(withdrawal.Transform, "DeclineWithdrawalButton", "取消", new Vector2(140f, -110f), new Vector2(240f, 80f), SecondaryButton);
        withdrawal.SetActive(false);

        root.SetActive(false);
    }
}
