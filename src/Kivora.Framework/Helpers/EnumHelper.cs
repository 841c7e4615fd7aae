namespace Framework;

/// <summary>An enumeration's numbers and names, in ascending order of value.</summary>
public static class EnumHelper
{
    /// <summary>Where two names share a number, one of them stands for it.</summary>
    public static Dictionary<int, string> ConvertToDictionaryKeyInt<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>().Distinct().ToDictionary(value => Convert.ToInt32(value), value => value.ToString());

    public static Dictionary<string, int> ConvertToDictionaryKeyString<T>()
        where T : struct, Enum => Enum.GetNames<T>().Zip(ConvertToListInt<T>()).ToDictionary();

    public static List<int> ConvertToListInt<T>()
        where T : struct, Enum => [.. Enum.GetValues<T>().Select(value => Convert.ToInt32(value))];
}
