using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Race.Models;
using ValtrixKart.Services;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The hero carousel of the main menu, the level information and the hero detail: one 3D hero kart per hero type
/// from the pool "CharactersPool", one shown at a time, turned with wrapping. Each screen gives its placement
/// table, its render layer and how a turned-in hero drops into place; the screen keeps its own page dots.
/// </summary>
public sealed class HeroCarousel : Component
{
    private Vector3[] restPositions = Array.Empty<Vector3>();
    private DataChangeHandler<int>? followed;

    public HeroSlots Slots { get; private set; } = new();
    public Transform?[] ModelTranArr { get; private set; } = Array.Empty<Transform?>();
    public AnimatorManager?[] ModelAnimArr { get; private set; } = Array.Empty<AnimatorManager?>();

    public int ModelIndex => Slots.ModelIndex;
    public int ModelCount => Slots.ModelCount;
    public int CurrentId => Slots.CurrentId;
    public AnimatorManager? CurrentAnim => ModelCount == 0 ? null : ModelAnimArr[ModelIndex];
    public Transform? CurrentModel => ModelCount == 0 ? null : ModelTranArr[ModelIndex];

    /// <summary>Spawns one display per offered hero type under the container, parked inactive on the layer.</summary>
    public void Build(Transform container, Func<int, HeroPlacement> placement, int layer)
    {
        Slots = HeroSlots.FromPlayerData();
        var count = Slots.ModelCount;
        ModelTranArr = new Transform?[count];
        ModelAnimArr = new AnimatorManager?[count];
        restPositions = new Vector3[count];
        var config = ModelConfig.Instance;
        for (var i = 0; i < count; i++)
        {
            var id = Slots.DisplayId(i);
            if (!config.GetIsUse(id)) continue;
            var model = Runtime.Pools.Spawn(ModelTemplates.CharactersPool, config.GetPrefabName(id), container);
            if (model == null) continue;
            var t = model.Transform;
            t.SetParent(container, keepWorld: false);
            // The hero sits in its kart, so the whole model stands where the kart goes.
            var place = placement(i + 1);
            t.LocalPosition = restPositions[i] = place.KartPosition;
            t.LocalEulerAngles = place.KartRotation;
            t.LocalScale = new Vector3(place.KartScale);
            model.SetActive(false);
            SetLayerDeep(t, layer);
            var anim = model.GetComponentInChildren<AnimatorManager>(includeInactive: true);
            anim?.Init();
            ModelTranArr[i] = t;
            ModelAnimArr[i] = anim;
        }
        Slots.ModelIndex = 0;
    }

    public void Select(int index) => Slots.Select(index);

    /// <summary>Activates only the selected hero; with its voice, plays its sound and stops the others'.</summary>
    public void ShowOnly(bool voice)
    {
        var config = ModelConfig.Instance;
        for (var i = 0; i < ModelTranArr.Length; i++)
        {
            if (ModelTranArr[i] is { } t)
            {
                t.GameObject.SetActive(i == Slots.ModelIndex);
                t.LocalPosition = restPositions[i];
            }
            if (!voice) continue;
            var sound = config.GetValtrixSound(Slots.DisplayId(i));
            if (sound.Length == 0) continue;
            if (i == Slots.ModelIndex) AudioManger.Instance.PlaySoundByName(sound);
            else AudioManger.Instance.StopSoundByName(sound);
        }
    }

    /// <summary>The next hero, dropping in from <paramref name="fromHeight"/> above over the given time.</summary>
    public void TurnToRight(float fromHeight, float duration)
    {
        Slots.TurnRight();
        DropIn(fromHeight, duration);
    }

    /// <summary>The previous hero, dropping in the same way.</summary>
    public void TurnToLeft(float fromHeight, float duration)
    {
        Slots.TurnLeft();
        DropIn(fromHeight, duration);
    }

    /// <summary>A hero changed anywhere in the scene: its slot follows.</summary>
    public bool Replace(int modelId) => Slots.Replace(modelId);

    /// <summary>
    /// Calls <paramref name="handler"/> with the hero's new id whenever the player data changes a hero, until the
    /// carousel's object goes. The first handler stays, so a dialog set up again does not hear a change twice.
    /// </summary>
    public void FollowModelChanges(DataChangeHandler<int> handler)
    {
        if (followed != null) return;
        followed = handler;
        PlayerDataManager.Instance.UpdateModelChangeEvent += handler;
    }

    protected override void OnDestroy()
    {
        if (followed != null && PlayerDataManager.IsCreated) PlayerDataManager.Instance.UpdateModelChangeEvent -= followed;
    }

    private void DropIn(float fromHeight, float duration)
    {
        ShowOnly(voice: true);
        if (CurrentModel is not { } t) return;
        var rest = restPositions[ModelIndex];
        t.KillTweens();
        t.LocalPosition = rest + new Vector3(0f, fromHeight, 0f);
        t.TweenLocalMove(rest, duration);
    }

    private static void SetLayerDeep(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayerDeep(child, layer);
    }
}
