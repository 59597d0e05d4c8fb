namespace Zafrino.Engine.Storage;

/// <summary>
/// The preferences store that game code uses: the current world's (the host opens it at start-up,
/// before it makes the world, which takes it over; a test can give each world its own).
/// </summary>
public static class Prefs
{
    public static PreferencesStore Store { get => Core.WorldState.Current.Preferences; set => Core.WorldState.Current.Preferences = value; }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void SetStringUtf8(string key, ReadOnlySpan<byte> value) => Store.SetStringUtf8(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static bool Flush() => Store.Flush();
    public static void PrepareWrites(ReadOnlySpan<byte> likeValue) => Store.PrepareWrites(likeValue);
}
