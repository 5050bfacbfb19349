using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Window.Look;

/// <summary>The five hero karts in a row in front of their mechas, on a green ground, seen from the front and above.</summary>
internal static class HeroLineupScene
{
    public const float Spacing = 7f;

    public static Camera Build(EngineContext context, string kartTrigger = "", string mechaTrigger = "")
    {
        ModelTemplates.Register();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 9f, 22f);
        camera.Transform.LookAt(new Vector3(0f, 2f, 0f));
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Shapes.Plane(120f, 120f, new Color(0.4f, 0.7f, 0.35f));
        var pool = Runtime.Pools.Get(ModelTemplates.CharactersPool);
        for (var i = 0; i < HeroLooks.All.Count; i++)
        {
            var look = HeroLooks.All[i];
            var x = (i - 2) * Spacing;
            var kart = pool.Spawn(look.KartTemplate)!;
            // Tail towards -z, so the karts face the camera; their centre at z = 6.
            kart.Transform.Position = KartAt(i) - new Vector3(0f, 0f, KartModelLayout.Length * 0.5f);
            var manager = kart.GetComponent<AnimatorManager>()!;
            manager.Init();
            if (kartTrigger.Length > 0) typeof(AnimatorManager).GetMethod(kartTrigger)!.Invoke(manager, null);
            else manager.Setting();
            var mecha = pool.Spawn(look.MechaTemplate)!;
            mecha.Transform.Position = new Vector3(x, 0f, -6f);
            var mechaManager = mecha.GetComponent<MechaAnimatorManager>()!;
            mechaManager.Init();
            if (mechaTrigger.Length > 0) typeof(MechaAnimatorManager).GetMethod(mechaTrigger)!.Invoke(mechaManager, null);
        }
        return camera;
    }

    /// <summary>Where the middle of kart <paramref name="index"/> stands.</summary>
    public static Vector3 KartAt(int index) => new((index - 2) * Spacing, 0f, 6f);
}
