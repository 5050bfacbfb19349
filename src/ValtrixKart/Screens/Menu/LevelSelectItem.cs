using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Menu;

/// <summary>One level button of the map: its number, face, level icon, stars, current-level glow and lock.</summary>
public sealed class LevelSelectItem : Component
{
    public GameObject? goLevelButton;
    public Sprite? IconImage, IconHeadImage, IconHeadGrayImage;
    public MenuFlash? LevelPS;
    public Transform? StarContainer, YellowStarTran;
    public TextWidget? LevelText;
    public int levelId;
    public bool lockFlag;

    /// <summary>Runs on a tap of an unlocked button (the map opens the level information).</summary>
    public event Action<LevelSelectItem>? Tapped;

    /// <summary>Finds the parts by their names in the "LevelItem" template and listens to the button.</summary>
    public void Bind()
    {
        var t = Transform;
        goLevelButton = t.Find(LevelItemTemplate.Button)?.GameObject;
        IconImage = MenuWidgets.Find<Sprite>(t, LevelItemTemplate.Button);
        IconHeadImage = MenuWidgets.Find<Sprite>(t, LevelItemTemplate.HeadImage);
        IconHeadGrayImage = MenuWidgets.Find<Sprite>(t, LevelItemTemplate.HeadGrayImage);
        LevelPS = MenuWidgets.Find<MenuFlash>(t, LevelItemTemplate.Glow);
        StarContainer = t.Find(LevelItemTemplate.Stars);
        YellowStarTran = StarContainer;
        LevelText = MenuWidgets.Find<TextWidget>(t, LevelItemTemplate.Number);
        if (goLevelButton?.GetComponent<Button>() is { } button) button.Clicked += LevelOnClick;
    }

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
        if (StarContainer == null) return;
        for (var i = 0; i < 3; i++)
            if (MenuWidgets.Find<Sprite>(StarContainer, "Star" + i) is { } star)
                star.SpriteName = i < n ? MenuSprites.Star : MenuSprites.StarEmpty;
    }

    public int LitStars()
    {
        var lit = 0;
        for (var i = 0; i < 3 && StarContainer != null; i++)
            if (MenuWidgets.Find<Sprite>(StarContainer, "Star" + i)?.SpriteName == MenuSprites.Star) lit++;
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
