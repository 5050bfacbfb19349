using ValtrixKart.Engine;

namespace ValtrixKart.Pictures;

/// <summary>Every picture the tables name (items, props, heroes, levels, missions, shop rows, race bonuses), registered at boot.</summary>
public static class TablePictures
{
    public static IEnumerable<Picture> All =>
        ItemIcons.All.Concat(PropIcons.All).Concat(HeroPictures.All).Concat(LevelIcons.All)
            .Concat(MissionIcons.All).Concat(ShopPictures.All).Concat(SkillIcons.All);

    public static void Register()
    {
        var sprites = Runtime.Sprites;
        foreach (var picture in All) sprites.Register(picture.Name, picture.Width, picture.Height, picture.Paint);
    }
}
