namespace ValtrixKart.Engine.Text;

/// <summary>How lines of different lengths line up within a text block.</summary>
public enum TextAlignment { Left, Center, Right }
