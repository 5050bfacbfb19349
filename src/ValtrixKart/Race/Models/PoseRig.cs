using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Models;

/// <summary>
/// The movable parts of a model with their rest poses. The animator's poses hand it a target offset per bone;
/// the rig eases its parts towards it, so that a change of state blends instead of jumping. A bone slot may
/// move several transforms alike (a kart's driver and chassis tilt together).
/// </summary>
public sealed class PoseRig : Component
{
    /// <summary>How quickly parts follow a new pose, per second: 95 % of the way in about 0.2 s.</summary>
    public const float Sharpness = 15f;

    private Transform[][] bones = [];
    private Vector3[][] restPosition = [];
    private Quaternion[][] restRotation = [];
    private Vector3[][] restScale = [];
    private BoneOffset[] current = [];

    public int BoneCount => bones.Length;

    /// <summary>The offsets last applied, per bone slot.</summary>
    public ReadOnlySpan<BoneOffset> Current => current;

    /// <summary>Takes each slot's transforms in their present pose as the rest pose.</summary>
    public void Bind(params Transform[][] slots)
    {
        bones = slots;
        // Loops, not conversions of the arrays: the runtime's generic conversions to vectors and rotations are
        // compiled at their first run.
        restPosition = new Vector3[slots.Length][];
        restRotation = new Quaternion[slots.Length][];
        restScale = new Vector3[slots.Length][];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            restPosition[i] = new Vector3[slot.Length];
            restRotation[i] = new Quaternion[slot.Length];
            restScale[i] = new Vector3[slot.Length];
            for (var j = 0; j < slot.Length; j++)
            {
                restPosition[i][j] = slot[j].LocalPosition;
                restRotation[i][j] = slot[j].LocalRotation;
                restScale[i][j] = slot[j].LocalScale;
            }
        }
        current = new BoneOffset[slots.Length];
    }

    /// <summary>Eases every bone towards <paramref name="target"/> over this frame, or puts it there at once with
    /// <paramref name="snap"/> (a model dropping in must not lag behind its fall).</summary>
    public void Apply(ReadOnlySpan<BoneOffset> target, bool snap = false)
    {
        var t = snap ? 1f : 1f - MathF.Exp(-Sharpness * Runtime.Time.DeltaTime);
        var n = Math.Min(target.Length, current.Length);
        for (var i = 0; i < n; i++)
        {
            current[i] = BoneOffset.Lerp(current[i], target[i], t);
            Write(i);
        }
    }

    private void Write(int slot)
    {
        var offset = current[slot];
        var turn = MathUtil.FromEulerDegrees(offset.Turn);
        var list = bones[slot];
        for (var k = 0; k < list.Length; k++)
        {
            var bone = list[k];
            if (!bone.GameObject.IsAlive()) continue;
            bone.LocalPosition = restPosition[slot][k] + offset.Move;
            bone.LocalRotation = restRotation[slot][k] * turn;
            bone.LocalScale = restScale[slot][k] * (1f + offset.Grow);
        }
    }
}
