using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Pooling;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// What both scenes' dialog registries share. A registry creates its scene's dialogs from the templates named
/// after their <see cref="UIBoxType"/>, one creation step per frame in the table's order, and is the only way to
/// open and close them: <see cref="ShowModule"/> links the dialog to the current one and makes it current,
/// <see cref="HideModule"/> steps back along that link; the input layer, the backdrop and the key focus follow
/// the current dialog, and the back key goes to its <c>Back</c>. A type of this scene whose template nobody
/// has registered yet has no dialog: showing it is a no-op (logged in development mode).
/// </summary>
public abstract class ModuleRegistry : Component
{
    public const string PoolName = "UIModulesPool";

    public Transform? UICanvas;
    public Transform? FirstCanvas;
    public Transform? SecondCanvas;
    public Transform? ThirdCanvas;
    public Transform? tranUIMask;
    public ObjectPool? spUIModules;
    public UIBoxType curBoxType;

    private readonly Dictionary<UIBoxType, UIBoxBase> dialogs = new(EnumKeyComparer<UIBoxType>.Instance);
    private readonly Dictionary<UIBoxType, Transform> transforms = new(EnumKeyComparer<UIBoxType>.Instance);
    private readonly Queue<(UIBoxType Type, Action? Prepare)> pendingOpens = new();
    private Routine? closingHold;
    private bool started;

    /// <summary>The registry of the scene the run is in: the race's while <see cref="GlobalData.SceneName"/> is GameScene.</summary>
    public static ModuleRegistry? Current =>
        GlobalData.SceneName == MainSceneType.GameScene ? GameUIManager.Instance : UIManager.Instance;

    public abstract MainSceneType Scene { get; }

    /// <summary>The dialog the chain starts from (and the current one before any is shown).</summary>
    protected abstract UIBoxType StartType { get; }

    /// <summary>Set once every creation step has run.</summary>
    public bool IsCreationDone { get; private set; }

    /// <summary>The dialogs made so far, by type.</summary>
    public IReadOnlyDictionary<UIBoxType, UIBoxBase> Dialogs => dialogs;

    /// <summary>The dialogs made so far, to walk without making an enumerator (the focus follows in race frames).</summary>
    public Dictionary<UIBoxType, UIBoxBase>.ValueCollection MadeDialogs => dialogs.Values;

    public UIBoxBase? GetDialog(UIBoxType type) => dialogs.TryGetValue(type, out var d) && d.IsAlive() ? d : null;

    public T? GetDialog<T>(UIBoxType type) where T : UIBoxBase => GetDialog(type) as T;

    public Transform? GetTransform(UIBoxType type) => transforms.GetValueOrDefault(type);

    /// <summary>Whether a dialog of the type exists here, or never will (its step has passed or the scene has none).</summary>
    public bool IsSettled(UIBoxType type) => GetDialog(type) != null || IsCreationDone || !UIBoxTable.IsIn(type, Scene);

    /// <summary>Whether screens wait to be opened once their dialogs exist.</summary>
    public bool HasPendingOpen => pendingOpens.Count > 0;

    /// <summary>Opens a screen as soon as its dialog exists (at once when it does), after the ones queued before it;
    /// <paramref name="prepare"/> runs right before its ShowModule.</summary>
    public void QueueOpen(UIBoxType type, Action? prepare)
    {
        pendingOpens.Enqueue((type, prepare));
        OpenPending();
    }

    protected override void OnEnable()
    {
        var keys = PublicSceneObject.Instance;
        keys.ClearAndroidBackKeyEvent();
        keys.AndroidBackKeyEvent += AndroidBackOnClick;
    }

    protected override void OnDisable()
    {
        if (PublicSceneObject.Existing is { } keys) keys.AndroidBackKeyEvent -= AndroidBackOnClick;
    }

