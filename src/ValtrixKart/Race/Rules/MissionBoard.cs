/*
 * Turns the selected level's mission ids and targets into MissionBoardItem records and keeps their
 * counts, labels and stars current. Start runs InitMission, which fills missionList and subscribes
 * a handler on GameData for each event-driven mission. An event then goes through Change to Show,
 * where a counting mission earns its star, while Update polls the remaining time instead.
 * CheckMission reads the curNum values left by both paths, so it awards nothing unless InitMission
 * has run.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Race.Rules;

/// <summary>
/// The level's up to three missions, one star each. Counting missions (coins, props used, speed-ups, traffic
/// knocked away) complete the moment their count reaches the target; limiting ones (time, place, crashes, hits
/// taken) are judged once, when the player wins. Hidden in an endless run. Results go to the race state.
/// </summary>
public sealed class MissionBoard : Component
{
    public const int DefaultMinRank = 5;


    public static MissionBoard? Instance => ComponentSingleton<MissionBoard>.Instance;

    /// <summary>
    /// Matched to missions by index: mission i takes row i and finds its labels and mark there by
    /// child name.
    /// </summary>
    public List<Transform> tranMissionList = new();
    public int minRank = DefaultMinRank;
    public int iCurLevel;
    public List<MissionBoardItem> missionList = new();
    public bool isUpdateLimitTimeCheck;
    public bool isFailMission;

    protected override void Awake() => ComponentSingleton<MissionBoard>.Set(this);

    protected override void OnDestroy()
    {
        ComponentSingleton<MissionBoard>.Clear(this);
    }

    protected override void Start()
    {
        if (PlayerDataManager.Instance.IsWuJinGameMode())
        {
            // Returning before InitMission leaves the list empty and no handler bound, so an
            // endless run earns no mission stars here.
            GameObject.SetActive(false);
            return;
        }
        InitMission();
    }

    /// <summary>Builds the board's missions from the level table and binds their counters.</summary>
    public void InitMission()
    {
        isUpdateLimitTimeCheck = false;
        iCurLevel = PlayerDataManager.Instance.GetSelectedLevel();
        // CheckMission does not read this: a place mission is judged against its own maxNum.
        minRank = RankGoal.PlaceToReach(iCurLevel);
        missionList.Clear();
        var ids = LevelConfig.Instance.GetMissionIdList(iCurLevel) ?? Array.Empty<int>();
        var targets = LevelConfig.Instance.GetMissionNumList(iCurLevel) ?? Array.Empty<int>();
        var missions = MissionConfig.Instance;
        // Stops at the shorter array, so three ids with two targets make two missions; a level
        // without lists makes none.
        for (var i = 0; i < ids.Length && i < targets.Length; i++)
        {
            // A mission beyond the last row gets no row or labels, yet it is still counted and can
            // earn its star.
            var row = i < tranMissionList.Count ? tranMissionList[i] : null;
            var item = new MissionBoardItem
            {
                id = ids[i],
                maxNum = targets[i],
                icon = missions.GetIcon(ids[i]),
                type = missions.GetMissionType(ids[i]),
                typeName = EnumText.NameOf(missions.GetMissionType(ids[i])),
                showTrans = row,
                countText = row?.Find("Count")?.GameObject.GetComponent<Label>(),
                desText = row?.Find("Desc")?.GameObject.GetComponent<Label>(),
            };
            row?.GameObject.SetActive(true);
            // Written as every later count is, so the label's characters are made here and not at the first count.
            item.ShowCount();
            if (item.desText != null) item.desText.Text = missions.GetGameDes(item.id);
            missionList.Add(item);
        }
        var data = GameData.Instance;
        // Room for one id per mission is reserved up front, so awards need not grow the collection
        // during the race.
        data?.completeMissionIds.EnsureCapacity(missionList.Count);
        foreach (var m in missionList)
        {
            switch (m.type)
            {
                case MissionType.LimitTime:
                    isUpdateLimitTimeCheck = true;
                    // Shows the time at once, before the first Update and even if the game starts
                    // paused.
                    UpdateTimeDisplay();
                    break;
                case MissionType.Ranking:
                    if (data != null) data.RankChangeEvent += RankChange;
                    break;
                case MissionType.Coin: if (data != null) data.CoinChangeEvnet += CoinChange; break;
                case MissionType.Crash: if (data != null) data.CrashChangeEvent += CrashChange; break;
                case MissionType.Item: if (data != null) data.ItemUseChangeEvent += ItemUseChange; break;
                case MissionType.BeHitByItem: if (data != null) data.BeHitChangeEvent += BeHitChange; break;
                case MissionType.SpeedUp: if (data != null) data.SpeedUpChangeEvent += SpeedUpChange; break;
                case MissionType.CrashCar: if (data != null) data.CrashCarChangeEvent += CrashCarChange; break;
            }
        }
    }

    /// <summary>
    /// Returns the first match in board order, or null; updates reach missions only through this
    /// lookup, so a board should hold one mission per kind.
    /// </summary>
    public MissionBoardItem? GetMissionByType(MissionType type)
    {
        foreach (var m in missionList) if (m.type == type) return m;
        return null;
    }

    /// <summary>
    /// Each handler receives the new total, not an increment. The flag is true where reaching the
    /// target is final, and false for place, crashes and hits, which can still get worse before the
    /// finish.
    /// </summary>
    public void RankChange(int value) => Change(MissionType.Ranking, value, false);
    public void CoinChange(int value) => Change(MissionType.Coin, value, true);
    public void CrashChange(int value) => Change(MissionType.Crash, value, false);
    public void ItemUseChange(int value) => Change(MissionType.Item, value, true);
    public void BeHitChange(int value) => Change(MissionType.BeHitByItem, value, false);
    public void SpeedUpChange(int value) => Change(MissionType.SpeedUp, value, true);
    public void CrashCarChange(int value) => Change(MissionType.CrashCar, value, true);

    private void Change(MissionType type, int value, bool canComplete)
    {
        var m = GetMissionByType(type);
        if (m == null) return;
        m.curNum = value;
        Show(m, canComplete);
    }

    protected override void Update()
    {
        if (isUpdateLimitTimeCheck && GameData.Instance is { IsPause: false }) UpdateTimeDisplay();
    }

    private void UpdateTimeDisplay()
    {
        var m = GetMissionByType(MissionType.LimitTime);
        if (m == null || m.isComplete) return;
        var manager = CarManager.Instance;
        // Time left, not time used: 90 s allowed and 77.75 s driven give 12.25. Past the limit it
        // turns negative, which CheckMission takes as failure.
        m.curNum = manager == null ? 0f : manager.totalUseTime - manager.playerUseTime;
        // False, since time left at or above the target must not complete the mission while the
        // race is still running.
        Show(m, false);
    }

    /// <summary>Judges the limiting missions of a won race, in board order.</summary>
    public void CheckMission()
    {
        var data = GameData.Instance;
        foreach (var m in missionList)
        {
            // Exactly 0 s left still passes, and so does third place for a target of 3; crashes
            // and hits must stay below the target, so 2 of 3 passes and 3 fails. Counting kinds
            // fall to false because Show has already awarded them.
            var done = m.type switch
            {
                MissionType.LimitTime => m.curNum >= 0f,
                MissionType.Ranking => m.curNum <= m.maxNum,
                MissionType.Crash or MissionType.BeHitByItem => m.curNum < m.maxNum,
                _ => false,
            };
            if (!done || data == null) continue;
            data.completeMissionIds.Add(m.id);
            data.StarCount++;
        }
    }

    private static void Show(MissionBoardItem m, bool canComplete)
    {
        m.showTrans?.GameObject.SetActive(true);
        m.ShowCount();
        // With a target of 10, a count of 9 stops here and 10 or a jump to 12 goes on. Once
        // isComplete is set, later events only refresh the text, so the star is given once.
        if (!canComplete || m.curNum < m.maxNum || m.isComplete) return;
        m.isComplete = true;
        var mark = m.showTrans?.Find("Complete");
        if (mark != null)
        {
            mark.GameObject.SetActive(true);
            // Starts at double size and shrinks to 1; OutBack dips slightly below 1 before
            // settling.
            mark.LocalScale = new Vector3(2f);
            mark.TweenScale(1f, GlobalData.PlayTime).SetEase(Ease.OutBack);
        }
        // Kept outside the mark's check so that a mission without a row is still recorded.
        if (GameData.Instance is { } data)
        {
            data.completeMissionIds.Add(m.id);
            data.StarCount++;
        }
        Log.Info(m.typeName);
    }
}
