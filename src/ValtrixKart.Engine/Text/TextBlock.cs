namespace ValtrixKart.Engine.Text;

/// <summary>The measures of a laid-out text: its widest line, its height and its number of lines.</summary>
public readonly record struct TextBlock(float Width, float Height, int LineCount);
