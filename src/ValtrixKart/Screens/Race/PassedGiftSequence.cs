using ValtrixKart.Data.Platform;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The order of the level-passed gift: one box per star this race added (from the old count + 1), each with
/// its items shown for a moment, then the offered bags in the order B (5 stars), A (4 stars), normal (3 stars).
/// A bag that is not offered counts as shown.
/// </summary>
public sealed class PassedGiftSequence
{
    private readonly IPassedGiftView view;

    public PassedGiftSequence(IPassedGiftView view) => this.view = view;

    public int OldStarCount { get; private set; }
    public int StarCount { get; private set; }
    /// <summary>The star whose reward box or items show now.</summary>
    public int CurStarCount { get; private set; }
    public bool InMenuScene { get; private set; }
    public PassedGiftType CurGiftType { get; private set; }
    public bool IsShowingItems { get; private set; }
    /// <summary>The kind of the bag on screen.</summary>
    public PayType BagKind { get; private set; }
    public bool HasBTypeBag { get; private set; }
    public bool HasShowedBTypeBag { get; private set; }
    public bool HasATypeBag { get; private set; }
    public bool HasShowedATypeBag { get; private set; }
    public bool HasNormalBag { get; private set; }
    public bool HasShowedNormalBag { get; private set; }

    public bool AllBagsShown => HasShowedBTypeBag && HasShowedATypeBag && HasShowedNormalBag;

    /// <summary>Bag B on levels 1 and 3, bag A on level 1, each behind its edition switch; the normal bag by the level's table.</summary>
    public void Begin(int oldStars, int stars, int level, bool bSwitch, bool aSwitch, bool normalOffered, bool inMenuScene)
    {
        OldStarCount = oldStars;
        StarCount = stars;
        CurStarCount = oldStars + 1;
        InMenuScene = inMenuScene;
        IsShowingItems = false;
        HasBTypeBag = bSwitch && (level == 1 || level == 3);
        HasATypeBag = aSwitch && level == 1;
        HasNormalBag = normalOffered;
        HasShowedBTypeBag = !HasBTypeBag;
        HasShowedATypeBag = !HasATypeBag;
        HasShowedNormalBag = !HasNormalBag;
        SetStarGiftBox();
    }

    public void SetStarGiftBox()
    {
        if (InMenuScene || StarCount < CurStarCount)
        {
            SetPassedGiftBox();
            return;
        }
        CurGiftType = CurStarCount switch
        {
            3 => PassedGiftType.ThreeStar,
            2 => PassedGiftType.TwoStar,
            _ => PassedGiftType.OneStar,
        };
        view.ShowStarBox(CurStarCount);
    }

    public void SetPassedGiftBox()
    {
        if (AllBagsShown)
        {
            view.Close();
            return;
        }
        CurGiftType = PassedGiftType.Gift;
        if (HasBTypeBag && !HasShowedBTypeBag)
        {
            HasShowedBTypeBag = true;
            BagKind = PayType.RewardsGift5Stars;
        }
        else if (HasATypeBag && !HasShowedATypeBag)
        {
            HasShowedATypeBag = true;
            BagKind = PayType.RewardsGift4Stars;
        }
        else
        {
            HasShowedNormalBag = true;
            BagKind = PayType.RewardsGift3Stars;
        }
        view.ShowBagBox(BagKind);
    }

    /// <summary>The get button: next star, or the items of this star; on a bag, the bag is bought and its items shown.</summary>
    public void Get()
    {
        if (CurGiftType == PassedGiftType.Gift)
        {
            view.BuyBag(BagKind, view.RestartItems);
            return;
        }
        if (IsShowingItems)
        {
            CurStarCount++;
            if (StarCount < CurStarCount)
            {
                IsShowingItems = false;
                view.StopItems();
                SetPassedGiftBox();
                return;
            }
            SetStarGiftBox();
        }
        view.RestartItems();
    }

    /// <summary>The item display began (it lasts a moment).</summary>
    public void ItemsShown() => IsShowingItems = true;

    /// <summary>The item display's moment is over.</summary>
    public void ItemsDone()
    {
        IsShowingItems = false;
        if (CurGiftType == PassedGiftType.Gift && AllBagsShown)
        {
            view.Close();
            return;
        }
        CurStarCount++;
        if (StarCount < CurStarCount) SetPassedGiftBox();
        else SetStarGiftBox();
    }

    /// <summary>The close button (shown on bags only).</summary>
    public void CloseBag()
    {
        if (HasBTypeBag && !HasShowedATypeBag) SetPassedGiftBox();
        else if (!HasATypeBag) view.Close();
        else if (HasShowedNormalBag) view.Close();
        else SetPassedGiftBox();
    }
}
