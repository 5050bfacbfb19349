using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Engine.Tweens;

/// <summary>A tween or sequence handle; the settings in <see cref="TweenSettings"/> apply to both.
/// A handle outlives its tween safely: once the tween has ended it is done and every setting is ignored.</summary>
public interface ITweenHandle : IRunHandle
{
    /// <summary>The tween while this handle's use of it lasts; null once it has been reused.</summary>
    internal Tween? Live { get; }
}
