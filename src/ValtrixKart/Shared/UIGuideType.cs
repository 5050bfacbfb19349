namespace ValtrixKart.Shared;

/// <summary>The tutorial steps; the member names are the sub-keys of the saved "UIGuide" object.</summary>
public enum UIGuideType
{
    LevelInfoGuide = 1,
    MainInterfaceUpgradeGuide = 2,
    MainInterfaceStartGameGuide = 3,
    CharaterDetailGuide = 4,
    GameRebornGuide = 5,
    GameEndingScoreNextGuide = 6,
    GameEndingScoreCloseGuide = 7,
    GamePlayerUILeftGuide = 8,
    GamePlayerUIRightGuide = 9,
    GamePlayerUIUseCurPropGuide = 10,
    GamePlayerUIUseFlyBmobGuide = 11,
    GamePlayerUIUseSpeedupGuide = 12,
    GamePlayerUIShowTextGuide = 13,
    LeftRoleGuide = 14,
}
