using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Rules;

/// <summary>
/// The field of a race and its rules. At the scene's start it reads the mode, laps, time and opponents,
/// puts the hero models into the karts and starts them (<see cref="RaceFieldSetup"/>); every race step it runs
/// the race clock, the mode's rule, the nearest-kart tip (where something draws) and, every 40 steps, the evening-out of the field.
/// It answers the place and ordering queries and fixes the final place when the player finishes.
/// </summary>
public sealed class CarManager : RaceStepped
{
    public const int EveningSteps = 40;
    public const float RebornTime = 20f;


    public static CarManager? Instance => ComponentSingleton<CarManager>.Instance;

    public bool isTest;
    public bool isTestSelfLocalLevelData;
    public int playerCarID;
    public Transform? playerCarTrans;
    public List<Transform> opponentCarTrans = new();
    public List<int> opponnetCarIDList = new();
    public List<PropControl?> propConList = new();
    public Vector3 carScale = Vector3.One;
    public Vector3 carBackOffset = new(0f, 0f, -1.8f);
    public float aheadSpeedDownDis = 150f;
    public float lastSpeedUpDis = 150f;
    public float speedUpChangeValue = 20f;
    public float speedDownChangeValue = 70f;
    public int changeSpeedCal;
    public float tipsMinDistance = 100f;
    public GameLevelModel gameLevelModel = GameLevelModel.Rank;
    public int curLevel;
    public CarMove? playerCarMove;
    public int finalRank;
    public float playerUseTime;
    public float totalUseTime;
    public float totalPathLen;
    public int circleCount = 1;
    public bool isFinish;
    public bool isStart;
    public List<CarMove> rankTempList = new(8);
    public List<CarMove> rankFinalList = new(8);
    public float weedoutTime;
    public List<CarMove> weedoutCarList = new();
    public int wujinCircleCount = 1;
    // The endless road's lap times, read as the race is set up: the end of a lap reads no table text.
    private EndlessLapTimes? endlessLaps;

    /// <summary>The karts and their queries.</summary>
    public RaceField Field { get; } = new();

    /// <summary>Every kart of the race, the player's first.</summary>
    public List<CarMove> carMoveList => Field.Karts;

    protected override void Awake() => ComponentSingleton<CarManager>.Set(this);

    protected override void OnDestroy()
    {
        ComponentSingleton<CarManager>.Clear(this);
    }

    protected override void OnDisable() => RaceStepper.Instance?.Remove(this);

    protected override void Start()
    {
        if (!RaceFieldSetup.Run(this)) return;
        RaceStepper.Instance?.Add(RaceStage.Manager, this);
    }

    public void SetWujinOpponentIDList()
    {
        var level = ModelIdHelper.GetModelLevel(playerCarID);
        opponnetCarIDList.Clear();
        for (var type = 1; type <= 5; type++) opponnetCarIDList.Add(type * 100 + level);
    }

    public int GetPlayerRank() => playerCarMove == null ? 1 : Field.RankOf(playerCarMove);

    public List<CarMove> GetCarMoveSortList() => Field.SortedByDistance();

    public int CompareList(CarMove x, CarMove y) => RaceField.CompareList(x, y);

    public List<CarMove> GetPreCarList(CarMove playerCar, int preCount) => Field.Ahead(playerCar, preCount);

    public CarMove? GetNearestCar(CarMove playerCar) => Field.Nearest(playerCar);

    /// <summary>Whether a kart still races (not put out by a weed-out).</summary>
    public bool IsInRace(CarMove kart) => Field.IsInRace(kart);

    /// <summary>
    /// The player's final place. In the rank and duel modes it is the place in the order the karts crossed the
    /// line, the order that decided the win, so a won duel never shows second place.
    /// </summary>
    public void SetFinalRank()
    {
        var crossed = playerCarMove == null ? -1 : rankFinalList.IndexOf(playerCarMove);
        finalRank = gameLevelModel is GameLevelModel.Rank or GameLevelModel.DualMeet && crossed >= 0 ? crossed + 1 : GetPlayerRank();
        if (GameData.Instance is { } data) data.rank = finalRank;
    }

    /// <summary>The revive after a time-out: 20 s more on the old limit, a free speed-up, the item buttons' cool-down.</summary>
    public void Reborn()
    {
        totalUseTime += RebornTime;
        isFinish = false;
        PlayerCarControl.Instance?.propCon?.UsePropByType(PropType.SpeedUp);
        RaceScreens.Current.StartItemCooldowns();
    }

