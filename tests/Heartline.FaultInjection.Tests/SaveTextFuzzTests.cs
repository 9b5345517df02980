/*
 * Feeds damaged save texts to LocalSaveData.Load and checks both that nothing throws and what was
 * kept. The constructor sets up a host over an in-memory store and takes two reference texts, the
 * default record and the full one. Each test sends its inputs through Check, or through CheckFile
 * when the bytes on disk matter; these only collect failures, and the closing Report call is what
 * fails the test. LocalSaveData holds static state, so the class shares a collection with the
 * other tests that use it, and each input starts from a new SaveData.
 */
using System.Text;
using System.Text.Json;
using FsCheck;
using FsCheck.Fluent;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.FaultInjection.SaveWriter;
using Heartline.FaultInjection.Tests.Support;
using Heartline.Game.Framework;

namespace Heartline.FaultInjection.Tests;

/// <summary>
/// Stored save texts of every kind through <see cref="LocalSaveData.Load"/>: nothing may throw; text the reader
/// cannot take is kept under its own key and the default record of a first start is used; text it can take is used
/// as read (absent members at their new values), and the record can be saved again.
/// </summary>
[Collection(SaveDataCollection.NAME)]
public sealed class SaveTextFuzzTests : IDisposable
{
    private static readonly DateTime s_clock = new(2026, 5, 4, 21, 30, 15);

    private readonly ITestOutputHelper m_output;
    private readonly ListingStore m_store = new();
    private readonly HeadlessHost m_host;
    private readonly string m_defaultRecord;
    private readonly string m_fullRecord;
    /// <summary>
    /// xUnit makes a new instance for each test, so these failures and the input count belong to
    /// one test alone.
    /// </summary>
    private readonly List<string> m_failures = new();
    private int m_inputs;

