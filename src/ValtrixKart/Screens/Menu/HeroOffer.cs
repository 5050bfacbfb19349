using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The hero panel's button for one model id, the same in the main menu and the hero detail: an owned hero below
/// its top level offers "升级" at the next level's price, a hero not owned offers "购买" at its summon price.
/// </summary>
public readonly record struct HeroOffer(HeroOfferKind Kind, HeroPrice Price)
{
    public const string UpgradeText = "升级";
    public const string BuyText = "购买";

    public static HeroOffer For(int modelId)
    {
        var level = ModelIdHelper.GetModelLevel(modelId);
        if (level > 0 && level >= ModelConfig.Instance.GetMaxLevel(modelId)) return new(HeroOfferKind.MaxLevel, default);
        return new(level > 0 ? HeroOfferKind.Upgrade : HeroOfferKind.Summon, HeroPrice.Next(modelId));
    }

    public string ButtonText => Kind == HeroOfferKind.Summon ? BuyText : UpgradeText;

    /// <summary>The coin group shows for coin prices, the other group for every other item.</summary>
    public bool ShowsCoinGroup => Price.IsCoin;

    /// <summary>The fanfare of a level reached: the skill level first, then the top level; none otherwise.</summary>
    public static SoundName? UpgradeSound(int newModelId)
    {
        var level = ModelIdHelper.GetModelLevel(newModelId);
        var config = ModelConfig.Instance;
        if (level == config.GetSkillLevel(newModelId)) return SoundName.UpgredeMidLevel;
        if (level == config.GetMaxLevel(newModelId)) return SoundName.UpgredeMaxLevel;
        return null;
    }
}
