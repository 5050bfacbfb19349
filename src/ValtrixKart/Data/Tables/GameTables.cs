namespace ValtrixKart.Data.Tables;

/// <summary>
/// The tables the game reads, loaded (and so checked) together at start-up. The tables nothing reads are
/// not among them: their damage harms nothing.
/// </summary>
public static class GameTables
{
    /// <summary>
    /// Loads every table once, so that a bad row is named at start-up rather than in the middle of a race: a
    /// row that can be left out is logged, a row the game cannot do without stops the start with a
    /// <see cref="TableDataException"/> that names it.
    /// </summary>
    public static void CheckAll()
    {
        _ = RewardConfig.Instance;
        _ = ModelConfig.Instance;
        _ = RoadConfig.Instance;
        _ = ItemGroupConfig.Instance;
        _ = MissionConfig.Instance;
        _ = GameLevelConfig.Instance;
        _ = LevelConfig.Instance;
        _ = WuJingConfig.Instance;
        _ = WuJingScenePathConfig.Instance;
        _ = PropConfig.Instance;
        _ = ShopConfig.Instance;
        _ = PayConfig.Instance;
        _ = StrengthConfig.Instance;
        _ = BuySkillConfig.Instance;
        _ = TurnplateConfig.Instance;
        _ = ConvertCenterConfig.Instance;
        _ = AchievementConfig.Instance;
        _ = DailyMissionConfig.Instance;
        _ = SignInConfig.Instance;
        _ = ActivityConfig.Instance;
        _ = LuckyNumbersConfig.Instance;
        _ = ClearanceRedPaperConfig.Instance;
        _ = GamePlayingActivityConfig.Instance;
        _ = GuideTextConfig.Instance;
        _ = CommonGiftAwardConfig.Instance;
    }
}
