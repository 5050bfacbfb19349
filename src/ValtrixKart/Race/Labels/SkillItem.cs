using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Labels;

/// <summary>A skill row that nothing in the game uses.</summary>
public sealed class SkillItem : Component
{
    public void Init() { }

    public void UpgradeOnClick() => Log.Info("升级成功   " + Name);
}
