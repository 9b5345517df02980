/*
 * Forwards each call to the store held by Time.Current's services, so the store follows the
 * current world.
 */
namespace Heartline.Engine;

/// <summary>The preference store of the current world.</summary>
public static class Prefs
{
    public static bool HasKey(string key) => Time.Current.Services.Prefs.HasKey(key);

    public static string? GetString(string key) => Time.Current.Services.Prefs.GetString(key);

    public static void SetString(string key, string value) => Time.Current.Services.Prefs.SetString(key, value);

    public static void DeleteKey(string key) => Time.Current.Services.Prefs.DeleteKey(key);

    /// <summary>
    /// SetString and DeleteKey do not flush; this does, and returns the store's result.
    /// </summary>
    public static bool Save() => Time.Current.Services.Prefs.Flush();
}
