namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Copies a part of an array.</summary>
public static class ArrayExtension
{
    public static T[] SubArray<T>(this T[] data, int index, int length) => data[index..(index + length)];
}

/// <summary>Reads a stored flag.</summary>
public static class IntExtensions
{
    public static bool ToBool(this int n) => n == 1;
}

/// <summary>Writes a flag for storage.</summary>
public static class BoolExtension
{
    public static int ToInt(this bool flag) => flag ? 1 : 0;

    public static string ToIntToString(this bool flag) => flag ? "1" : "0";
}

/// <summary>Reads Unix seconds.</summary>
public static class LongExtension
{
    public static DateTime ToUtcDateTime(this long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
}
