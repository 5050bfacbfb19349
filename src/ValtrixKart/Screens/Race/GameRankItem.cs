/*
 * SetData writes one kart's result into the widgets held by this row, testing each for null so
 * that a partly built row still fills. The sign of the time decides which of two labels is
 * visible, the time or the not-finished text.
 */
using System.Globalization;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Race;

/// <summary>One row of the ranking list: place, portrait, hero name, and the time or "未完成".</summary>
public sealed class GameRankItem : Component
{
    public const string Unfinished = "未完成";
    public const string FinishedInWeedout = "完成";

    public TextWidget? rankIndexText;
    public TextWidget? nameText;
    public TextWidget? timeText;
    public TextWidget? unFinishText;
    public Sprite? iconSprite;
    public int carId;
    public GameObject? particleGO;

    /// <summary>Fills the row; a time below 0 shows the not-finished text ("完成" in a weed-out).</summary>
    public void SetData(int rank, int carId, float useTime, bool isPlayer, bool weedout = false)
    {
        this.carId = carId;
        if (rankIndexText != null) rankIndexText.Text = rank.ToString(CultureInfo.InvariantCulture);
        if (nameText != null) nameText.Text = ModelConfig.Instance.GetName(carId);
        if (iconSprite != null) iconSprite.SpriteName = ModelConfig.Instance.GetPlayerIcon(carId);
        // Zero counts as finished: 0 shows a time, -1 shows the text. The two labels get opposite
        // states, so a reused row cannot show both.
        var finished = useTime >= 0f;
        unFinishText?.GameObject.SetActive(!finished);
        timeText?.GameObject.SetActive(finished);
        if (finished && timeText != null) timeText.Text = SecondsToTimeStr(useTime);
        if (!finished && unFinishText != null) unFinishText.Text = weedout ? FinishedInWeedout : Unfinished;
        // Set on every fill, because the player may have been in a different row last time.
        particleGO?.SetActive(isPlayer);
    }

    public static string SecondsToTimeStr(float sec) => RaceTexts.SecondsToTimeStr(sec);
}
