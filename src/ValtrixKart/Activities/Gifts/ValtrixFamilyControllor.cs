/*
 * Sells the heroes of types 2 to 5 as one purchase. ShowContents lays the dialog out and starts
 * its sound, which Hide stops. Grant hides the dialog, sets the flag that IsTaken reads, adds each
 * type the player lacks and removes the menu's button for the offer.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The hero-family offer: every missing hero of types 2 to 5 at level 1, at once.</summary>
public sealed class ValtrixFamilyControllor : GiftOfferDialog<ValtrixFamilyControllor>
{
    public const int FirstFamilyType = 2;
    public const int LastFamilyType = 5;

    public override PayType Kind => PayType.CharactersGift;
    protected override AnalyticsEventType? GiftEvent => AnalyticsEventType.Gift_ValtBrother;
    protected override (float Pair, float Alone) ButtonRows => (-170f, -170f);
    protected override bool HasBundle => false;

    protected override void ShowContents()
    {
        LayOut();
        AudioManger.Instance.PlaySound(SoundName.ValtrixXiongdi);
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_ValtBrother, GiftEventAction.Show);
        GiftReview.HideBadge(goBuyButton);
    }

    protected override bool IsTaken() => PlayerDataManager.Instance.GetValtBrotherState();

    protected override void Grant()
    {
        Hide();
        var data = PlayerDataManager.Instance;
        data.SetValtBrotherState(true);
        // Owning any level of a type leaves that hero untouched, so no progress is reset to level
        // 1. A player who holds only 305 gains 201, 401 and 501. The state is read anew for each
        // type, and null counts as owning no heroes.
        for (var type = FirstFamilyType; type <= LastFamilyType; type++)
            if (!Array.Exists(data.GetModelState() ?? Array.Empty<int>(), id => ModelIdHelper.GetModelType(id) == type))
                data.UpdateModelState(type * 100 + 1);
        GiftNeighbours.HideCharactersButton();
    }

    public override void CloseOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Hide()
    {
        // Stopped here rather than in each button handler, so buying and closing both silence it.
        AudioManger.Instance.StopSound(SoundName.ValtrixXiongdi);
        base.Hide();
    }
}
