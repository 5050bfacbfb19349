using ValtrixKart.Data.Tables;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Which look a level's scenery takes among the levels that share its scene: the count of earlier levels of the
/// same scene type. So the first forest level has look 0, the second look 1, and so on; an endless run (level 0)
/// has look 0. Only the look depends on it, never the race: a run that draws nothing builds no scenery.
/// </summary>
public static class SceneVariant
{
    public static int ForLevel(int level)
    {
        if (level < 1) return 0;
        var levels = GameLevelConfig.Instance;
        var scene = levels.GetSceneType(level);
        var earlier = 0;
        for (var l = 1; l < level; l++)
            if (levels.GetSceneType(l) == scene) earlier++;
        return earlier;
    }
}
