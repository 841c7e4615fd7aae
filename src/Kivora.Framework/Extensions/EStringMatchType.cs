/*
 * Selects how IsMatchWith compares two texts; the zero value is Exactly.
 */
namespace Framework;

public enum EStringMatchType
{
    Exactly = 0,
    Exactly_IgnoreCase = 1,
    Contains = 2,
    Contains_IgnoreCase = 3,
}
