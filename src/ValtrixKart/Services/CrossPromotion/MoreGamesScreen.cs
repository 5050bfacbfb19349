using System.Numerics;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services.Audio;
using static ValtrixKart.Services.ServiceWidgets;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>
/// The cross-promotion screen's template: "moreGamesCanvas" (inactive when built) with its controller, six
/// spots "Spot0" to "Spot5" (each a button with an "Image"), the "BackButton" and the new-game banner
/// "NewVideoScreen" that pops in with a sound when the screen opens and opens the first built-in link.
/// </summary>
public static class MoreGamesScreen
{
    public const string TemplateName = "Services/moreGamesCanvas";
    public const string BackButton = "BackButton";
    public const string NewGameBanner = "NewVideoScreen";
    public const string SpotPrefix = "Spot";
    public const int SpotCount = 6;
    public const string Title = "更多好玩的游戏";
    private const int SortingOrder = 8_000;
    private const float SpotSize = 180f;

    public static void Register() => EnsureTemplate(TemplateName, Build);

    private static void Build(GameObject root)
    {
        Screen(root, SortingOrder);
        var t = root.Transform;
        Veil(t);
        Frame(t, "Frame", Vector2.Zero, new Vector2(1000f, 620f));
        Text(t, "Title", Title, new Vector2(0f, 255f), new Vector2(600f, 60f), 44f);
        var controller = root.AddComponent<MoreGamesController>();
        controller.moreGamesCanvas = root;
        controller.moreGamesSpots = Enumerable.Range(0, SpotCount).Select(i => Spot(t, i)).ToArray();
        TextButton(t, BackButton, "返回", new Vector2(-400f, 255f), new Vector2(140f, 64f), SecondaryButton)
            .Clicked += controller.BackButtonClicked;
        Banner(t, controller);
        root.SetActive(false);
    }

    /// <summary>Spots in two rows of three, from the top left.</summary>
    private static MoreGamesSpot Spot(Transform parent, int index)
    {
        var at = new Vector2((index % 3 - 1) * 260f, index < 3 ? 110f : -95f);
        var face = Frame(parent, SpotPrefix + index, at, new Vector2(SpotSize + 20f));
        face.Depth = 0;
        face.GameObject.AddComponent<Button>().Target = face;
        var image = Box(face.Transform, MoreGamesSpot.ImageName, SpotSprite, Vector2.Zero, new Vector2(SpotSize - 10f));
        image.Depth = 1;
        return face.GameObject.AddComponent<MoreGamesSpot>();
    }

    private static void Banner(Transform parent, MoreGamesController controller)
    {
        var button = TextButton(parent, NewGameBanner, "新游戏上线！点击免费下载", new Vector2(0f, -245f), new Vector2(620f, 76f));
        var banner = button.GameObject;
        var store = banner.AddComponent<MGNewController>();
        button.Clicked += () => store.OpenGameInAppStore(controller.GetTheInitialLink(0) ?? "");
        var clip = new AnimatorController(NewGameBanner);
        clip.AddState("Idle", (a, _) => PopIn(a, 0f));
        clip.AddState(PlayVideo.ClipState, PopIn, duration: 0.6f);
        banner.AddComponent<Animator>().Controller = clip;
        banner.AddComponent<PlayVideo>().soundId = nameof(SoundName.CommonGift);
    }

    /// <summary>Grows from 60 % past full size and settles.</summary>
    private static void PopIn(Animator animator, float t)
    {
        var s = t < 0.7f ? 0.6f + 0.45f * (t / 0.7f) : 1.05f - 0.05f * ((t - 0.7f) / 0.3f);
        animator.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
