namespace ValtrixKart.Engine.Tweens;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,
    /// <summary>Runs back to the start value, then forward again.</summary>
    Yoyo,
    /// <summary>Goes on from the end value by the same change each loop (a steady spin or climb).</summary>
    Incremental,
}
