namespace Kestrelby.Engine.Platform;

/// <summary>
/// Small values kept between runs. Keys are case-sensitive; a key holds one type, and reads as absent in any other.
/// </summary>
public static class Preferences
{
    /// <summary>Every key with its int, float or string.</summary>
    public static IReadOnlyDictionary<string, object> All => Store.Values;

    private static PreferenceStore Store => Runtime.Current.Preferences;

    public static bool HasKey(string key) => Store.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => Store.Values = Store.Values.Remove(key);

    public static void DeleteAll() => Store.Values = Store.Values.Clear();

    /// <summary>
    /// Starts writing everything at once, on another thread. It is cheap: call it after each change that matters.
    /// </summary>
    public static void Save() => Store.Save();

    /// <summary>Saves, and blocks until it is on the disk.</summary>
    public static void Flush() => Store.Flush();

    private static T Get<T>(string key, T fallback) =>
        Store.Values.TryGetValue(key, out var value) && value is T typed ? typed : fallback;

    private static void Set<T>(string key, T value)
        where T : IEquatable<T>
    {
        if (!(Store.Values.TryGetValue(key, out var old) && old is T typed && typed.Equals(value)))
            Store.Values = Store.Values.SetItem(key, value);
    }
}
