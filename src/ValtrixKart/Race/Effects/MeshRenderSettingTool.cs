using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Effects;

/// <summary>A marker left on some effect templates; it does nothing.</summary>
public sealed class MeshRenderSettingTool : Component
{
}
