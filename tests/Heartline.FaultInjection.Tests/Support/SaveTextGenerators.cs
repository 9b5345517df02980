/*
 * Supplies FsCheck generators of save texts, from well-formed JSON to broken input. Any mixes four
 * sources by weight; its JSON comes from Value and Member, which call each other with a falling
 * depth until only leaves remain. Damaged starts from a given record instead and hands its random
 * choices to Damage, which applies them in order. The pieces are joined as raw text without
 * escaping, so malformed tokens reach the reader unchanged.
 */
using System.Globalization;
using System.Text;
using FsCheck;
using FsCheck.Fluent;

namespace Heartline.FaultInjection.Tests.Support;

/// <summary>FsCheck generators of stored save texts: JSON built from the record's own member names with values of
/// every kind (right and wrong types, huge and odd numbers, escapes and lone surrogates, deep nesting), random
/// text, and small damage done to a real record.</summary>
public static class SaveTextGenerators
{
    private static readonly string[] s_members =
    [
        "m_isFristLaunch", "m_listPlaylist", "m_bookmarkInfo", "m_systemVoiceInfo", "m_RouteInfo", "m_listScenarioFlag",
        "m_listReadingRateFilename", "m_nowScenarioIndex", "m_isVibrationEnable", "m_voiceVolume", "m_soundVolume",
        "m_langauge", "m_bgmType", "m_listPlaylistEntryInfo", "m_index", "m_playNo", "m_datetime", "m_name", "m_value",
        "m_isRouteB", "m_isRouteF", "", "m_unknown", "M_VOICEVOLUME", "m_voiceVolume\u0000",
    ];

    /// <summary>
    /// Pasted as bare tokens: 2147483648 is one above int.MaxValue and 9223372036854775808 one
    /// above long.MaxValue, while 00, +1, NaN, .5 and 1. are not JSON numbers.
    /// </summary>
    private static readonly string[] s_numbers =
    [
        "0", "-0", "1", "-1", "8", "2147483647", "2147483648", "-2147483649", "9223372036854775808", "1e400", "-1e400",
        "1.5", "1E3", "0.0000001", "123456789012345678901234567890", "00", "+1", "NaN", "Infinity", ".5", "1.",
    ];

    /// <summary>
    /// Each entry carries its own quotes. A doubled backslash leaves an escape for the JSON reader
    /// to decode, while the single one before u001b puts a raw control character in the text.
    /// </summary>
    private static readonly string[] s_strings =
    [
        "\"\"", "\"Japanese\"", "\"English\"", "\"Traditional\"", "\"Simplification\"", "\"End\"", "\"\\u0000\"",
        "\"\\ud800\"", "\"\\udfff\\ud800\"", "\"\\\"\"", "\"\\x41\"", "\"\u001b[31m\"", "\"2026-05-04T21:30:15\"",
        "\"not a date\"", "\"\\u00e9\"", "\"" + new string('a', 5000) + "\"",
    ];

    /// <summary>
    /// Must stay below the three arrays: static initializers run in textual order, and building
    /// Value reads them.
    /// </summary>
    public static Gen<string> Any { get; } = Gen.Frequency(
        (6, Value(4)),
        (3, Record()),
        (1, ArbMap.Default.GeneratorFor<string>()),
        (1, Nested()));

    /// <summary>A real record with a few characters replaced, removed or repeated.</summary>
    public static Gen<string> Damaged(string record) =>
        from edits in Gen.Choose(1, 4)
        from positions in Gen.ArrayOf(Gen.Choose(0, record.Length - 1), edits)
        from kinds in Gen.ArrayOf(Gen.Choose(0, 3), edits)
        from chars in Gen.ArrayOf(Gen.Elements('"', '{', '}', '[', ']', ',', ':', '\\', '0', 'x', '\u0000', '\ud800'), edits)
        select Damage(record, positions, kinds, chars);

    private static Gen<string> Record() =>
        from members in Gen.ListOf(Member(3))
        select "{" + string.Join(",", members.Select(m => $"\"{m.Item1}\":{m.Item2}")) + "}";

    private static Gen<string> Value(int depth)
    {
        var leaf = Gen.OneOf(
            Gen.Elements("true", "false", "null"),
            Gen.Elements(s_numbers),
            Gen.Elements(s_strings),
            Gen.Choose(int.MinValue, int.MaxValue).Select(i => i.ToString(CultureInfo.InvariantCulture)));
        // Ends the recursion. Value(4) can nest four containers, and so can Record, whose own
        // braces enclose Value(3).
        if (depth == 0)
        {
            return leaf;
        }
        var array = Gen.ListOf(Value(depth - 1)).Select(items => "[" + string.Join(",", items) + "]");
        var obj = Gen.ListOf(Member(depth - 1))
            .Select(members => "{" + string.Join(",", members.Select(m => $"\"{m.Item1}\":{m.Item2}")) + "}");
        return Gen.Frequency((4, leaf), (1, array), (1, obj));
    }

    private static Gen<(string, string)> Member(int depth) =>
        from name in Gen.Elements(s_members)
        from value in Value(depth)
        select (name, value);

    /// <summary>Arrays or records nested far deeper than any reader allows.</summary>
    private static Gen<string> Nested() =>
        from depth in Gen.Choose(30, 3000)
        from kind in Gen.Choose(0, 2)
        select kind switch
        {
            0 => new string('[', depth) + new string(']', depth),
            1 => string.Concat(Enumerable.Repeat("{\"m_RouteInfo\":", depth)) + "{}" + new string('}', depth),
            _ => "{\"m_listPlaylist\":" + new string('[', depth) + new string(']', depth) + "}",
        };

    private static string Damage(string record, int[] positions, int[] kinds, char[] chars)
    {
        var text = new StringBuilder(record);
        for (var i = 0; i < positions.Length; i++)
        {
            // Positions were drawn for the undamaged length, and earlier removals may have
            // shortened the text. With 10 characters and two removals at 9, the second is clamped
            // to 8; an emptied text gives -1 and ends the loop.
            var at = Math.Min(positions[i], text.Length - 1);
            if (at < 0)
            {
                break;
            }
            switch (kinds[i])
            {
                case 0:
                    text[at] = chars[i];
                    break;
                case 1:
                    text.Remove(at, 1);
                    break;
                case 2:
                    text.Insert(at, chars[i]);
                    break;
                default:
                    // Repeats up to 16 characters in front of themselves: "abc" at 1 becomes
                    // "abcbc".
                    text.Insert(at, text.ToString(at, Math.Min(16, text.Length - at)));
                    break;
            }
        }
        return text.ToString();
    }
}
