/*
 * Assembles one mecha under the given root from the hero's cached meshes. The frame at the hips
 * carries the legs and the torso, and the torso carries the chest mount, head and arms, so moving
 * a parent moves what hangs from it. The pose rig, animator and facade then go on the root.
 */
using System.Numerics;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>
/// Builds a hero's mecha model (see <see cref="MechaModelLayout"/>): hips, legs, torso, head and arms of blocks
/// in the hero's colours, a shadow, the mecha's animator and its facade. One material per copy.
/// </summary>
public static class MechaModelBuilder
{
    public static void Build(GameObject root, HeroLook look)
    {
        var meshes = ModelMeshCache.Mecha(look);
        var t = root.Transform;
        var material = new Material();
        var frame = HeroModelParts.Part(t, MechaModelLayout.Frame, MechaModelLayout.Hips, meshes.Frame, material);
        var legL = HeroModelParts.Part(frame.Transform, MechaModelLayout.LegL, new Vector3(-MechaMeshes.HipX, -0.1f, 0f), meshes.Leg, material);
        var legR = HeroModelParts.Part(frame.Transform, MechaModelLayout.LegR, new Vector3(MechaMeshes.HipX, -0.1f, 0f), meshes.Leg, material);
        var torso = HeroModelParts.Part(frame.Transform, MechaModelLayout.Torso, new Vector3(0f, 0.2f, 0f), meshes.Torso, material);
        // An empty mount point with no mesh, level with the chest's glowing disc (y = 1.35) and
        // just in front of it.
        HeroModelParts.Part(torso.Transform, MechaModelLayout.Chest, new Vector3(0f, 1.35f, 0.9f));
        var head = HeroModelParts.Part(torso.Transform, MechaModelLayout.Head, new Vector3(0f, MechaMeshes.TorsoHeight - 0.1f, 0f), meshes.Head, material);
        var armL = HeroModelParts.Part(torso.Transform, MechaModelLayout.ArmL, new Vector3(-MechaMeshes.ShoulderX - 0.35f, 1.6f, 0f), meshes.Arm, material);
        var armR = HeroModelParts.Part(torso.Transform, MechaModelLayout.ArmR, new Vector3(MechaMeshes.ShoulderX + 0.35f, 1.6f, 0f), meshes.Arm, material);
        // The shadow hangs from the root and not from the frame, so posing the hips does not carry
        // it along.
        HeroModelParts.Shadow(t, MechaModelLayout.Shadow, MechaModelLayout.Hips, 2.2f, 2f);

        var rig = root.AddComponent<PoseRig>();
        // The groups follow the order of MechaBone, from Frame to LegR; swapping two would send
        // one bone's pose to another.
        rig.Bind([frame.Transform], [torso.Transform], [head.Transform], [armL.Transform], [armR.Transform], [legL.Transform], [legR.Transform]);
        var animator = root.AddComponent<Animator>();
        animator.Controller = MechaPoses.Controller;
        // The controller has to be assigned before this call, because ReserveCallbacks sizes its
        // list from the behaviours the animator reports.
        root.AddComponent<MechaAnimatorManager>().ReserveCallbacks(animator);
    }
}
