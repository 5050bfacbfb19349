using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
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
    public static RoadPathManager? Instance => ComponentSingleton<RoadPathManager>.Instance;

    /// <summary>Keep the road row and model names given in the scene instead of choosing them from the tables.</summary>
    public bool isTest = true;
    public int curLevel;
    public bool isRefresh;
    public string sceneName = "";
    public string pathModelName = "";
    public int pathId;
    /// <summary>The endless variant drawn (a row of the endless path table); the race manager reads its lap times.</summary>
    public int wujinPathId = 1;
    /// <summary>The road's control points closed into a loop; shared with other races on the road, so only read.</summary>
    public IReadOnlyList<Vector3> origPointList = [];
    /// <summary>Draw the path in the development view: every other sample segment, in red.</summary>
    public bool isShowDebugLine = true;
    public Transform? roadTrans;
    public GameObject? roadModel;
    public GameObject? sceneModel;

    private RoadPath path = new(new List<Vector3>());
    // The path is the road table's, shared between races, until something moves its samples.
    private bool pathShared;
    private DevLines? debugLines;
    private bool debugLinesStale = true;

    /// <summary>The road as flat data: samples and their cumulative lengths; shared with other races on the road, so only read.</summary>
    public RoadPath Path => path;

    /// <summary>The samples, to be moved in place (then <see cref="RoadPath.SamplesMoved"/>): the road's own copy.</summary>
    public List<Vector3> smoothPointList
    {
        get
        {
            OwnPath();
            return path.Samples;
        }
    }
    public List<float> pointLenInPath => path.Lengths;
    public float pathLen => path.Length;

    protected override void Awake()
    {
        ComponentSingleton<RoadPathManager>.Set(this);
        Init();
    }

    protected override void OnEnable() => ComponentSingleton<RoadPathManager>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<RoadPathManager>.Clear(this);

    protected override void Update()
    {
        if (isRefresh)
        {
            ComponentSingleton<RoadPathManager>.Set(this);
            isRefresh = false;
            Init();
            Log.Info("refresh road path");
        }
        UpdateDebugLines();
    }

    /// <summary>
    /// Chooses the road (unless <see cref="isTest"/>), builds its path and loads the road and scenery models
    /// that go with it. A model name left empty loads nothing, and neither does a run that draws nothing; a rebuild
    /// replaces the models it loaded before.
    /// </summary>
    public void Init()
    {
        if (!isTest) ChooseRoad();
        var road = pathId > 0 ? RoadTablePaths.Of(pathId) : null;
        origPointList = road?.ControlLoop ?? [];
        path = road?.Path ?? new RoadPath(new List<Vector3>());
        pathShared = road != null;
        debugLinesStale = true;
        DestoryResource();
        // The models are only looked at: a run that draws nothing races on the path alone.
        if (Runtime.Current.Options.DrawsNothing) return;
        if (pathModelName.Length > 0) LoadPathModel(pathModelName);
        if (sceneName.Length > 0) LoadSceneModel(sceneName);
    }

    /// <summary>The road model "Road/" + name, placed under this object where it stands in the world.</summary>
    public void LoadPathModel(string modelName)
    {
        roadModel = Runtime.Templates.Instantiate("Road/" + modelName);
        roadModel?.Transform.SetParent(Transform, keepWorld: true);
        roadTrans = roadModel?.Transform;
    }

    /// <summary>The scenery "Environment/" + name; it is laid out beside this road, so the path comes first.</summary>
    public void LoadSceneModel(string sceneModelName)
    {
        sceneModel = Runtime.Templates.Instantiate("Environment/" + sceneModelName);
        sceneModel?.Transform.SetParent(Transform, keepWorld: true);
    }

    /// <summary>
    /// Destroys the road and scenery models. Their meshes are plain objects that go with them; the engine keeps
    /// no other cache of them to unload.
    /// </summary>
    public void DestoryResource()
    {
        GameObject.Destroy(roadModel);
        GameObject.Destroy(sceneModel);
        roadModel = null;
        sceneModel = null;
        roadTrans = null;
    }

    /// <summary>Gives the road model colliders for the ray tools.</summary>
    public void AddMeshCollider() => RoadSurface.AddMeshCollider(roadTrans);

    public void RemoveMeshCollider() => RoadSurface.RemoveMeshCollider(roadTrans);

    /// <summary>
    /// Centres every sample but the first between the road's edges by rays against the scene's colliders
    /// (give the road model colliders first). The lengths are not measured again. The direction of travel at a
    /// sample comes from the samples as they were: measured from a sample already moved, the rays would slant
    /// and slide the samples along the road.
    /// </summary>
    public void AdjustPointHorizontal()
    {
        OwnPath();
        var s = path.Samples;
        var previous = s.Count > 0 ? s[0] : Vector3.Zero;
        for (var i = 1; i < s.Count; i++)
        {
            var point = s[i];
            var before = point;
            if (RoadRays.TryCentre(ref point, previous)) s[i] = point;
            previous = before;
        }
        path.SamplesMoved();
        debugLinesStale = true;
    }

    private void UpdateDebugLines()
    {
        if (!isShowDebugLine || !DevLines.Shown)
        {
            debugLines?.Hide();
            debugLinesStale = true;
            return;
        }
        if (!debugLinesStale) return;
        debugLines ??= AddComponent<DevLines>();
        RoadPathSmoother.DrawVirtualPath(debugLines, path.Samples, Color.Red);
        debugLinesStale = false;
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
    public void CalPahtLen()
    {
        OwnPath();
        path.CalPahtLen();
    }

    private void OwnPath()
    {
        if (!pathShared) return;
        path = path.Copy();
        pathShared = false;
    }

    /// <inheritdoc cref="RoadPath.GetPointByLen"/>
    public Vector3 GetPointByLen(float len, float offset) => path.GetPointByLen(len, offset);

    /// <inheritdoc cref="RoadPath.GetPointsByLen"/>
    public Vector3 GetPointsByLen(float len, float offset, out Vector3 centre) => path.GetPointsByLen(len, offset, out centre);

    /// <inheritdoc cref="RoadPath.GetPointsByLen(float, float, out Vector3, ref int)"/>
    public Vector3 GetPointsByLen(float len, float offset, out Vector3 centre, ref int segment) => path.GetPointsByLen(len, offset, out centre, ref segment);

    public Vector3 GetPointByPercent(float percent) => path.GetPointByPercent(percent);
}