    /// <summary>Starts the registry: the run's persistent objects when it is the first, the pool, the creation routine, the input layers.</summary>
    protected void StartRegistry()
    {
        if (started) return;
        started = true;
        if (GlobalData.FirstIn)
        {
            GlobalData.FirstIn = false;
            GameApp.CreatePersistentObjects();
            var page = Runtime.Templates.Instantiate(LoadingPage.TemplateName);
            GlobalData.SceneName = Scene;
            page?.GetComponentInChildren<LoadingPage>(includeInactive: true)?.InitScene();
        }
        spUIModules = Runtime.Pools.Get(PoolName);
        StartRoutine(UIBoxInit());
        EventLayerController.Instance?.Init();
    }

    public Transform? CreateUIBox(string templateName, Transform? parent)
    {
        var go = spUIModules?.Spawn(templateName, parent ?? Transform);
        if (go == null) return null;
        go.Transform.SetParent(parent ?? Transform, keepWorld: false);
        PlaceCreated(go.Transform);
        go.SetActive(false);
        return go.Transform;
    }

    /// <summary>What the scene does with a created dialog before it is parked; the race centres it.</summary>
    protected virtual void PlaceCreated(Transform created) { }

    /// <summary>Runs after a creation step's dialogs exist; the registries set their ready flags here.</summary>
    protected virtual void AfterStep(int step) { }

    /// <summary>A step of the scene's own that is not a dialog row (the backdrop, the race toast); false when none.</summary>
    protected virtual bool CreateSpecial(int step) => false;

    public void ShowModule(UIBoxType boxType)
    {
        var dialog = GetDialog(boxType);
        if (dialog == null && UIBoxTable.IsIn(boxType, Scene))
        {
            Log.Info($"ShowModule({boxType}): no dialog in {Scene} yet.");
            return;
        }
        if (boxType != UIBoxType.PropertyDisplay)
        {
            // Showing the current dialog again keeps its link, so closing it still returns to the one below.
            if (dialog != null && boxType != curBoxType) dialog.preBoxType = curBoxType;
            curBoxType = boxType;
            FollowCurrent();
        }
        dialog?.Show();
    }

    public void HideModule(UIBoxType boxType)
    {
        var dialog = GetDialog(boxType);
        if (dialog == null && UIBoxTable.IsIn(boxType, Scene)) return;
        if (boxType == UIBoxType.PropertyDisplay) dialog?.Hide();
        else if (dialog != null && !(boxType == StartType && Scene == MainSceneType.UIScene))
        {
            curBoxType = dialog.preBoxType;
            HoldInputWhileClosing();
            PublicSceneObject.Instance.DialogClosed(boxType);
        }
        FollowCurrent();
    }

    /// <summary>The back key: the current dialog's Back, if it has a dialog here.</summary>
    public void AndroidBackOnClick()
    {
        if (curBoxType == UIBoxType.PropertyDisplay) return;
        GetDialog(curBoxType)?.Back();
    }

    /// <summary>Moves the input layer, the backdrop and the key focus to the current dialog.</summary>
    private void FollowCurrent()
    {
        FollowInputLayer();
        TranslucentUIMaskManager.Instance?.Show((int)curBoxType, 0.3f);
        if (UIBoxTable.TryGet(curBoxType, out var row) && row.InputLayer is { } layer && EventLayerController.MaskOf(layer) is { } mask)
            PublicSceneObject.Instance.ChangeLayerEvent(mask);
    }

    /// <summary>How long a closed dialog keeps the pointer from the screens: the length of its closing tween.</summary>
    public const float ClosingHold = 0.3f;

    /// <summary>Takes touches on the current dialog's input layer, or on none while a dialog has just closed.</summary>
    private void FollowInputLayer()
    {
        if (EventLayerController.Instance is not { } input) return;
        if (closingHold != null) input.SetEventLayer(EventLayerType.Nothing);
        else input.SetEventLayer(curBoxType);
    }

