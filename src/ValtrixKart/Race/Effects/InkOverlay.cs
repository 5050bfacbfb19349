using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Effects;

/// <summary>
/// The cuttle-fish ink on the player's view: dark blots over much of the picture, shown and hidden with the
/// ink (its object is the race camera's child "InkEffect").
/// </summary>
public sealed class InkOverlay : Component
{
    public const string ObjectName = "InkEffect";

    public static InkOverlay? Instance => ComponentSingleton<InkOverlay>.Instance;

    /// <summary>Blot centres and sizes as fractions of the view's height.</summary>
    private static readonly (float X, float Y, float Size)[] Blots =
        [(-0.45f, 0.15f, 0.6f), (0.35f, -0.1f, 0.75f), (0.05f, 0.3f, 0.45f), (-0.2f, -0.3f, 0.5f), (0.6f, 0.3f, 0.4f)];

    public static InkOverlay Build(GameObject host, float distance, float fieldOfView)
    {
        var overlay = host.AddComponent<InkOverlay>();
        var viewHeight = 2f * distance * MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        for (var i = 0; i < Blots.Length; i++)
        {
            var (x, y, size) = Blots[i];
            var blot = new GameObject("Blot" + i, host.Transform);
            blot.Transform.LocalPosition = new Vector3(x * viewHeight, y * viewHeight, 0f);
            blot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 1.3f);
            var r = blot.AddComponent<MeshRenderer>();
            r.Mesh = Shapes.Quad(size * viewHeight, size * viewHeight, Color.White);
            r.Material = new Material(Color.White.WithAlpha(0.95f)) { Texture = EffectSprites.InkBlot, Unlit = true, Translucent = true, RenderQueue = ScreenOverlay.Queue + 1 };
        }
        host.SetActive(false);
        return overlay;
    }

    protected override void Awake() => ComponentSingleton<InkOverlay>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<InkOverlay>.Clear(this);

    /// <summary>Shows or hides the ink.</summary>
    public void Show(bool shown) => GameObject.SetActive(shown);
}
