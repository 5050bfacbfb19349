using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class MainInterfaceTests
{
    [Fact]
    public void TheMenuOpensOnTheSelectedHeroWithItsPrice()
    {
        using var scene = new MenuScene();
        var main = scene.Dialog<MainInterfaceControllor>(UIBoxType.MainInterface);
        Assert.True(main.GameObject.ActiveSelf);
        Assert.Equal(UIBoxType.MainInterface, scene.Menu.curBoxType);
        Assert.Equal(0, main.modelIndex);
        Assert.True(main.Carousel.CurrentModel!.GameObject.ActiveSelf);
        Assert.Equal("普伦 等级 1", main.NameText!.Text);
        Assert.Equal("升级", main.CoinTypeBtnText!.Text);
        Assert.Equal("500", main.CoinTypeCostCountText!.Text);
        Assert.True(main.CoinTypeGO!.ActiveSelf);
        Assert.True(PropertyDisplayControllor.Instance!.GameObject.ActiveSelf);
    }
}
