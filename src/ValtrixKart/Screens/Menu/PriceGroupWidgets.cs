using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Menu;

/// <summary>The widgets of one price group inside a hero button, as <see cref="MenuWidgets.PriceGroup"/> builds them.</summary>
public sealed record PriceGroupWidgets(GameObject Group, Sprite Icon, TextWidget Count, TextWidget Caption);
