/*
 * Puts typed values into the form that the matching getter's conversion reads back. Numbers,
 * switches and plain texts are passed on as they are, while colours, the buy area and integer
 * arrays are first joined into text with the separators PayMemberKind splits on. Members of a gift
 * kind go through Set, which adds the kind's entry name; the four document-wide settings call
 * SetProperty without a kind. A member key here must stay equal to the one its getter uses.
 */
using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Platform;

/// <summary>
/// Stores a value of each getter's kind under the member that getter reads, into the live document only;
/// <see cref="SaveData"/> writes it to the local copy.
/// </summary>
public sealed partial class PayVersionDataManager
{
    /// <summary>
    /// Uses the same NameOf as the getters by PayType, so a value lands in the entry those getters
    /// read.
    /// </summary>
    private void Set(PayType kind, string member, object? value) => SetProperty(NameOf(kind), member, value);

    public void SetGiftID(PayType kind, int value) => Set(kind, "GiftID", value);
    /// <summary>
    /// Passing false also makes GetLevelsArrayToShow return null for the kind, whatever level list
    /// is stored.
    /// </summary>
    public void SetIsActivedState(PayType kind, bool value) => Set(kind, "Active", value);
    public void SetGiftShowTimes(PayType kind, int value) => Set(kind, "ShowTimes", value);
    public void SetGiftTitle(PayType kind, string value) => Set(kind, "Title", value);
    /// <summary>
    /// Expects reward items as id*count joined by '|', such as "3*10|5*1"; the text is not parsed
    /// here, so a malformed one shows up when the item arrays are read, if SetProperty lets it
    /// through.
    /// </summary>
    public void SetContent(PayType kind, string value) => Set(kind, "Content", value);
    /// <summary>
    /// PayUIConfigHelper shows this text only while JsonCtrlBt is on; otherwise the caption comes
    /// from the pay table.
    /// </summary>
    public void SetButtonText(PayType kind, string value) => Set(kind, "ButtonText", value);
    public void SetHintText1(PayType kind, string value) => Set(kind, "HintText1", value);
    public void SetHintText2(PayType kind, string value) => Set(kind, "HintText2", value);
    public void SetHintText1ActiveState(PayType kind, bool value) => Set(kind, "HintText1Active", value);
    public void SetHintText2ActiveState(PayType kind, bool value) => Set(kind, "HintText2Active", value);
    public void SetDescText1(PayType kind, string value) => Set(kind, "DesctText1", value);
    public void SetDescText2(PayType kind, string value) => Set(kind, "DesctText2", value);
    public void SetDescText1ActiveState(PayType kind, bool value) => Set(kind, "DescText1Active", value);
    public void SetDescText2ActiveState(PayType kind, bool value) => Set(kind, "DescText2Active", value);
    /// <summary>
    /// The value must go in as an int, because StrictInt refuses a number held as text. The
    /// conversion table accepts sizes from 1 to 200.
    /// </summary>
    public void SetHint1FontSize(PayType kind, int value) => Set(kind, "Hint1FontSize", value);
    public void SetHint2FontSize(PayType kind, int value) => Set(kind, "Hint2FontSize", value);
    /// <summary>
    /// Stored as text, since the getter splits on '|' and needs four parts; ColourText always
    /// writes four.
    /// </summary>
    public void SetHintText1Color(PayType kind, Color value) => Set(kind, "Hint1Color", ColourText(value));
    public void SetHintText2Color(PayType kind, Color value) => Set(kind, "Hint2Color", ColourText(value));
    public void SetHintText1ShadowColor(PayType kind, Color value) => Set(kind, "Hint1ShadowColor", ColourText(value));
    public void SetHintText2ShadowColor(PayType kind, Color value) => Set(kind, "Hint2ShadowColor", ColourText(value));
    public void SetHintText1OutlineColor(PayType kind, Color value) => Set(kind, "Hint1OutlineColor", ColourText(value));
    public void SetHintText2OutlineColor(PayType kind, Color value) => Set(kind, "Hint2OutlineColor", ColourText(value));
    public void SetCloseBtSprite(PayType kind, string value) => Set(kind, "CloseBtSprite", value);

    /// <summary>The close button's scale is uniform: one number stands for all three axes.</summary>
    public void SetCloseBtScale(PayType kind, float value) => Set(kind, "CloseBtScale", value);

    /// <summary>Width and height of the touch area as x*y; its depth is always 1.</summary>
    public void SetNowBuyOnClickArea(PayType kind, Vector2 value) =>
        Set(kind, "NowBuyOnClickArea", TextValue.Of(value.X) + "*" + TextValue.Of(value.Y));

    public void SetNeedShowCancelBt(PayType kind, bool value) => Set(kind, "ShowCancelBt", value);
    public void SetUsePropsState(PayType kind, bool value) => Set(kind, "UseProps", value);
    /// <summary>
    /// Only the first item counts for the type, count and icon getters, and an empty list makes
    /// them throw, so give at least one id*count.
    /// </summary>
    public void SetPropsCost(PayType kind, string value) => Set(kind, "PropsCost", value);
    public void SetLevelLimitActiveState(PayType kind, bool value) => Set(kind, "LevelLimitActive", value);
    public void SetDateLimitActiveState(PayType kind, bool value) => Set(kind, "DateLimitActive", value);
    /// <summary>
    /// Levels 3 and 7 are stored as "3|7", the form Levels splits. Where the join gives null, empty
    /// text is stored instead. To stop offering a gift, use SetIsActivedState, as that switch is
    /// what makes the getter return null.
    /// </summary>
    public void SetLevelsArrayToShow(PayType kind, int[]? value) => Set(kind, "LevelToShow", StringUtil.AnyTypeArrayToString(value, "|") ?? "");
    public void SetMinLevelToShow(PayType kind, int value) => Set(kind, "MinLevelToShow", value);
    public void SetMaxRoleLevelToShow(PayType kind, int value) => Set(kind, "MaxRoleLevelToShow", value);
    /// <summary>
    /// Joined like the level list, but read back through IntList, which takes plain integers and
    /// has no step that cuts a part at '*'.
    /// </summary>
    public void SetSignInDaysToShow(PayType kind, int[]? value) => Set(kind, "SignInDaysToShow", StringUtil.AnyTypeArrayToString(value, "|") ?? "");
    public void SetParameterA(PayType kind, int value) => Set(kind, "ParameterA", value);
    public void SetIsAsReplenishGift(PayType kind, bool value) => Set(kind, "AsReplenishGift", value);

    /// <summary>
    /// Kept as an int for StrictInt, like the font sizes; the conversion table accepts 0 to 1000.
    /// </summary>
    public void SetFreeRebornTimes(int value) => SetProperty("FreeRebornTimes", value);
    public void SetIsJsonCtrlBt(bool value) => SetProperty("JsonCtrlBt", value);
    /// <summary>
    /// Affects the first hint only: PayUIConfigHelper never adds the caption to the second.
    /// </summary>
    public void SetHintTextDependOnBt(bool value) => SetProperty("HintTextDependOnBt", value);
    public void SetBtNeedShowCost(bool value) => SetProperty("BtNeedShowCost", value);

    /// <summary>Red, green, blue and alpha on the 0 to 255 scale the getters divide by.</summary>
    private static string ColourText(Color c) =>
        string.Join("|", TextValue.Of(c.R * 255f), TextValue.Of(c.G * 255f), TextValue.Of(c.B * 255f), TextValue.Of(c.A * 255f));
}
