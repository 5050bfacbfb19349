using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The backdrop behind dialogs: a dark veil and a picture that fade in at the current dialog's level (render
/// layer 10 + d, sorting order 20 * d) and fade out under the bottom screens. A new fade of a sprite starts from
/// the colour the last one reached.
/// </summary>
public sealed class TranslucentUIMaskManager : Component
{
    public const string TemplateName = "TranslucentUIMask";
    public const string BlackName = "BlackBg";
    public const string ImageName = "ImageBg";
    private const float TargetAspect = 1.6666666f;

    public Sprite? blackBg;
    public Sprite? imgBG;
    public Panel? blackRenderer;
    public Panel? imgRenderer;
    public MaskType maskType = MaskType.ImageBG;
    public int layer;
    public int sortingOrder;
    public Color color;
    public Color hideColor = new(1f, 1f, 1f, 0f);
    public Color showColor = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>The black veil darkens what lies under the dialog without hiding it (a tutorial step must show the screen it points into).</summary>
    public Color blackShowColor = new(0f, 0f, 0f, 0.6f);
    public Vector3 leftScale = Vector3.One;
    public Vector3 rightScale;
    public float diffScreenScale = 1f;

    public static TranslucentUIMaskManager? Instance => ComponentSingleton<TranslucentUIMaskManager>.Instance;

    /// <summary>The picture's scale that covers a screen of that width over height.</summary>
    public static float ScreenScale(float width, float height)
    {
        var r = width / height;
        return r < TargetAspect ? TargetAspect / r : r / TargetAspect;
    }

    public void Init()
    {
        ComponentSingleton<TranslucentUIMaskManager>.Set(this);
        GameObject.SetActive(true);
        blackBg ??= Transform.Find(BlackName)?.GameObject.GetComponent<Sprite>();
        imgBG ??= Transform.Find(ImageName)?.GameObject.GetComponent<Sprite>();
        blackBg?.GameObject.SetActive(false);
        imgBG?.GameObject.SetActive(false);
        blackRenderer = blackBg?.GetComponent<Panel>();
        imgRenderer = imgBG?.GetComponent<Panel>();
        Transform.LocalPosition = Vector3.Zero;
        diffScreenScale = ScreenScale(Canvas.Width, Canvas.Height);
    }

    protected override void OnDestroy() => ComponentSingleton<TranslucentUIMaskManager>.Clear(this);

    public void Show(int dialogType, float showTime)
    {
        if (UIBoxTable.TryGet((UIBoxType)dialogType, out var row)) TakeRow(row);
        switch (maskType)
        {
            case MaskType.BlackBG:
                imgBG?.GameObject.SetActive(false);
                FadeBlack(showTime);
                break;
            case MaskType.ImageBG:
                imgBG?.GameObject.SetActive(true);
                blackBg?.GameObject.SetActive(false);
                Fade(imgBG, imgRenderer, "ImageBgTween", showTime);
                break;
            case MaskType.Both:
                imgBG?.GameObject.SetActive(true);
                FadeBlack(showTime);
                break;
        }
        if (imgBG == null) return;
        var scale = new Vector3(diffScreenScale, diffScreenScale, 0f);
        leftScale = scale;
        rightScale = new Vector3(-scale.X, scale.Y, scale.Z);
        var mirrored = row.Mirrored && row.Type == (UIBoxType)dialogType;
        imgBG.Transform.LocalScale = mirrored ? rightScale : leftScale;
    }

    /// <summary>Lifts the veil to another render layer (under a tutorial hint) without any other change.</summary>
    public void SetLayer(int newLayer)
    {
        if (blackBg != null) blackBg.GameObject.Layer = newLayer;
    }

    private void TakeRow(UIBoxTypeRow row)
    {
        switch (row.Backdrop)
        {
            case BackdropKind.Unchanged:
                return;
            case BackdropKind.Fade:
                maskType = MaskType.ImageBG;
                sortingOrder = 0;
                color = hideColor;
                return;
        }
        maskType = row.Backdrop switch { BackdropKind.Black => MaskType.BlackBG, BackdropKind.Both => MaskType.Both, _ => MaskType.ImageBG };
        layer = 10 + row.Level;
        sortingOrder = DialogLayers.BackdropOrder(row.Level);
        color = showColor;
    }

    private void FadeBlack(float showTime)
    {
        blackBg?.GameObject.SetActive(true);
        var shown = color;
        if (color == showColor) color = blackShowColor;
        Fade(blackBg, blackRenderer, "BlackBgTween", showTime);
        color = shown;
    }

    private void Fade(Sprite? sprite, Panel? renderer, string id, float showTime)
    {
        if (sprite == null) return;
        if (renderer != null) renderer.SortingOrder = sortingOrder;
        Runtime.Tweens.Kill(id);
        sprite.TweenColor(color, showTime).SetId(id);
        sprite.GameObject.Layer = layer;
    }
}
