namespace ValtrixKart.Data.Tables;

/// <summary>One row of the prop table, typed.</summary>
public sealed record PropRow(string IconName, int AddCoin, float SkillTime, float VertigoTime, float PropRate, float NpcPropRate);
