/*
 * Measures and shows the frame rate. Create builds the overlay object with its panel, label and
 * counter and returns the counter; Update counts frames and, once the interval has passed, divides
 * them by the real time gone by and starts a new count.
 */
using System.Globalization;
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Menu;

/// <summary>Debug overlay: the frame rate over the last half second of real time, in red at the top left; it survives scene changes.</summary>
public sealed class ShowFPS : Component
{
    /// <summary>
    /// Sorting order of the overlay's panel; a panel with a higher order would cover it.
    /// </summary>
    public const int OverlayOrder = 9_500;

    /// <summary>
    /// Shortest time in seconds between two updates of the text.
    /// </summary>
    public float f_UpdateInterval = 0.5f;
    public float FPS;

    private float lastInterval;
    private int frames;
    private Label? label;

    public static ShowFPS Create()
    {
        var go = new GameObject(nameof(ShowFPS));
        go.KeepAcrossScenes();
        go.AddComponent<Panel>().SortingOrder = OverlayOrder;
        var label = go.AddComponent<Label>();
        label.Size = new Vector2(200f, 200f);
        // The pivot is the label's top left corner, so the position below puts that corner 10
        // units in from the canvas edges.
        label.Pivot = new Vector2(0f, 1f);
        label.Transform.LocalPosition = new Vector3(-Canvas.HalfWidth + 10f, Canvas.HalfHeight - 10f, 0f);
        label.FontSize = 20f;
        label.Color = new Color(1f, 0f, 0f);
        label.Alignment = TextAlignment.Left;
        var fps = go.AddComponent<ShowFPS>();
        fps.label = label;
        return fps;
    }

    /// <summary>
    /// Starts the first interval now, so the time before the overlay existed is not counted.
    /// </summary>
    protected override void Start() => lastInterval = Runtime.Time.RealTime;

    protected override void Update()
    {
        frames++;
        var now = Runtime.Time.RealTime;
        if (now <= lastInterval + f_UpdateInterval) return;
        // Divides by the time really passed, not the nominal interval: 31 frames in 0.52 seconds
        // give 59.62.
        FPS = frames / (now - lastInterval);
        frames = 0;
        lastInterval = now;
        if (label != null) label.Text = "FPS:" + FPS.ToString("F2", CultureInfo.InvariantCulture);
    }
}
