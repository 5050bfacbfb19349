using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Road;

/// <summary>
/// The race scene's road: chooses the road of the selected level (or an endless variant), builds the closed
/// path through its control points and places everything on the road by distance and lateral offset.
/// </summary>
public sealed class RoadPathManager : Component
{
    public static RoadPathManager? Instance { get; private set; }

    /// <summary>Keep the road row and model names given in the scene instead of choosing them from the tables.</summary>
    public bool isTest = true;
    public int curLevel;
    public bool isRefresh;
    public string sceneName = "";
    public string pathModelName = "";
    public int pathId;
    /// <summary>The endless variant drawn (a row of the endless path table); the race manager reads its lap times.</summary>
    public int wujinPathId = 1;
    public List<Vector3> origPointList = new();
    public Vector3[] origPointArray = Array.Empty<Vector3>();

    private RoadPath path = new(new List<Vector3>());

    public List<Vector3> smoothPointList => path.Samples;
    public List<float> pointLenInPath => path.Lengths;
    public float pathLen => path.Length;

    protected override void Awake()
    {
        Instance = this;
        Init();
    }

    protected override void OnEnable() => Instance = this;

    protected override void Update()
    {
        if (!isRefresh) return;
        Instance = this;
        isRefresh = false;
        Init();
        Log.Info("refresh road path");
    }

    /// <summary>Chooses the road (unless <see cref="isTest"/>) and builds its path.</summary>
    public void Init()
    {
        if (!isTest) ChooseRoad();
        origPointList = pathId > 0 ? RoadPath.ClosedLoop(RoadConfig.Instance.GetPointList(pathId)) : new List<Vector3>();
        origPointArray = origPointList.ToArray();
        path = new RoadPath(RoadPathSmoother.GetSmoothPath(origPointList));
    }

    private void ChooseRoad()
    {
        var player = PlayerDataManager.Instance;
        if (player.IsWuJinGameMode())
        {
            // Every endless variant takes part in the draw, the last row included.
            var variants = WuJingScenePathConfig.Instance;
            wujinPathId = Runtime.Random.Range(1, variants.GetDataRow() + 1);
            pathModelName = variants.GetPathModelName(wujinPathId);
            pathId = variants.GetPathID(wujinPathId);
            sceneName = variants.GetSceneName(wujinPathId);
            return;
        }
        curLevel = player.GetSelectedLevel();
        var levels = GameLevelConfig.Instance;
        pathModelName = levels.GetRoadModelName(curLevel);
        sceneName = levels.GetSceneType(curLevel);
        var road = levels.GetRoadPointID(curLevel);
        if (!int.TryParse(road, NumberStyles.Integer, CultureInfo.InvariantCulture, out pathId) || pathId < 1)
        {
            Log.Error($"level {curLevel} names no road ('{road}')");
            pathId = 0;
        }
    }

    /// <summary>Recomputes the lap length from the samples.</summary>
    public void CalPahtLen() => path.CalPahtLen();

    /// <inheritdoc cref="RoadPath.GetPointByLen"/>
    public Vector3 GetPointByLen(float len, float offset) => path.GetPointByLen(len, offset);

    public Vector3 GetPointByPercent(float percent) => path.GetPointByPercent(percent);
}
