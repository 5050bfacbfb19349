using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// The state of the one race the race scene holds: the pause flag every race component obeys, the counters
/// the missions and result screens read (each with its change event), the outcome, and the hero-dependent
/// prop durations. It lives on the race scene, so a new race starts fresh.
/// </summary>
public sealed class GameData : Component
{

    /// <summary>The race scene's state; null when no race scene runs.</summary>
    public static GameData? Instance => ComponentSingleton<GameData>.Instance;

    public event ValueChangeHandler<int>? CoinChangeEvnet;
    public event ValueChangeHandler<bool>? IsPauseChangeEvent;
    public event ValueChangeHandler<int>? CrashChangeEvent;
    public event ValueChangeHandler<int>? ItemUseChangeEvent;
    public event ValueChangeHandler<int>? BeHitChangeEvent;
    public event ValueChangeHandler<int>? SpeedUpChangeEvent;
    public event ValueChangeHandler<int>? CrashCarChangeEvent;
    public event ValueChangeHandler<int>? RankChangeEvent;
    // Offered to subscribers as the other counters are; nothing in the race raises it.
#pragma warning disable CS0414
    public event ValueChangeHandler<int>? KillCountChangeEvent;
#pragma warning restore CS0414

    private int crash;
    private int itemUse;
    private int beHit;
    private int speedUp;
    private int crashCar;
    private int rankValue = 1;
    private int coin;
    private bool pause = true;

    public int crashCount { get => crash; set { crash = value; CrashChangeEvent?.Invoke(value); } }
    public int itemUseCount { get => itemUse; set { itemUse = value; ItemUseChangeEvent?.Invoke(value); } }
    public int beHitCount { get => beHit; set { beHit = value; BeHitChangeEvent?.Invoke(value); } }
    public int speeedUpCount { get => speedUp; set { speedUp = value; SpeedUpChangeEvent?.Invoke(value); } }
    public int crashCarCount { get => crashCar; set { crashCar = value; CrashCarChangeEvent?.Invoke(value); } }

    /// <summary>The player's place; once the race is won it keeps the final place.</summary>
    public int rank
    {
        get => rankValue;
        set
        {
            if (IsWin) return;
            rankValue = value;
            RankChangeEvent?.Invoke(value);
        }
    }

    public int curCoin { get => coin; set { coin = value; CoinChangeEvnet?.Invoke(value); } }

    public int StarCount;
    public int curMulti = 1;
    public int selectedModelId;
    public int selectedModelLevel;
    public int selectedModelType;
    public readonly ItemTally Rewards = new();
    public List<int> completeMissionIds = new();
    public bool IsWin;

    public bool IsPause { get => pause; set { pause = value; IsPauseChangeEvent?.Invoke(value); } }

    public float SpeedUpTime;
    public float SpeedAddTime;
    public float AddCoinPecent = 1f;
    public float ShieldTime;
    public float ShapeTime;
    public float MissileVertigoTime;
    public float MushroomVertigoTime;
    public float GlovesVertigoTime;
    public float LightingVertigoTime;
    public float SpeedUpLightingVertigoTime;
    public float TurtleShellVertigoTime;
    public float MineVertigoTime;
    public float MushroomTime;
    public float FireBallTime;
    public float GloveTime;
    public float CuttleFishTime;
    public int curEggCount;

    /// <summary>The coins paid out at the end of a won race: the race coins times the hero's factor, rounded.</summary>
    public int PaidCoins => (int)MathF.Round(curCoin * AddCoinPecent, MidpointRounding.AwayFromZero);

    protected override void Awake() => ComponentSingleton<GameData>.Set(this);

    protected override void OnDisable()
    {
        CoinChangeEvnet = null;
        IsPauseChangeEvent = null;
        KillCountChangeEvent = null;
    }

    protected override void OnDestroy()
    {
        ComponentSingleton<GameData>.Clear(this);
    }

    /// <summary>Reads the hero, the coin multiplier, the level's drops and the prop durations.</summary>
    public void Init()
    {
        var player = PlayerDataManager.Instance;
        selectedModelId = player.GetSelectedModel();
        selectedModelLevel = ModelIdHelper.GetModelLevel(selectedModelId);
        selectedModelType = ModelIdHelper.GetModelType(selectedModelId);
        curMulti = player.GetForeverDoubleCoin() + 1;
        InitDropProps();
        InitPlayerSelfSkill();
    }

    /// <summary>The six fruit kinds at 0, then each drop of the level with a count drawn below its listed count.</summary>
    public void InitDropProps()
    {
        foreach (var fruit in new[] { ItemType.Apple, ItemType.Banana, ItemType.Ganoderma, ItemType.Ginseng, ItemType.Pear, ItemType.Grape })
            Rewards[fruit] = 0;
        var level = PlayerDataManager.Instance.GetSelectedLevel();
        var ids = LevelConfig.Instance.GetDropItemRewardIdList(level);
        var counts = LevelConfig.Instance.GetDropItemRewardIdListCount(level);
        if (ids == null || counts == null) return;
        for (var i = 0; i < ids.Length && i < counts.Length; i++)
        {
            var kind = RewardConfig.Instance.GetItemType(ids[i]);
            Rewards[kind] = counts[i] <= 1 ? 1 : Runtime.Random.Range(1, counts[i]);
        }
    }

    /// <summary>The prop durations and stun times from the prop table, then the hero's bonus at its skill level.</summary>
    public void InitPlayerSelfSkill()
    {
        var props = PropConfig.Instance;
        SpeedUpTime = props.GetSkillTime((int)PropType.SpeedUp);
        SpeedAddTime = props.GetSkillTime((int)PropType.SpeedAdd);
        ShieldTime = props.GetSkillTime((int)PropType.Shield);
        MushroomTime = props.GetSkillTime((int)PropType.Mushroom);
        FireBallTime = props.GetSkillTime((int)PropType.FireBall);
        GloveTime = props.GetSkillTime((int)PropType.Gloves);
        CuttleFishTime = props.GetSkillTime((int)PropType.CuttleFish);
        MissileVertigoTime = props.GetVertigoTime((int)PropType.Missile);
        MushroomVertigoTime = props.GetVertigoTime((int)PropType.Mushroom);
        GlovesVertigoTime = props.GetVertigoTime((int)PropType.Gloves);
        LightingVertigoTime = props.GetVertigoTime((int)PropType.Lighting);
        SpeedUpLightingVertigoTime = props.GetVertigoTime((int)PropType.SpeedUp);
        TurtleShellVertigoTime = props.GetVertigoTime((int)PropType.GreenTurtleShell);
        MineVertigoTime = props.GetVertigoTime((int)PropType.Mine);
        AddCoinPecent = 1f;
        var models = ModelConfig.Instance;
        ShapeTime = models.GetShapeTime(selectedModelId);
        if (selectedModelLevel < models.GetSkillLevel(selectedModelId)) return;
        switch (selectedModelType)
        {
            case 1: SpeedUpTime *= 1.1f; break;
            case 2: AddCoinPecent *= 1.1f; break;
            case 3: ShieldTime += 1f; break;
            case 4: ShapeTime *= 1.2f; break;
            case 5: MissileVertigoTime += 1f; break;
        }
    }
}
