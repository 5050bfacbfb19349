using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Labels;

/// <summary>
/// The race's HUD-layer pop-ups caused by the road: coins flying to the coin bar and the short race labels
/// (lap, knocked-out kart, colour egg); also the question box's random prop draw. Pieces come from the pool
/// "DropItemPool" under the scene object "UICanvas".
/// </summary>
public sealed class DropItemManage : Component
{
    public const string PoolName = "DropItemPool";
    public const string CoinTemplate = "DropCoinItem";
    public const string LabelTemplate = "ShowLabel";
    public const string CanvasName = "UICanvas";
    /// <summary>The coins in flight at once: the most seen is 40, in an endless run where a traffic car knocked away
    /// pays 10 while a run of coins taken is still flying.</summary>
    private const int CoinsAtOnce = 48;
    private const int LabelsAtOnce = 4;

    public static DropItemManage? Instance => ComponentSingleton<DropItemManage>.Instance;

    public ObjectPool? dropItemPool;
    public List<Transform> dropItemList = new();
    public Transform? uiCanva;
    public UiCamera? uiCamera;
    public Engine.Rendering.Camera? mainCamera;

    protected override void Awake()
    {
        ComponentSingleton<DropItemManage>.Set(this);
        RaceLinks.ShowCircleCount = ShowCircleCount;
        RaceLinks.ShowWeedOut = ShowWeedOut;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        ComponentSingleton<DropItemManage>.Clear(this);
        RaceLinks.ShowCircleCount = null;
        RaceLinks.ShowWeedOut = null;
    }

    protected override void Start()
    {
        dropItemPool = Runtime.Pools.Get(PoolName);
        // As many flying coins as a run of coins taken in their flight, and the labels, are made now; a run that
        // draws nothing flies no coins.
        if (!Runtime.Current.Options.DrawsNothing) dropItemPool.Prewarm(CoinTemplate, CoinsAtOnce);
        dropItemPool.Prewarm(LabelTemplate, LabelsAtOnce);
        uiCanva = GameObject.Find(CanvasName)?.Transform;
        if (uiCanva == null)
        {
            // A race without its HUD (a test scene) still gets a layer for its pop-ups.
            var canvas = new GameObject(CanvasName);
            canvas.AddComponent<Panel>().SortingOrder = 5;
            uiCanva = canvas.Transform;
        }
        // The flying coins and labels are taken onto the HUD layer: room for all of them at once.
        uiCanva.EnsureChildCapacity(uiCanva.ChildCount + CoinsAtOnce + LabelsAtOnce);
        // The cameras place the flying coins, which a run that draws nothing does not fly.
        if (!Runtime.Current.Options.DrawsNothing)
        {
            uiCamera = GameObject.Find("UICamera")?.GetComponent<UiCamera>();
            mainCamera = GameObject.Find("MainCamera")?.GetComponent<Engine.Rendering.Camera>();
        }
        if (PropTips.Instance == null) Runtime.Templates.Instantiate(LabelTemplates.PropTipsTemplate, uiCanva);
        // The field is set up by now (the race manager starts first): each kart's weed-out line is made here, not
        // when the kart is put out.
        if (CarManager.Instance is { } cars)
            foreach (var kart in cars.carMoveList) weedOutTexts[kart.carId] = WeedOutText(kart.carId);
    }

    private readonly Dictionary<int, string> weedOutTexts = new();

    private static string WeedOutText(int kartId) => "淘汰 " + ModelConfig.Instance.GetName(kartId);

    /// <summary>The HUD-layer point over a world point.</summary>
    public Vector3 GetUIPos(Vector3 worldPos)
    {
        if (mainCamera == null) return Vector3.Zero;
        var screen = mainCamera.WorldToScreenPoint(worldPos);
        var ui = uiCamera?.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)) ?? new Vector3(screen.X, screen.Y, 0f);
        return ui with { Z = 0f };
    }

    /// <summary>Shows <paramref name="count"/> coins flying from over a world point to the coin bar; the count in
    /// the race state is the caller's. The flight is only seen: a run that draws nothing makes none.</summary>
    public void DropCoin(Vector3 worldPos, int count)
    {
        if (count < 1 || dropItemPool == null || Runtime.Current.Options.DrawsNothing) return;
        var p = GetUIPos(worldPos);
        for (var i = 0; i < count; i++)
        {
            var coin = dropItemPool.Spawn(CoinTemplate, uiCanva);
            if (coin == null) return;
            coin.Transform.LocalPosition = p;
            coin.GetComponent<DropCoinItem>()?.ShowOneAndMoveToBar();
        }
    }

    /// <summary>The prop a question box without a fixed prop gives.</summary>
    public int GetRandomPropId(bool isPlayer) => RandomPropDraw.Draw(Runtime.Random, isPlayer);

    public void ShowWeedOut(int playerID) => Label(weedOutTexts.TryGetValue(playerID, out var text) ? text : WeedOutText(playerID));

    public void ShowCircleCount(int count) => Label(count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ShowGetColorEgg() => Label("Egg treasure");

    /// <summary>Parks a finished coin or label back in its pool, keeping its world placement.</summary>
    public static void Recycle(Transform item)
    {
        var pool = Runtime.Pools.Get(PoolName);
        item.SetParent(pool.Root.Transform, keepWorld: true);
        if (Runtime.Pools.IsSpawned(item.GameObject)) pool.Despawn(item.GameObject);
    }

    private void Label(string text)
    {
        var label = dropItemPool?.Spawn(LabelTemplate, uiCanva);
        label?.GetComponent<ShowLabel>()?.Show(text);
    }
}
