using ValtrixKart.Engine.Core;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The four operations of every screen, in the order a scene calls them: <see cref="Init"/> once when the
/// registry has made the dialog, then any number of <see cref="Show"/> and <see cref="Hide"/>, and
/// <see cref="Back"/> when the back key is pressed while the dialog is the current one.
/// </summary>
public abstract class UIBase : Component
{
    public abstract void Init();
    public abstract void Show();
    public abstract void Hide();
    public abstract void Back();
}
