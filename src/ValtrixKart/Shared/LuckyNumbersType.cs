namespace ValtrixKart.Shared;

/// <summary>The four lucky-number prizes of an endless run.</summary>
public enum LuckyNumbersType
{
    One = 0,
    Six = 1,
    Eight = 2,
    OneSixEight = 3,
}