    public override void StepRace()
    {
        if (GameData.Instance is not { IsPause: false } || !isStart || isFinish || playerCarMove == null) return;
        playerUseTime += Runtime.Time.FixedDeltaTime;
        switch (gameLevelModel)
        {
            case GameLevelModel.Rank:
            case GameLevelModel.DualMeet:
                StepCrossings();
                break;
            case GameLevelModel.Weedout:
                StepWeedout();
                break;
            case GameLevelModel.LimitTime:
                StepLimitTime();
                break;
            case GameLevelModel.WuJing:
                StepEndless();
                break;
        }
        // The tip is only shown: a run that draws nothing has no one to point to the kart behind.
        if (!Runtime.Current.Options.DrawsNothing) UpdateOpponentTips();
        if (++changeSpeedCal < EveningSteps) return;
        changeSpeedCal = 0;
        FieldEvening.Apply(Field, playerCarMove, aheadSpeedDownDis, lastSpeedUpDis, speedUpChangeValue, speedDownChangeValue);
    }

    private void StepCrossings()
    {
        for (var i = 0; i < rankTempList.Count;)
        {
            var kart = rankTempList[i];
            if (kart.moveLen < totalPathLen)
            {
                i++;
                continue;
            }
            rankTempList.RemoveAt(i);
            rankFinalList.Add(kart);
            if (kart != playerCarMove) continue;
            var place = rankFinalList.Count;
            var win = gameLevelModel == GameLevelModel.DualMeet ? place < 2 : place <= (MissionBoard.Instance?.minRank ?? MissionBoard.DefaultMinRank);
            GameController.Instance?.FinishGame(win);
        }
        if (rankTempList.Count == 0) isFinish = true;
    }

    private void StepWeedout()
    {
        if (playerUseTime < totalUseTime) return;
        totalUseTime += weedoutTime;
        var last = RaceField.Last(weedoutCarList);
        if (last == null) return;
        if (last == playerCarMove)
        {
            isFinish = true;
            GameController.Instance?.FinishGame(weedoutCarList.Count < 4);
            return;
        }
        weedoutCarList.Remove(last);
        Field.PutOut(last);
        last.GameObject.SetActive(false);
        RaceLinks.ShowWeedOut?.Invoke(last.carId);
        if (weedoutCarList.Count > 1) return;
        isFinish = true;
        GameController.Instance?.FinishGame(true);
    }

    private void StepLimitTime()
    {
        if (playerCarMove!.moveLen >= totalPathLen)
        {
            isFinish = true;
            GameController.Instance?.FinishGame(true);
        }
        else if (playerUseTime > totalUseTime)
        {
            isFinish = true;
            GameController.Instance?.Dead();
        }
    }

    private void StepEndless()
    {
        if (playerCarMove!.moveLen >= totalPathLen)
        {
            var road = RoadPathManager.Instance;
            totalPathLen += road?.pathLen ?? 0f;
            totalUseTime = playerUseTime + EndlessLaps(road?.wujinPathId ?? 1).After(wujinCircleCount);
            wujinCircleCount++;
        }
        else if (playerUseTime > totalUseTime)
        {
            isFinish = true;
            GameController.Instance?.Dead();
        }
    }

    /// <summary>The lap times of the endless road of that row, read once.</summary>
    internal EndlessLapTimes EndlessLaps(int row)
    {
        if (endlessLaps is not { } laps || laps.Row != row) endlessLaps = laps = EndlessLapTimes.Of(row);
        return laps;
    }

    /// <summary>Points the HUD to the nearest kart behind when it is more than 5 and less than the tip distance back.</summary>
    public void UpdateOpponentTips()
    {
        var screens = RaceScreens.Current;
        var behind = Field.NearestBehind(playerCarMove!, out var gap);
        if (behind != null && gap > 5f && gap < tipsMinDistance)
        {
            var x = behind.maxXOffset != 0f ? (playerCarMove!.xOffset - behind.xOffset) / behind.maxXOffset + 0.5f : 0.5f;
            screens.ShowOpponentTips(behind.carId, x, gap);
        }
        else screens.HideOpponentTips();
    }
}
