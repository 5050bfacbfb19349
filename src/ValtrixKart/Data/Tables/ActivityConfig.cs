using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Data.Tables;

/// <summary>The entries of the activity list and the dialogs they open.</summary>
public sealed class ActivityConfig : ConfigTable<ActivityConfig>
{
    public ActivityConfig() : base("ActivityData") { }

    public string GetIconName(int id) => Text("IconName", id);
    public string GetTitle(int id) => Text("Title", id);
    public string GetDesc(int id) => Text("Desc", id);
    public UIBoxType GetUISceneModuleType(int id) => Enum<UIBoxType>("SceneModuleType", id);
}
