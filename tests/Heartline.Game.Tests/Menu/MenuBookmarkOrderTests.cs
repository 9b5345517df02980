/*
 * Pins down how bookmark rows are ordered and how their texts are shortened, calling the static
 * functions directly without a host or save data. CompareRows ranks by group first, playlist rows,
 * then player bookmarks, then system voices, and applies the chosen sort within that.
 */
using Heartline.Game.Menu;
using static Heartline.Game.Menu.MenuBookmarkManager;

namespace Heartline.Game.Tests.Menu;

public sealed class MenuBookmarkOrderTests
{
    /// <summary>
    /// The last pair separates UTF-8 from UTF-16 order: U+FF5E starts with byte EF and U+1F600 with
    /// F0, but in UTF-16 the emoji's surrogate D83D would sort before FF5E.
    /// </summary>
    [Theory]
    [InlineData("あさ", "アサ")]
    [InlineData("アサ", "朝")]
    [InlineData("あさ", "朝")]
    [InlineData("abc", "abcd")]
    [InlineData("Zed", "apple")]
    [InlineData("\uFF5E", "\U0001F600")]
    public void NameOrderIsUtf8ByteOrder(string first, string second)
    {
        Assert.True(CompareUtf8(first, second) < 0);
        Assert.True(CompareUtf8(second, first) > 0);
        Assert.Equal(Math.Sign(CompareBytes(first, second)), Math.Sign(CompareUtf8(first, second)));
    }

    [Fact]
    public void NameSortPutsHiraganaBeforeKatakanaBeforeKanjiAndEqualTextsByIndex()
    {
        // 9 stands before 7 with the same text. Array.Sort is not stable, so the comparison itself
        // has to settle ties by index.
        var rows = new[] { Row(5, "朝"), Row(9, "アサ"), Row(3, "あさ"), Row(7, "アサ") };

        Array.Sort(rows, (a, b) => CompareRows(a, b, EnumBookmarkSortType.Name));

        Assert.Equal([3, 7, 9, 5], rows.Select(r => r.m_index));
    }

    [Theory]
    [InlineData(EnumBookmarkSortType.Date, new[] { 4, 1, 2, 3 })]
    [InlineData(EnumBookmarkSortType.Length, new[] { 4, 3, 2, 1 })]
    [InlineData(EnumBookmarkSortType.Index, new[] { 4, 1, 2, 3 })]
    public void PlaylistRowsLeadThenPlayerBookmarksThenSystemVoicesWhateverTheOrder(EnumBookmarkSortType type, int[] expected)
    {
        // The system voice has the earliest date and shortest text, and row 4 the latest and
        // longest, so either would land at the wrong end if the groups did not come first.
        var rows = new[]
        {
            Row(2001, "x", system: true, minutes: 0),
            Row(3, "abc", minutes: 3),
            Row(2, "abcd", minutes: 2),
            Row(1, "abcde", minutes: 1),
            Row(4, "long text here", registerNo: 0, minutes: 9),
        };

        Array.Sort(rows, (a, b) => CompareRows(a, b, type));

        Assert.Equal(expected, rows.Take(4).Select(r => r.m_index));
        Assert.Equal(2001, rows[4].m_index);
    }

    /// <summary>
    /// Twelve characters get the suffix although nothing is cut off; the playlist version below
    /// leaves twelve alone, so the two functions are not interchangeable.
    /// </summary>
    [Theory]
    [InlineData("12345678901", "12345678901")]
    [InlineData("123456789012", "123456789012　...")]
    [InlineData("あいうえおかきくけこさしす", "あいうえおかきくけこさし　...")]
    public void BookmarkRowsCutAtTwelveCharactersAndTwelveItselfGetsTheSuffix(string serif, string shown) =>
        Assert.Equal(shown, GetViewSerifText(serif));

    [Theory]
    [InlineData("123456789012", "123456789012")]
    [InlineData("1234567890123", "123456789012　...")]
    public void PlaylistRowsCutOnlyTextsLongerThanTwelve(string serif, string shown) =>
        Assert.Equal(shown, MenuPlaylistItemBase.GetViewSerifText(serif));

    private static int CompareBytes(string a, string b) =>
        System.Text.Encoding.UTF8.GetBytes(a).AsSpan().SequenceCompareTo(System.Text.Encoding.UTF8.GetBytes(b));

    /// <summary>
    /// The defaults describe a player bookmark outside the playlist; registerNo 0 is the first
    /// playlist position.
    /// </summary>
    private static MenuBookmarkData Row(int index, string serif, bool system = false, int registerNo = -1, int minutes = 0)
    {
        var row = new MenuBookmarkData(index, registerNo, new DateTime(2026, 1, 1).AddMinutes(minutes), system);
        row.m_serif = serif;
        return row;
    }
}
