using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities.Goals;

/// <summary>One day's view of the sign-in dialog: its title, its rewards and the received mark.</summary>
public sealed class SignInItem : Component
{
    public Label? TitleText;
    public Sprite[] IconImages = Array.Empty<Sprite>();
    public Label[] CountTexts = Array.Empty<Label>();
    public GameObject? GetedImage;

    /// <summary>Shows day <paramref name="index"/> (1 to 7) as this player would receive it.</summary>
    public void Init(int index)
    {
        if (TitleText != null) TitleText.Text = SignInConfig.Instance.GetTitle(index);
        var owned = PlayerDataManager.Instance.GetModelState();
        var entries = SignInRewardEntry.Day(index);
        for (var i = 0; i < IconImages.Length; i++)
        {
            var shown = i < entries.Count;
            IconImages[i].GameObject.SetActive(shown);
            if (!shown) continue;
            IconImages[i].SpriteName = entries[i].Icon(owned);
            CountTexts[i].Text = entries[i].CountText(owned);
        }
        GetedReward(false);
    }

    public void GetedReward(bool flag) => GetedImage?.SetActive(flag);
}
