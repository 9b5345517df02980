using System.Text;

namespace Heartline.FaultInjection.Tests.Support;

/// <summary>
/// Damaged copies of a script, made deterministically from a seed: first every line deleted, duplicated, cut at a
/// random point, stripped of one comma-separated column, given an unbalanced quote and given random bytes (as many
/// as are asked for), then random mixtures of several such edits, of whole-line swaps and of random bytes anywhere.
/// </summary>
public static class ScriptMutants
{
    private static readonly string[] s_kinds = ["delete", "duplicate", "truncate", "drop column", "unbalance quotes", "random bytes"];

    // Bytes that mean something to the format, and bytes that mean something to nothing.
    private static readonly char[] s_noise =
        ['(', ')', '{', '}', ',', '"', '=', '!', '<', '>', ':', '/', '\t', '\r', '\0', '\u001b', '\u00ff', '\ufffd', 'Ω', '漢', '-', '9', ' '];

    public static IEnumerable<ScriptMutant> Make(string script, int count, int seed)
    {
        var lines = script.Split('\n');
        var routes = RouteOfEachLine(lines);
        var random = new Random(seed);
        var number = 0;
        // Every line with every kind of edit when the count allows it, else an equal share of random lines per kind.
        var perKind = Math.Min(lines.Length, count / s_kinds.Length);
        for (var kind = 0; kind < s_kinds.Length; kind++)
        {
            for (var i = 0; i < perKind; i++)
            {
                var at = perKind == lines.Length ? i : random.Next(lines.Length);
                var copy = lines.ToList();
                Apply(copy, kind, at, random);
                yield return new ScriptMutant(number++, s_kinds[kind], at, routes[at], string.Join('\n', copy));
            }
        }
        while (number < count)
        {
            var copy = lines.ToList();
            var edits = random.Next(2, 6);
            var first = random.Next(copy.Count);
            for (var i = 0; i < edits; i++)
            {
                var at = i == 0 ? first : random.Next(copy.Count);
                switch (random.Next(3))
                {
                    case 0:
                        (copy[at], copy[random.Next(copy.Count)]) = (copy[random.Next(copy.Count)], copy[at]);
                        break;
                    default:
                        Apply(copy, random.Next(s_kinds.Length), Math.Min(at, copy.Count - 1), random);
                        break;
                }
            }
            yield return new ScriptMutant(number++, "mixed", first, routes[first], string.Join('\n', copy));
        }
    }

    private static void Apply(List<string> lines, int kind, int at, Random random)
    {
        var line = lines[at];
        switch (kind)
        {
            case 0:
                lines.RemoveAt(at);
                break;
            case 1:
                lines.Insert(at, line);
                break;
            case 2:
                lines[at] = line[..random.Next(line.Length + 1)];
                break;
            case 3:
                var columns = line.Split(',').ToList();
                if (columns.Count > 1)
                {
                    columns.RemoveAt(random.Next(columns.Count));
                }
                lines[at] = string.Join(',', columns);
                break;
            case 4:
                var quote = line.IndexOf('"', random.Next(line.Length + 1));
                lines[at] = quote >= 0 ? line.Remove(quote, 1) : line + "\"";
                break;
            default:
                var text = new StringBuilder(line);
                for (var i = random.Next(1, 6); i > 0; i--)
                {
                    text.Insert(random.Next(text.Length + 1), s_noise[random.Next(s_noise.Length)]);
                }
                lines[at] = text.ToString();
                break;
        }
    }

    /// <summary>For each line, the route whose label last came before it (A before the first).</summary>
    private static string[] RouteOfEachLine(string[] lines)
    {
        var routes = new string[lines.Length];
        var route = "A";
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("::ROUTE_", StringComparison.Ordinal))
            {
                route = line["::ROUTE_".Length..];
            }
            routes[i] = route;
        }
        return routes;
    }
}
