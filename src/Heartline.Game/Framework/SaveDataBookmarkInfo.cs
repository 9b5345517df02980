using System.Globalization;
using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>A bookmarked voice line (its command index) or a launch voice (its id), with the local date and time
/// it was added.</summary>
public sealed class SaveDataBookmarkInfo
{
    public int m_index;

    /// <summary>Local date and time as round-trip ISO 8601 text without a zone offset, written and read with the
    /// invariant culture so that it reads back to the same local value whatever calendar or digits the device's
    /// culture uses.</summary>
    public string m_datetime = string.Empty;

    [JsonConstructor]
    public SaveDataBookmarkInfo()
    {
    }

    public SaveDataBookmarkInfo(int index, string datetime)
    {
        m_index = index;
        m_datetime = datetime;
    }

    public static string ToDateTimeText(DateTime localNow) =>
        DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads <see cref="m_datetime"/> back as a local date and time. Texts with a zone offset, and texts in the
    /// current culture's own form, are accepted too.</summary>
    public bool TryGetDateTime(out DateTime value) =>
        DateTime.TryParse(m_datetime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
        || DateTime.TryParse(m_datetime, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
}