    /// <summary>
    /// A dialog that closed may still show its closing tween, and a player tapping it fast taps on: for that time
    /// no tap reaches the screens, so none lands on what lay beneath it.
    /// </summary>
    private void HoldInputWhileClosing()
    {
        closingHold?.Cancel();
        closingHold = StartRoutine(ReleaseInputAfterClosing());
    }

    private IEnumerator<Wait> ReleaseInputAfterClosing()
    {
        yield return Wait.RealSeconds(ClosingHold);
        closingHold = null;
        FollowInputLayer();
    }

    private IEnumerator<Wait> UIBoxInit()
    {
        curBoxType = StartType;
        yield return Wait.EndOfFrame;
        var steps = UIBoxTable.CreationSteps(Scene);
        var last = Math.Max(steps.Count > 0 ? steps[^1][0].StepIn(Scene) : 0, 1);
        var next = 0;
        for (var step = 1; step <= last; step++)
        {
            var made = CreateSpecial(step);
            if (next < steps.Count && steps[next][0].StepIn(Scene) == step)
            {
                foreach (var row in steps[next]) Create(row);
                next++;
                made = true;
            }
            if (!made) continue;
            AfterStep(step);
            OpenPending();
            yield return Wait.EndOfFrame;
        }
        IsCreationDone = true;
        OpenPending();
    }

    private void OpenPending()
    {
        while (pendingOpens.Count > 0 && IsSettled(pendingOpens.Peek().Type))
        {
            var (type, prepare) = pendingOpens.Dequeue();
            try { prepare?.Invoke(); }
            catch (Exception e) { Log.Error($"Preparing {type} failed: {e}"); }
            ShowModule(type);
        }
    }

    private void Create(UIBoxTypeRow row)
    {
        var name = row.Type.ToString();
        if (!Runtime.Templates.Exists(name))
        {
            Log.Info($"{Scene}: no template '{name}' yet; {row.Type} has no dialog.");
            return;
        }
        var canvas = row.CanvasIn(Scene);
        var created = CreateUIBox(name, CanvasTransform(canvas));
        if (created == null) return;
        DialogLayers.Apply(created.GameObject, row.RenderLayer, canvas);
        var dialog = created.GameObject.GetComponentInChildren<UIBoxBase>(includeInactive: true);
        if (dialog == null)
        {
            Log.Error($"Template '{name}' carries no dialog controller.");
            return;
        }
        dialog.BoxType = row.Type;
        dialogs[row.Type] = dialog;
        transforms[row.Type] = created;
        try { dialog.Init(); }
        catch (Exception e) { Log.Error($"{name}.Init failed: {e}"); }
    }

    protected Transform CanvasTransform(DialogCanvas canvas) => canvas switch
    {
        DialogCanvas.FirstCanvas => FirstCanvas ?? Transform,
        DialogCanvas.SecondCanvas => SecondCanvas ?? Transform,
        DialogCanvas.ThirdCanvas => ThirdCanvas ?? Transform,
        _ => UICanvas ?? Transform,
    };

    /// <summary>Creates the scene's toast (<see cref="DialogBox"/>) on the last canvas and starts it.</summary>
    protected Transform? CreateToast()
    {
        var toast = CreateUIBox(DialogBox.TemplateName, CanvasTransform(DialogCanvas.ThirdCanvas));
        if (toast == null) return null;
        DialogLayers.Apply(toast.GameObject, DialogLayers.UILayer, DialogCanvas.ThirdCanvas);
        toast.GameObject.GetComponent<DialogBox>()?.Init();
        return toast;
    }

    /// <summary>Creates the backdrop under the registry and starts it.</summary>
    protected void CreateBackdrop()
    {
        tranUIMask = CreateUIBox(TranslucentUIMaskManager.TemplateName, Transform);
        if (tranUIMask == null) return;
        tranUIMask.LocalPosition = Vector3.Zero;
        tranUIMask.GameObject.GetComponent<TranslucentUIMaskManager>()?.Init();
    }
}
