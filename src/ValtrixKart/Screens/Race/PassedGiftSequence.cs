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

    public int iOldStarCount;
    public int iStarCount;
    public int iCurStarCount;
    public bool InMenuScene;
    public PassedGiftType curGiftType;
    public bool IsShowingItems;
    public PayType passGameGiftJsonTpye;
    public bool hasBTypeBag, bHasShowedBTypeBag, hasATypeBag, bHasShowedATypeBag, hasNormalBag, bHasShowedNormalBag;

    public bool AllBagsShown => bHasShowedBTypeBag && bHasShowedATypeBag && bHasShowedNormalBag;

    /// <summary>Bag B on levels 1 and 3, bag A on level 1, each behind its edition switch; the normal bag by the level's table.</summary>
    public void Begin(int oldStars, int stars, int level, bool bSwitch, bool aSwitch, bool normalOffered, bool inMenuScene)
    {
        iOldStarCount = oldStars;
        iStarCount = stars;
        iCurStarCount = oldStars + 1;
        InMenuScene = inMenuScene;
        IsShowingItems = false;
        hasBTypeBag = bSwitch && (level == 1 || level == 3);
        hasATypeBag = aSwitch && level == 1;
        hasNormalBag = normalOffered;
        bHasShowedBTypeBag = !hasBTypeBag;
        bHasShowedATypeBag = !hasATypeBag;
        bHasShowedNormalBag = !hasNormalBag;
        SetStarGiftBox();
    }

    public void SetStarGiftBox()
    {
        if (InMenuScene || iStarCount < iCurStarCount)
        {
            SetPassedGiftBox();
            return;
        }
        curGiftType = iCurStarCount switch
        {
            3 => PassedGiftType.ThreeStar,
            2 => PassedGiftType.TwoStar,
            _ => PassedGiftType.OneStar,
        };
        view.ShowStarBox(iCurStarCount);
    }

    public void SetPassedGiftBox()
    {
        if (AllBagsShown)
        {
            view.Close();
            return;
        }
        curGiftType = PassedGiftType.Gift;
        if (hasBTypeBag && !bHasShowedBTypeBag)
        {
            bHasShowedBTypeBag = true;
            passGameGiftJsonTpye = PayType.RewardsGift5Stars;
        }
        else if (hasATypeBag && !bHasShowedATypeBag)
        {
            bHasShowedATypeBag = true;
            passGameGiftJsonTpye = PayType.RewardsGift4Stars;
        }
        else
        {
            bHasShowedNormalBag = true;
            passGameGiftJsonTpye = PayType.RewardsGift3Stars;
        }
        view.ShowBagBox(passGameGiftJsonTpye);
    }

    /// <summary>The get button: next star, or the items of this star; on a bag, the bag is granted.</summary>
    public void Get()
    {
        if (curGiftType == PassedGiftType.Gift)
        {
            view.GrantBag(passGameGiftJsonTpye);
            view.RestartItems();
            return;
        }
        if (IsShowingItems)
        {
            iCurStarCount++;
            if (iStarCount < iCurStarCount)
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
        if (curGiftType == PassedGiftType.Gift && AllBagsShown)
        {
            view.Close();
            return;
        }
        iCurStarCount++;
        if (iStarCount < iCurStarCount) SetPassedGiftBox();
        else SetStarGiftBox();
    }

    /// <summary>The close button (shown on bags only).</summary>
    public void CloseBag()
    {
        if (hasBTypeBag && !bHasShowedATypeBag) SetPassedGiftBox();
        else if (!hasATypeBag) view.Close();
        else if (bHasShowedNormalBag) view.Close();
        else SetPassedGiftBox();
    }
}
