namespace ValtrixKart.Screens.Framework;

/// <summary>What the backdrop does for a dialog type: fade out, show one or both sprites at the dialog's level, or stay.</summary>
public enum BackdropKind
{
    Fade,
    Image,
    Black,
    Both,
    Unchanged,
}
