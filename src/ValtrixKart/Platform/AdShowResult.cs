namespace ValtrixKart.Platform;

/// <summary>How a shown ad of the engine's ad service ended.</summary>
public enum AdShowResult { Failed, Skipped, Finished }
