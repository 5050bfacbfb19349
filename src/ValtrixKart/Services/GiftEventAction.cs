namespace ValtrixKart.Services;

/// <summary>What happened to a gift offer.</summary>
public enum GiftEventAction { Activate = 0, Auto = 1, Show = 2, Click = 3, Pay = 4 }
