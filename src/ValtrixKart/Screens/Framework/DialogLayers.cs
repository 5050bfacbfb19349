using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Render layers and drawing order of the screens. The bottom screens draw on layer 5, a dialog of level d
/// (1 to 4) on layer 10 + d above the backdrop at sorting order 20 * d, the tutorial on layer 17 above all.
/// A dialog's root panel takes the sorting order of its layer plus its canvas, so a dialog of a higher level or
/// a later canvas draws in front.
/// </summary>
public static class DialogLayers
{
    public const int UILayer = 5;
    public const int GuideLayer = 17;
    /// <summary>The layer of the heroes shown in the main menu.</summary>
    public const int MenuHeroLayer = 15;
    /// <summary>The layer of the hero on the loading page, seen by no other camera.</summary>
    public const int LoadingHeroLayer = 18;

    public static int RenderLayerOf(EventLayerType? inputLayer) => inputLayer switch
    {
        EventLayerType.FirstDialog => 11,
        EventLayerType.SecondDialog => 12,
        EventLayerType.ThirdDialog => 13,
        EventLayerType.FourthDialog => 14,
        EventLayerType.Guide => GuideLayer,
        _ => UILayer,
    };

    /// <summary>The dialog level of a render layer: 0 for the bottom screens, 1 to 4, 5 for the tutorial.</summary>
    public static int LevelOf(int layer) => layer switch
    {
        >= 11 and <= 14 => layer - 10,
        GuideLayer => 5,
        _ => 0,
    };

    /// <summary>The backdrop's sorting order for a level; a dialog of that level draws just above it.</summary>
    public static int BackdropOrder(int level) => 20 * level;

    public static int SortingOrderOf(int layer, DialogCanvas canvas) => BackdropOrder(LevelOf(layer)) + 1 + (int)canvas;

    /// <summary>
    /// Puts a dialog (or the currency bar) on a render layer: the layer over its whole subtree, except objects
    /// that chose a layer of their own (not 0 and not the old layer), and its root panel's sorting order.
    /// </summary>
    public static void Apply(GameObject root, int layer, DialogCanvas canvas)
    {
        root.SetLayerRecursively(layer, keepOwnLayers: true);
        var panel = root.GetComponent<Panel>() ?? root.AddComponent<Panel>();
        panel.SortingOrder = SortingOrderOf(layer, canvas);
    }
}
