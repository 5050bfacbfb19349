using ValtrixKart.Race.Models;

namespace ValtrixKart.Desktop;

/// <summary>
/// Bakes the heroes' kart and driver meshes on workers while the window opens: the loading page shows the first
/// hero and the main interface's carousel shows all five, and their baking was most of the menu's first two
/// frames. The cache is made to be shared across threads (a mesh never changes once built); a model asked for
/// before its bake is done is baked there too, and the first bake stored is the one every model gets.
/// </summary>
internal static class HeroMeshesAhead
{
    public static void Start() => _ = Task.Run(() => Parallel.ForEach(HeroLooks.All, look =>
    {
        ModelMeshCache.Kart(look);
        ModelMeshCache.Driver(look);
    }));
}
