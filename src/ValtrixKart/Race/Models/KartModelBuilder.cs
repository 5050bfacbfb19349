using System.Numerics;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>
/// Builds a hero's kart model (see <see cref="KartModelLayout"/> for its named children): the chassis with four
/// wheels, the driver seated in it, a shadow and two mount points, with the hero's animator and its facade.
/// Every copy has its own materials (a hit kart blinks alone) and shares the hero's meshes.
/// </summary>
public static class KartModelBuilder
{
    /// <summary>Drivers are drawn a little large for their karts, so that the hero reads from the chase camera.</summary>
    public const float DriverScale = 1.2f;

    /// <summary>What the race adds to each wheel (its spin with the kart's speed); the karts fill it at boot.</summary>
    public static Action<GameObject>? WheelPart { get; set; }

    public static void Build(GameObject root, HeroLook look)
    {
        var kart = ModelMeshCache.Kart(look);
        var driverMeshes = ModelMeshCache.Driver(look);
        var template = root.Name;
        var t = root.Transform;

        // The driver's object comes first: it and its first child (the torso) are what a hit makes blink.
        var driver = new GameObject(template, t);
        var skin = new Material();
        var torso = HeroModelParts.Part(driver.Transform, KartModelLayout.Torso, KartModelLayout.Seat, driverMeshes.Torso, skin);
        torso.Transform.LocalScale = new Vector3(look.Height * DriverScale);
        var head = HeroModelParts.Part(torso.Transform, KartModelLayout.Head, new Vector3(0f, DriverMeshes.NeckHeight, 0f), driverMeshes.Head, skin);
        HeroModelParts.Part(head.Transform, KartModelLayout.HeadTop, new Vector3(0f, 1.05f, 0f));
        var armL = HeroModelParts.Part(torso.Transform, KartModelLayout.ArmL, new Vector3(-DriverMeshes.ShoulderWidth, DriverMeshes.ShoulderHeight, 0f), driverMeshes.Arm, skin);
        var armR = HeroModelParts.Part(torso.Transform, KartModelLayout.ArmR, new Vector3(DriverMeshes.ShoulderWidth, DriverMeshes.ShoulderHeight, 0f), driverMeshes.Arm, skin);

        var chassis = HeroModelParts.Part(t, KartModelLayout.ChassisName(template), Vector3.Zero, kart.Chassis, new Material());
        var wheelMaterial = new Material();
        for (var i = 0; i < KartModelLayout.WheelNames.Length; i++)
        {
            var wheel = HeroModelParts.Part(chassis.Transform, KartModelLayout.WheelNames[i], KartModelLayout.WheelCentres[i], kart.Wheel, wheelMaterial);
            // The rear wheels are the bigger ones, as on a kart.
            if (i >= 2) wheel.Transform.LocalScale = new Vector3(1f, 1.16f, 1.16f);
            WheelPart?.Invoke(wheel);
        }
        HeroModelParts.Part(chassis.Transform, KartModelLayout.Exhaust, new Vector3(0f, 0.9f, -0.25f));
        HeroModelParts.Shadow(t, KartModelLayout.Shadow, new Vector3(0f, 0f, KartModelLayout.Length * 0.5f), 1.75f, 2.45f);

        var rig = root.AddComponent<PoseRig>();
        rig.Bind([driver.Transform, chassis.Transform], [torso.Transform], [head.Transform], [armL.Transform], [armR.Transform]);
        var animator = root.AddComponent<Animator>();
        animator.Controller = HeroPoses.Controller;
        root.AddComponent<AnimatorManager>();
        KartLiveries.Dress(root, look, chassis.GetComponent<MeshRenderer>()!);
    }
}
