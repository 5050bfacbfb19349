using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Rules;

/// <summary>
/// The race manager's set-up when the race scene starts: the mode, laps and opponents from the tables, the
/// hero and mecha models in the player's kart and the opponent slots, then the mode's limits.
/// </summary>
public static class RaceFieldSetup
{

    /// <summary>Sets the field up; false (with the error logged) when the data cannot make a race.</summary>
    public static bool Run(CarManager m)
    {
        var player = PlayerDataManager.Instance;
        if (!m.isTest)
        {
            m.playerCarID = player.GetSelectedModel();
            if (player.IsWuJinGameMode())
            {
                m.gameLevelModel = GameLevelModel.WuJing;
                m.curLevel = 0;
                m.SetWujinOpponentIDList();
            }
            else
            {
                m.curLevel = player.GetSelectedLevel();
                var levels = GameLevelConfig.Instance;
                var mode = levels.GetGameLevelModel(m.curLevel);
                if (!TryParseMode(mode, out var model))
                {
                    Log.Error($"level {m.curLevel} names no race mode ('{mode}')");
                    return false;
                }
                m.gameLevelModel = model;
                // Added one by one: a list made from the array copies it through the array's list interfaces, which
                // are compiled at their first call, in the first race.
                var opponents = levels.GetOpponentList(m.curLevel) ?? [];
                m.opponnetCarIDList = new List<int>(opponents.Length);
                foreach (var id in opponents) m.opponnetCarIDList.Add(id);
                m.aheadSpeedDownDis = LevelConfig.Instance.GetAheadDis(m.curLevel);
                m.lastSpeedUpDis = LevelConfig.Instance.GetLastDis(m.curLevel);
            }
        }
        if (!InitCarModel(m)) return false;
        return InitGameModel(m);
    }

    /// <summary>A mode by its exact member name; numbers and other spellings are not modes. Read from the names made
    /// once per process: the runtime's own list of an enumeration's names is held only weakly, so after a full
    /// collection (the benchmark makes one before each race) every race's load built it again.</summary>
    public static bool TryParseMode(string text, out GameLevelModel mode)
    {
        if (EnumText.TryParseName(text, out mode)) return true;
        mode = GameLevelModel.Rank;
        return false;
    }

    private static bool InitCarModel(CarManager m)
    {
        var kart = m.playerCarTrans?.GameObject.GetComponent<CarMove>();
        var control = m.playerCarTrans?.GameObject.GetComponent<PlayerCarControl>();
        if (kart == null || control == null)
        {
            Log.Error("the race scene has no player kart");
            return false;
        }
        var models = ModelConfig.Instance;
        m.playerCarTrans!.LocalScale = System.Numerics.Vector3.One;
        var model = PlaceModel(m, models.GetPrefabName(m.playerCarID), m.playerCarTrans, m.carScale);
        kart.isPlayer = true;
        kart.SetDataById(m.playerCarID);
        kart.carTransform = model;
        m.carMoveList.Add(kart);
        m.propConList.Add(kart.GameObject.GetComponent<PropControl>());
        control.Init();
        var mecha = PlaceModel(m, models.GetMechaPrefabName(m.playerCarID), m.playerCarTrans, System.Numerics.Vector3.One);
        Dress(kart, model, mecha);
        mecha?.GameObject.SetActive(false);
        foreach (var slot in m.opponentCarTrans) slot.GameObject.SetActive(false);

        var playerType = ModelIdHelper.GetModelType(m.playerCarID);
        var counter = 0;
        foreach (var id in m.opponnetCarIDList)
        {
            if (counter >= m.opponentCarTrans.Count || counter >= RaceLayout.OpponentSlotOffsets.Length) break;
            if (ModelIdHelper.GetModelType(id) == playerType) continue;
            var slotIndex = m.gameLevelModel == GameLevelModel.DualMeet ? 2 : counter;
            var slot = m.opponentCarTrans[slotIndex];
            slot.GameObject.SetActive(true);
            slot.LocalScale = System.Numerics.Vector3.One;
            var opponent = slot.GameObject.GetComponent<CarMove>()!;
            var oppModel = PlaceModel(m, models.GetPrefabName(id), slot, m.carScale);
            var oppMecha = PlaceModel(m, models.GetMechaPrefabName(id), slot, System.Numerics.Vector3.One);
            opponent.isPlayer = false;
            opponent.xOffset = RaceLayout.OpponentSlotOffsets[slotIndex];
            opponent.SetDataById(id);
            opponent.carTransform = oppModel;
            m.carMoveList.Add(opponent);
            m.propConList.Add(slot.GameObject.GetComponent<PropControl>());
            Dress(opponent, oppModel, oppMecha);
            oppMecha?.GameObject.SetActive(false);
            slot.GameObject.GetComponent<OpponenetCarControl>()?.Init();
            if (m.gameLevelModel == GameLevelModel.DualMeet) break;
            counter++;
        }
        return true;
    }

