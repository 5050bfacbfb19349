namespace ValtrixKart.Screens.Menu;

/// <summary>How the main menu's month-card button shows: hidden, before taking (offer) or after taking (claim).</summary>
public enum MonthCardFace
{
    Hidden,
    BeforeGet,
    AfterGet,
}
