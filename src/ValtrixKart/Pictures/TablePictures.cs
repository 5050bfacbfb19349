using ValtrixKart.Engine;

namespace ValtrixKart.Pictures;

/// <summary>Every picture the tables name (items, props, heroes, levels, missions, shop rows, race bonuses), registered at boot.</summary>
public static class TablePictures
{
    public static IEnumerable<Picture> All =>
        ItemIcons.All.Concat(PropIcons.All).Concat(HeroPictures.All).Concat(LevelIcons.All)
            .Concat(MissionIcons.All).Concat(ShopPictures.All).Concat(SkillIcons.All);

    /// <summary>Paints the pictures once per run.</summary>
    public static void Register()
    {
        var sprites = Runtime.Sprites;
        if (sprites.Contains(PropIcons.All.First().Name)) return;
        foreach (var picture in All) sprites.Register(picture.Name, picture.Width, picture.Height, picture.Paint);
    }
}
