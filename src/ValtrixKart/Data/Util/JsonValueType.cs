namespace ValtrixKart.Data.Util;

/// <summary>The value kinds the development-time generator writes.</summary>
public enum JsonValueType
{
    INT = 0,
    FLOAT = 1,
    BOOL = 2,
    STRING = 3,
}