    public SaveTextFuzzTests(ITestOutputHelper output)
    {
        m_output = output;
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = ShippedContent.Root,
            DataDir = Directory.CreateTempSubdirectory("heartline-savefuzz-").FullName,
            Clock = s_clock,
            Language = "Japanese",
            Prefs = m_store,
            ConsoleLogLevel = LogLevel.Error + 1,
        });
        // The world must be current before the first Load. The store is still empty here, so Load
        // leaves the default record in it, which is read back as the reference for Check.
        m_host.World.MakeCurrent();
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();
        m_defaultRecord = m_store.GetString(LocalSaveData.PREFS_KEY)!;
        var full = new SaveData();
        FullRecord.Fill(full);
        m_fullRecord = LocalSaveData.Serialize(full);
    }

    public void Dispose()
    {
        // The path is read before the host is disposed, and the directory is deleted only after
        // the host has let go of it.
        var data = m_host.Device.PersistentDataPath;
        m_host.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void GeneratedTextsNeverThrowAndUnreadableOnesAreKept()
    {
        var count = FaultScale.GeneratedSaveTexts;
        // Sample(generator, number of samples, seed, size).
        var generated = Gen.Sample(SaveTextGenerators.Any, count * 7 / 10, new Rnd(20260504UL), 30);
        // Takes whatever the first sample left, so rounding loses nothing: a count of 15 gives 10
        // generated and 5 damaged. Fixed seeds repeat the same texts.
        var damaged = Gen.Sample(SaveTextGenerators.Damaged(m_fullRecord), count - generated.Length, new Rnd(7UL), 30);

        foreach (var text in generated.Concat(damaged))
        {
            Check(text);
        }

        Report("generated (FsCheck)");
    }

    [Fact]
    public void ARealRecordCutAtEveryLengthNeverThrows()
    {
        for (var length = 0; length <= m_fullRecord.Length; length += FaultScale.TruncationStride)
        {
            Check(m_fullRecord[..length]);
        }
        // The stride can step over this cut, which lacks just the closing brace.
        Check(m_fullRecord[..^1]);

        Report($"truncations of a {m_fullRecord.Length}-character record");
    }

    [Fact]
    public void EveryMemberWithAWrongTypeOrAnOddNumberNeverThrows()
    {
        // Raw JSON fragments, put in without added quotes. Among them are the integers one past
        // each end of the int range, a number too large for a double and an unpaired surrogate.
        // Some fit some members, such as true for a flag, so Check works out for each text whether
        // it should be readable.
        string[] values = ["\"x\"", "1", "-1", "true", "null", "[]", "{}", "[null]", "[1,2]", "{\"m_index\":\"1\"}", "1e400",
            "2147483648", "-2147483649", "99999999999999999999999", "1.5", "\"\\ud800\""];
        using var document = JsonDocument.Parse(m_fullRecord);
        var members = document.RootElement.EnumerateObject().Select(m => m.Name).ToList();
        foreach (var member in members)
        {
            foreach (var value in values)
            {
                Check(ReplaceMember(document.RootElement, member, value));
            }
        }
        foreach (var value in values)
        {
            // These reach members inside nested objects, which ReplaceMember cannot. The comma
            // keeps index 3 from matching 30 or 300. With 16 values this loop adds 48 inputs.
            Check(m_fullRecord.Replace("\"m_index\":3,", "\"m_index\":" + value + ",", StringComparison.Ordinal));
            Check(m_fullRecord.Replace("\"m_isRouteC\":true", "\"m_isRouteC\":" + value, StringComparison.Ordinal));
            Check(m_fullRecord.Replace("\"m_value\":-20", "\"m_value\":" + value, StringComparison.Ordinal));
        }

        Report($"wrong member types ({members.Count} members)");
    }

    [Fact]
    public void InvalidUtf8InThePreferenceFileNeverThrows()
    {
        var random = new Random(8);
        var inputs = FaultScale.IsFull ? 1000 : 60;
        for (var i = 0; i < inputs; i++)
        {
            var bad = new byte[random.Next(1, 12)];
            for (var b = 0; b < bad.Length; b++)
            {
                // Continuation bytes without a lead, overlong lead bytes, bytes no UTF-8 text holds.
                bad[b] = (byte)random.Next(0x80, 0x100);
            }
            // The record is stored as a JSON string inside the outer object, so it needs escaping.
            // Backslashes go first; otherwise those added for the quotes would be doubled and the
            // string would end early.
            var record = Encoding.UTF8.GetBytes(m_fullRecord.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal));
            var at = random.Next(0, record.Length);
            // Even rounds put the bad bytes inside the record at a random place, odd rounds after
            // its end but still before the closing quote.
            var file = Encoding.UTF8.GetBytes("{\"data\":\"").Concat(i % 2 == 0 ? record[..at] : record).Concat(bad)
                .Concat(i % 2 == 0 ? record[at..] : []).Concat(Encoding.UTF8.GetBytes("\"}")).ToArray();
            CheckFile(file);
        }

        Report("invalid UTF-8 inside prefs.json");
    }

    /// <summary>
    /// Loads, uses and saves one text, then compares the store with what IsReadable says of it. At
    /// most one failure is recorded for each text, and an exception ends the check, since the store
    /// then says nothing useful.
    /// </summary>
    private void Check(string text)
    {
        m_inputs++;
        m_store.Clear();
        m_store.SetString(LocalSaveData.PREFS_KEY, text);
        LocalSaveData.m_data = new SaveData();
        try
        {
            LocalSaveData.Load();
            Use(LocalSaveData.m_data);
            LocalSaveData.Save();
        }
        catch (Exception e)
        {
            Fail(text, $"{e.GetType().Name}: {e.Message}");
            return;
        }
        var readable = IsReadable(text);
        // Load files a text it cannot take under a key with this prefix, so the number of such
        // keys shows which way it went.
        var kept = m_store.Values.Where(p => p.Key.StartsWith(LocalSaveData.UNREADABLE_KEY_PREFIX, StringComparison.Ordinal)).ToList();
        if (readable && kept.Count > 0)
        {
            Fail(text, "readable text was set aside");
        }
        else if (!readable && (kept.Count != 1 || kept[0].Value != text))
        {
            // Exactly one copy, equal to the input character for character, must remain.
            Fail(text, "unreadable text was not kept as it was");
        }
        else if (!readable && m_store.GetString(LocalSaveData.PREFS_KEY) != m_defaultRecord)
        {
            Fail(text, "unreadable text did not give the default record");
        }
    }

    /// <summary>Through the file store, as a run reads prefs.json from disk.</summary>
    private void CheckFile(byte[] contents)
    {
        m_inputs++;
        // Declared outside the try, so the folder outlives the host that has its files in use.
        using var folder = new TempFolder("savefile");
        File.WriteAllBytes(Path.Combine(folder.Path, Engine.Storage.FilePreferenceStore.FILE_NAME), contents);
        try
        {
            using var host = new HeadlessHost(new HostOptions
            {
                ContentRoot = ShippedContent.Root,
                DataDir = folder.Path,
                Clock = s_clock,
                Language = "Japanese",
                ConsoleLogLevel = LogLevel.Error + 1,
            });
            host.World.MakeCurrent();
            LocalSaveData.m_data = new SaveData();
            LocalSaveData.Load();
            Use(LocalSaveData.m_data);
            LocalSaveData.Save();
        }
        catch (Exception e)
        {
            Fail(Encoding.UTF8.GetString(contents), $"{e.GetType().Name}: {e.Message}");
        }
        finally
        {
            // The inner host made its own world current and is disposed by now, so the shared one
            // is put back for the next input.
            m_host.World.MakeCurrent();
        }
    }

    /// <summary>Reads the record as the game's views do, so a null left in it would throw here.</summary>
    private static void Use(SaveData data)
    {
        // Summing walks each element and reads its members. Sum over ints is checked, so a total
        // outside the int range also throws and is recorded.
        _ = data.m_listPlaylist.Sum(p => p.m_listPlaylistEntryInfo.Sum(e => e.m_index + e.m_playNo));
        _ = data.m_bookmarkInfo.Concat(data.m_systemVoiceInfo).Sum(b => b.m_datetime.Length + b.m_index);
        _ = data.m_listScenarioFlag.Sum(f => f.m_name.Length + f.m_value);
        _ = data.m_listReadingRateFilename.Sum(n => n.Length);
        _ = data.m_RouteInfo.m_isRouteB;
        // Reads the static record, not the parameter; callers pass LocalSaveData.m_data, so both
        // are the same.
        _ = LocalSaveData.GetNowLanguage();
    }

    /// <summary>
    /// Decides independently of Load what it should have done. The JSON text null parses but yields
    /// no record, so it counts as unreadable. A string with an unpaired surrogate cannot be encoded
    /// for the reader and gives an ArgumentException instead of a JsonException.
    /// </summary>
    private static bool IsReadable(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, SaveDataJsonContext.Default.SaveData) is not null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Rebuilds the top-level object with one value exchanged and the others copied as raw text:
    /// {"a":1,"b":2} with b and [] becomes {"a":1,"b":[]}.
    /// </summary>
    private static string ReplaceMember(JsonElement root, string member, string value) =>
        "{" + string.Join(",", root.EnumerateObject().Select(m => $"\"{m.Name}\":{(m.Name == member ? value : m.Value.GetRawText())}")) + "}";

    private void Fail(string text, string why)
    {
        // Only the first ten carry an excerpt, as Report shows no more; later ones still count.
        if (m_failures.Count < 10)
        {
            m_failures.Add($"{why} <- {(text.Length > 200 ? text[..200] + "..." : text)}");
        }
        else
        {
            m_failures.Add(why);
        }
    }

    /// <summary>
    /// Each test must end with this call, or its collected failures go unnoticed. The figures are
    /// written before the assertion so that a failing run shows them too.
    /// </summary>
    private void Report(string what)
    {
        Figures.Report(m_output, $"save texts, {what}: {m_inputs} inputs, {m_failures.Count} failures");
        Assert.True(m_failures.Count == 0, string.Join("\n", m_failures.Take(10)));
    }
}
