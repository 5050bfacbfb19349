/*
 * Show switches the HUD off, fills the rows and schedules Hide by name. The timer and the back key
 * both end in Hide, which closes the list and calls ShowEndGame. The isShown flag ties the two
 * together, so one opening leads to one request for the results. The rows are GameRankItem
 * components in itemList, matched to the ordered karts by index.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The ranking list after a level race: one row per kart, sliding in one after another; it closes after 5 s
/// and asks the race for the results screen. The HUD leaves the screen while it shows.
/// </summary>
public sealed class GameRankControler : DialogBase<GameRankControler>
{
    public const float ShowTime = 5f;
    public const float RowSlideFrom = 600f;
    public const float RowSlideTime = 0.3f;
    public const float RowStagger = 0.15f;

    public List<GameRankItem> itemList = new();

    /// <summary>The rows as last laid out.</summary>
    public IReadOnlyList<RankRow> Rows { get; private set; } = Array.Empty<RankRow>();

    private bool isShown;

    public override void Show()
    {
        GamePlayerUIControllor.Instance?.GameObject.SetActive(false);
        base.Show();
        isShown = true;
        Transform.LocalPosition = GlobalData.ShowPos;
        InitRankData();
        // A timer left from an earlier Show would otherwise close the newly opened list early.
        CancelInvoke(nameof(Hide));
        Invoke(Hide, ShowTime, nameof(Hide));
    }

    public override void Hide()
    {
        // Hide can be reached by the timer and by Back; a second call stops here, before
        // ShowEndGame runs again.
        if (!isShown) return;
        isShown = false;
        CancelInvoke(nameof(Hide));
        GameObject.SetActive(false);
        Transform.LocalPosition = GlobalData.LeftHidePos;
        HideModuleOfOwnType();
        GameController.Instance?.ShowEndGame();
    }

    public override void Back()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public void InitRankData()
    {
        var cars = CarManager.Instance;
        var karts = cars?.carMoveList.Select(k => new RankEntry(k.carId, k.moveLen, k.runningTime, k.isFinish, k.isPlayer)).ToList()
                    ?? new List<RankEntry>();
        // Without a CarManager this comparison is false and the kart list is empty, so every row
        // ends up hidden.
        var weedout = cars?.gameLevelModel == GameLevelModel.Weedout;
        Rows = RankingOrder.Order(karts, weedout, cars?.playerUseTime ?? 0f);
        for (var i = 0; i < itemList.Count; i++)
        {
            var item = itemList[i];
            // With 4 karts and 6 rows, indexes 4 and 5 are hidden; karts beyond the last row are
            // not listed.
            if (i >= Rows.Count)
            {
                item.GameObject.SetActive(false);
                continue;
            }
            item.GameObject.SetActive(true);
            var row = Rows[i];
            item.SetData(row.Rank, row.CarId, row.UseTime, row.IsPlayer, weedout);
            var t = item.Transform;
            t.KillTweens();
            t.LocalPosition = new Vector3(RowSlideFrom, t.LocalPosition.Y, t.LocalPosition.Z);
            // Row i waits i * 0.15 s: row 5 starts at 0.75 s and lands at 1.05 s, well inside
            // ShowTime. Only X moves.
            t.TweenLocalMove(new Vector3(0f, t.LocalPosition.Y, t.LocalPosition.Z), RowSlideTime).SetEase(Ease.OutBack).SetDelay(i * RowStagger);
        }
    }
}
