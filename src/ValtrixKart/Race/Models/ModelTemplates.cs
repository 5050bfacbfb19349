using ValtrixKart.Engine;

namespace ValtrixKart.Race.Models;

/// <summary>
/// Registers the hero models: "PrennKart", "PrennMecha" and their kind for every hero, spawned from the pool
/// "CharactersPool" by the race and shown by the menus.
/// </summary>
public static class ModelTemplates
{
    public const string CharactersPool = "CharactersPool";

    public static void Register()
    {
        KartLiveries.Register();
        foreach (var look in HeroLooks.All)
        {
            var hero = look;
            Runtime.Templates.Register(hero.KartTemplate, root => KartModelBuilder.Build(root, hero));
            Runtime.Templates.Register(hero.MechaTemplate, root => MechaModelBuilder.Build(root, hero));
        }
    }
}
