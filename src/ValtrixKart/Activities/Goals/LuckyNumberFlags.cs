using ValtrixKart.Data.Player;

namespace ValtrixKart.Activities.Goals;

/// <summary>The stored "prize waiting" flag of each lucky number.</summary>
public static class LuckyNumberFlags
{
    public static bool Get(LuckyNumbersType type)
    {
        var d = PlayerDataManager.Instance;
        return type switch
        {
            LuckyNumbersType.One => d.GetLuckyNumbersOneState(),
            LuckyNumbersType.Six => d.GetLuckyNumbersSixState(),
            LuckyNumbersType.Eight => d.GetLuckyNumbersEightState(),
            _ => d.GetLuckyNumbersOneSixEightState(),
        };
    }

    public static void Set(LuckyNumbersType type, bool waiting)
    {
        var d = PlayerDataManager.Instance;
        switch (type)
        {
            case LuckyNumbersType.One: d.SetLuckyNumbersOneState(waiting); break;
            case LuckyNumbersType.Six: d.SetLuckyNumbersSixState(waiting); break;
            case LuckyNumbersType.Eight: d.SetLuckyNumbersEightState(waiting); break;
            default: d.SetLuckyNumbersOneSixEightState(waiting); break;
        }
    }
}
