using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Menu;

/// <summary>One level button of the map: its number, face, level icon, stars, current-level glow and lock.</summary>
public sealed class LevelSelectItem : Component
{
    public GameObject? goLevelButton, goLockIcon;
    public Sprite? IconImage, IconHeadImage, IconHeadGrayImage;
    public MenuFlash? LevelPS;
    public Transform? StarContainer, YellowStarTran;
    public TextWidget? LevelText;
    /// <summary>The three stars under <see cref="StarContainer"/>, left to right.</summary>
    public Sprite[] StarImages = [];
    public int levelId;
    public bool lockFlag;

    /// <summary>Runs on a tap of an unlocked button (the map opens the level information).</summary>
    public event Action<LevelSelectItem>? Tapped;

    public void SetLevelText(int level)
    {
        levelId = level;
        if (LevelText != null) LevelText.Text = LevelMapRules.LevelText(level);
    }

    /// <summary>The button face; the button's own look follows it, so a press or hover never brings back the old face.</summary>
    public void SetIconImage(string sprite)
    {
        if (IconImage != null) IconImage.SpriteName = sprite;
        if (goLevelButton?.GetComponent<Button>() is { } button) button.NormalSprite = sprite;
    }

    public void SetIconHeadImage(string sprite)
    {
        if (IconHeadImage != null) IconHeadImage.SpriteName = sprite;
    }

    public void SetIconHeadGrayImage(string sprite)
    {
        if (IconHeadGrayImage != null) IconHeadGrayImage.SpriteName = sprite;
    }

    public void SetLockFlag(bool flag) => lockFlag = flag;

    /// <summary>Switches the touch area: a locked button takes no taps and no key focus (its grey face says why).</summary>
    public void SetButtonEnable(bool enable)
    {
        if (goLevelButton?.GetComponent<HitBox>() is { } box) box.Enabled = enable;
    }

    public void ShowStar(bool show) => StarContainer?.GameObject.SetActive(show);

    public void ShowLevelPS()
    {
        if (LevelPS == null) return;
        LevelPS.GameObject.SetActive(true);
        LevelPS.Play(loop: true);
    }

    /// <summary>The first <paramref name="n"/> of the three stars lit.</summary>
    public void SetStarCount(int n)
    {
        for (var i = 0; i < StarImages.Length; i++) StarImages[i].SpriteName = i < n ? MenuSprites.Star : MenuSprites.StarEmpty;
    }

    public int LitStars()
    {
        var lit = 0;
        foreach (var star in StarImages)
            if (star.SpriteName == MenuSprites.Star) lit++;
        return lit;
    }

    public void LevelOnClick()
    {
        if (lockFlag) return;
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Tapped?.Invoke(this);
    }

    public Vector3 ButtonPosition => goLevelButton?.Transform.Position ?? Transform.Position;
}
