/*
 * Checks when launch voices may play: first the hour window of a single entry, then the list
 * offered for the host's clock. The second test loads a small table through GameTestHost with a
 * fixed time, so its results do not depend on when it runs.
 */
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Framework;

public sealed class MasterDataLaunchVoiceTests
{
    /// <summary>
    /// An end below the start wraps past midnight: 23 to 3 covers 23, 0, 1 and 2. Equal bounds, as
    /// in 7 to 7, give an empty window and not a whole day; a whole day is written 0 to 24.
    /// </summary>
    [Theory]
    [InlineData(23, 3, 22, false)]
    [InlineData(23, 3, 23, true)]
    [InlineData(23, 3, 0, true)]
    [InlineData(23, 3, 2, true)]
    [InlineData(23, 3, 3, false)]
    [InlineData(22, 2, 1, true)]
    [InlineData(22, 2, 2, false)]
    [InlineData(6, 12, 5, false)]
    [InlineData(6, 12, 6, true)]
    [InlineData(6, 12, 11, true)]
    [InlineData(6, 12, 12, false)]
    [InlineData(0, 24, 23, true)]
    [InlineData(7, 7, 7, false)]
    [InlineData(7, 7, 12, false)]
    public void HourWindowsIncludeTheirStartAndExcludeTheirEnd(int start, int end, int hour, bool expected)
    {
        var info = new MasterDataLaunchVoiceInfo { m_timezoneStart = start, m_timezoneEnd = end };

        Assert.Equal(expected, info.IsPlayableAt(hour));
    }

    /// <summary>
    /// Only the hour counts, so 02:59 still belongs to 23 to 3. "Late" ends at 0, which leaves it
    /// the single hour 23.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 22:59", new string[0])]
    [InlineData("2026-12-23 23:00", new[] { "Night", "Late" })]
    [InlineData("2026-12-24 02:59", new[] { "Night" })]
    [InlineData("2026-12-24 03:00", new[] { "Dawn" })]
    public void OffersTheVoicesOfTheLocalHourInListOrder(string now, string[] expected)
    {
        using var host = new GameTestHost(new Dictionary<string, string> { ["MasterDatas/MasterDataLaunchVoice.json"] = """
            { "m_listLaunchVoice": [
              { "m_id": 2000, "m_filename": "Night", "m_timezoneStart": 23, "m_timezoneEnd": 3 },
              { "m_id": 2001, "m_filename": "Dawn", "m_timezoneStart": 3, "m_timezoneEnd": 6 },
              { "m_id": 2002, "m_filename": "Late", "m_timezoneStart": 23, "m_timezoneEnd": 0 }
            ] }
            """ }, clock: DateTime.Parse(now));
        host.Host.Step();

        Assert.Equal(expected, MasterDataLaunchVoice.LoadMasterData().GetNowPlayLaunchVoiceList());
    }
}
