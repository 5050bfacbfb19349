/*
 * Drives an item button through two separate paths. Init fixes the item kind, looks up its skill
 * time and passes the stored count to SetNumberText, which switches between the count and the
 * price. ShowClippedEffect blocks the button and starts a routine that advances the shared sweep
 * each frame and copies its state into coolTime and the overlay. The routine running out and
 * HideClippedEffect both finish in EndCoolDown, which unblocks the button. Init has to come first,
 * since the cool-down length and the count display depend on what it stores.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// One of the HUD's paid item buttons: the stored count ("X3"), or its price when none is left, and the
/// cool-down overlay that shrinks over the prop's skill time of unpaused play.
/// </summary>
public sealed class UIItemData : Component
{
    public Sprite? ClippedSprite;
    public TextWidget? UINumberText;
    public TextWidget? UIJewelCostText;
    public TextWidget? UICoinCostText;
    public GameObject? UIJewelCostObj;
    public GameObject? UICoinCostObj;
    public ParticleEmitter? ProtectShieldParticle;
    public ItemType SkillType;
    public float skillTime;
    public float coolTime;
    /// <summary>
    /// True from ShowClippedEffect until EndCoolDown, or until Init clears it.
    /// </summary>
    public bool coolFlag;

    private readonly CoolDownSweep sweep = new();
    private Routine? sweepRoutine;

    /// <summary>The prop each item kind fires.</summary>
    public static PropType PropOf(ItemType kind) => kind switch
    {
        ItemType.SpeedUp => PropType.SpeedUp,
        ItemType.FlyBomb => PropType.FlyBmob,
        ItemType.ProtectShield => PropType.Shield,
        _ => PropType.None,
    };

    public void Init(ItemType type)
    {
        SkillType = type;
        coolFlag = false;
        var prop = PropOf(type);
        // A kind without a prop keeps the skillTime it already had.
        if (prop != PropType.None) skillTime = PropConfig.Instance.GetSkillTime((int)prop);
        SetNumberText(PlayerDataManager.Instance.GetItemNum(type));
    }

    /// <summary>The count, or the price in the currency the price row names; an empty shield invites its offer.</summary>
    public void SetNumberText(int number)
    {
        // An empty shield takes the count branch here, so it shows "X0" with the glow playing; an
        // empty SpeedUp goes on to its price.
        var shieldOffer = SkillType == ItemType.ProtectShield && PlatformSetting.CurrentPayVersionType != PayVersionType.DezozOzav;
        if (number >= 1 || shieldOffer)
        {
            if (UINumberText != null)
            {
                UINumberText.Text = RaceTexts.CountText(number);
                UINumberText.GameObject.SetActive(true);
            }
            UIJewelCostObj?.SetActive(false);
            UICoinCostObj?.SetActive(false);
            if (SkillType != ItemType.ProtectShield || ProtectShieldParticle == null) return;
            var glow = number < 1;
            ProtectShieldParticle.GameObject.SetActive(glow);
            if (glow) ProtectShieldParticle.Play();
            else ProtectShieldParticle.Stop();
            return;
        }
        var prices = BuySkillConfig.Instance;
        // Any currency other than Jewel is shown through the coin widgets.
        var jewel = PaidPropRule.Currency(prices.GetBuyType(SkillType)) == ItemType.Jewel;
        var cost = prices.GetCost(SkillType);
        UIJewelCostObj?.SetActive(jewel);
        UICoinCostObj?.SetActive(!jewel);
        var text = jewel ? UIJewelCostText : UICoinCostText;
        if (text != null) text.Text = cost;
        UINumberText?.GameObject.SetActive(false);
    }

    /// <summary>Starts (or restarts) the cool-down; nothing while the button is not on screen.</summary>
    public void ShowClippedEffect()
    {
        // Leaving here keeps the button pressable and coolFlag unchanged, so a caller can't assume
        // a cool-down began.
        if (!GameObject.ActiveInHierarchy) return;
        sweep.SkillTime = skillTime;
        sweep.Start();
        coolTime = sweep.CoolTime;
        SetPressFeedback(false);
        coolFlag = true;
        if (ClippedSprite != null)
        {
            ClippedSprite.GameObject.SetActive(true);
            ClippedSprite.FillAmount = 1f;
        }
        // The earlier routine has to end first, or two routines would tick the same sweep and the
        // cool-down would run too fast.
        StopRoutine(sweepRoutine);
        sweepRoutine = StartRoutine(HideClippedSprite());
    }

    private IEnumerator<Wait> HideClippedSprite()
    {
        // The pause state is read again each frame and handed to the sweep, so a pause in the
        // middle of a cool-down is noticed.
        while (sweep.Tick(Engine.Runtime.Time.DeltaTime, GameData.Instance?.IsPause ?? false))
        {
            coolTime = sweep.CoolTime;
            // Adding 1 turns a ClipBottom of 0 into a full overlay, -0.25 into three quarters and
            // -1 into an empty one.
            if (ClippedSprite != null) ClippedSprite.FillAmount = sweep.ClipBottom + 1f;
            yield return Wait.NextFrame;
        }
        EndCoolDown();
    }

    /// <summary>
    /// Ends the cool-down early. The stopped routine no longer reaches its own EndCoolDown, so it
    /// is called here.
    /// </summary>
    public void HideClippedEffect()
    {
        StopRoutine(sweepRoutine);
        sweep.Stop();
        if (ClippedSprite != null) ClippedSprite.FillAmount = 0f;
        EndCoolDown();
    }

    private void EndCoolDown()
    {
        coolTime = 0f;
        SetPressFeedback(true);
        coolFlag = false;
        ClippedSprite?.GameObject.SetActive(false);
    }

    private void SetPressFeedback(bool on)
    {
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = on;
    }
}
