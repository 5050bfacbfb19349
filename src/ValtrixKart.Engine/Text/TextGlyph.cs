namespace ValtrixKart.Engine.Text;

/// <summary>
/// One placed character of a laid-out text: the top-left corner of its cell relative to the block's top-left
/// corner (x right, y up, so <see cref="Y"/> is 0 or below), its advance and its line.
/// </summary>
public readonly record struct TextGlyph(int CodePoint, float X, float Y, float Advance, int Line);
