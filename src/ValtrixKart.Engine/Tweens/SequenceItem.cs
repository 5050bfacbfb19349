namespace ValtrixKart.Engine.Tweens;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback, at a time from the sequence's start.</summary>
internal readonly record struct SequenceItem(float At, Tween? Tween, Action? Callback);
