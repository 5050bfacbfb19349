using ValtrixKart.Engine.Core;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>A button that opens another game's store page.</summary>
public sealed class MGNewController : Component
{
    public void OpenGameInAppStore(string link) => PlatformKit.OpenUrl(link);
}