    /// <summary>Joins a kart to its hero and mecha models: their animation facades and the prop control's models.</summary>
    internal static void Dress(CarMove kart, Transform? model, Transform? mecha)
    {
        var anim = model?.GameObject.GetComponentInChildren<AnimatorManager>(includeInactive: true);
        anim?.Init();
        anim?.Setting();
        kart.animManager = anim;
        kart.mechaAnimManager = mecha?.GameObject.GetComponentInChildren<MechaAnimatorManager>(includeInactive: true);
        var props = kart.GameObject.GetComponent<PropControl>();
        if (props == null) return;
        props.CarTrans = model;
        props.ShapeShiftTrans = mecha;
    }

    /// <summary>A model from the characters' pool under the kart at the model offset; a template that does not
    /// exist yet gives the neutral placeholder.</summary>
    private static Transform? PlaceModel(CarManager m, string template, Transform kart, System.Numerics.Vector3 scale)
    {
        if (template.Length == 0) return null;
        var go = Runtime.Templates.Exists(template)
            ? Runtime.Pools.Spawn(ModelTemplates.CharactersPool, template, kart)
            : KartPlaceholder.Build(template, kart);
        if (go == null) return null;
        var t = go.Transform;
        t.SetParent(kart, keepWorld: false);
        t.LocalPosition = m.carBackOffset;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        t.LocalScale = scale;
        return t;
    }

    private static bool InitGameModel(CarManager m)
    {
        m.playerCarMove = PlayerCarControl.Instance?.carMove;
        m.circleCount = m.isTestSelfLocalLevelData
            ? LocalGameLevelConfig.Instance.GetCircleCount(m.curLevel)
            : GameLevelConfig.Instance.GetCircleCount(m.curLevel);
        var lap = RoadPathManager.Instance?.pathLen ?? 0f;
        switch (m.gameLevelModel)
        {
            case GameLevelModel.Rank:
            case GameLevelModel.DualMeet:
                m.totalPathLen = m.circleCount * lap;
                m.rankTempList.Clear();
                m.rankFinalList.Clear();
                m.rankTempList.AddRange(m.carMoveList);
                break;
            case GameLevelModel.Weedout:
                m.weedoutTime = UseTime(m);
                m.totalUseTime = m.weedoutTime;
                m.weedoutCarList.Clear();
                m.weedoutCarList.AddRange(m.carMoveList);
                break;
            case GameLevelModel.LimitTime:
                m.totalUseTime = UseTime(m);
                m.totalPathLen = m.circleCount * lap;
                break;
            case GameLevelModel.WuJing:
                m.totalUseTime = m.EndlessLaps(RoadPathManager.Instance?.wujinPathId ?? 1).Init;
                m.totalPathLen = lap;
                break;
        }
        m.isStart = true;
        return true;
    }

    private static float UseTime(CarManager m) => m.isTestSelfLocalLevelData
        ? LocalGameLevelConfig.Instance.GetUseTime(m.curLevel)
        : GameLevelConfig.Instance.GetUseTime(m.curLevel);
}
