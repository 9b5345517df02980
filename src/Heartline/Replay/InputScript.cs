/*
 * Reads a gesture script into a list of events in file order, stopping at the first bad line. Load
 * reads the file and hands its text to Parse, which walks the lines once: ParseLine checks a line
 * by itself and builds its event, then the time and finger state carried over from earlier lines
 * decide whether that event may follow them. Complaints about a line are built by Error, so they
 * start with the source name and line number. The constructor is private, so an instance holds
 * only events that passed these checks.
 */
using System.Globalization;
using System.Numerics;

namespace Heartline.Replay;

/// <summary>
/// Scripted touches, swipes and keys read from a text file, one gesture a line:
/// <code>
/// # a comment, on its own line or after a gesture
/// 0.50 down 540 960          finger down (and held)
/// 0.60 move 560 900          held finger moves
/// 0.70 up                    finger lifted where it is
/// 1.00 tap 540 960           down for one frame, then up
/// 2.00 swipe 540 1200 540 600 0.2   down, moved over 0.2 s (default 0.1), up
/// 3.00 key back              the back key
/// </code>
/// Times are seconds from the start and never go backwards; positions are reference-canvas pixels
/// (1080 x 1920, origin top-left).
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Point accepts both edges of the canvas, so 1080 and 1920 are themselves valid coordinates.
    /// </summary>
    public const float CANVAS_WIDTH = 1080f;
    public const float CANVAS_HEIGHT = 1920f;
    public const double DEFAULT_SWIPE_SECONDS = 0.1;

    private InputScript(IReadOnlyList<InputScriptEvent> events)
    {
        Events = events;
    }

    public IReadOnlyList<InputScriptEvent> Events { get; }

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"cannot read input file {path}: {e.Message}");
        }
        // Error messages get the file name without its folder.
        return Parse(text, Path.GetFileName(path));
    }

    public static InputScript Parse(string text, string source)
    {
        var events = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        var lastTime = 0.0;
        var isFingerDown = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // A '#' starts a comment wherever it stands, even inside a word. The Trim below also
            // removes the '\r' that splitting at '\n' leaves in files with Windows line ends.
            var comment = line.IndexOf('#');
            line = (comment >= 0 ? line[..comment] : line).Trim();
            if (line.Length == 0)
            {
                continue;
            }
            // Counts blank and comment lines too, so the number in a message matches the one an
            // editor shows.
            var number = i + 1;
            var parsed = ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), number, source);
            // Equal times pass, so several gestures may share a moment and keep their file order.
            if (parsed.Time < lastTime)
            {
                throw Error(source, number, $"time {Format(parsed.Time)} is before the previous line's {Format(lastTime)}");
            }
            lastTime = parsed.Time;
            // The state carries over from line to line: down, move, up takes it from false to
            // true, true and false again.
            isFingerDown = FingerAfter(parsed, isFingerDown, source, number);
            events.Add(parsed);
        }
        return new InputScript(events);
    }

    /// <summary>Whether the finger is down after this gesture; a move or lift with no finger down, or a second
    /// finger down, is refused, since the game would never see such a touch.</summary>
    private static bool FingerAfter(InputScriptEvent gesture, bool isFingerDown, string source, int line) => gesture.Kind switch
    {
        InputScriptEvent.EventKind.Down when isFingerDown => throw Error(source, line, "'down' while the finger is already down (lift it with 'up' first)"),
        InputScriptEvent.EventKind.Move when !isFingerDown => throw Error(source, line, "'move' with no finger down (put it down with 'down' first)"),
        InputScriptEvent.EventKind.Up when !isFingerDown => throw Error(source, line, "'up' with no finger down (put it down with 'down' first)"),
        InputScriptEvent.EventKind.Down => true,
        InputScriptEvent.EventKind.Up => false,
        _ => isFingerDown,
    };

    /// <summary>
    /// Needs at least one word, which Parse ensures by skipping blank lines; words[0] is therefore
    /// read without a length test.
    /// </summary>
    private static InputScriptEvent ParseLine(string[] words, int line, string source)
    {
        if (!TryNumber(words[0], out var time) || time < 0)
        {
            throw Error(source, line, $"'{words[0]}' is not a time in seconds");
        }
        if (words.Length < 2)
        {
            throw Error(source, line, "missing action after the time (down, move, up, tap, swipe or key)");
        }
        var action = words[1].ToLowerInvariant();
        // The words after time and action: "2.00 swipe 540 1200 540 600 0.2" leaves five, the last
        // being the optional duration.
        var args = words.AsSpan(2);
        switch (action)
        {
            case "down":
            case "move":
            case "tap":
                Expect(args, 2, $"{action} X Y", source, line);
                var at = Point(args[0], args[1], source, line);
                var kind = action switch
                {
                    "down" => InputScriptEvent.EventKind.Down,
                    "move" => InputScriptEvent.EventKind.Move,
                    _ => InputScriptEvent.EventKind.Tap,
                };
                // These gestures have a single position, so it serves as both start and end, with
                // a duration of 0.
                return new InputScriptEvent(time, kind, at, at, 0, line);
            case "up":
                Expect(args, 0, "up", source, line);
                return new InputScriptEvent(time, InputScriptEvent.EventKind.Up, default, default, 0, line);
            case "swipe":
                if (args.Length is not (4 or 5))
                {
                    throw Error(source, line, "expected 'swipe X1 Y1 X2 Y2 [SECONDS]'");
                }
                var from = Point(args[0], args[1], source, line);
                var to = Point(args[2], args[3], source, line);
                var duration = DEFAULT_SWIPE_SECONDS;
                // The length is tested first: with four arguments there is no args[4] and the
                // default stays, with five TryNumber overwrites it. A duration of 0 is refused.
                if (args.Length == 5 && (!TryNumber(args[4], out duration) || duration <= 0))
                {
                    throw Error(source, line, $"'{args[4]}' is not a positive swipe duration in seconds");
                }
                return new InputScriptEvent(time, InputScriptEvent.EventKind.Swipe, from, to, duration, line);
            case "key":
                Expect(args, 1, "key back", source, line);
                if (!args[0].Equals("back", StringComparison.OrdinalIgnoreCase))
                {
                    throw Error(source, line, $"unknown key '{args[0]}' (only 'back')");
                }
                return new InputScriptEvent(time, InputScriptEvent.EventKind.Back, default, default, 0, line);
            default:
                throw Error(source, line, $"unknown action '{words[1]}' (down, move, up, tap, swipe or key)");
        }
    }

    /// <summary>
    /// Demands the exact count, so a surplus word is an error and not silently ignored; usage is
    /// the form the message shows.
    /// </summary>
    private static void Expect(ReadOnlySpan<string> args, int count, string usage, string source, int line)
    {
        if (args.Length != count)
        {
            throw Error(source, line, $"expected '{usage}'");
        }
    }

    private static Vector2 Point(string x, string y, string source, int line)
    {
        if (!TryNumber(x, out var px) || !TryNumber(y, out var py))
        {
            throw Error(source, line, $"'{x} {y}' is not a position in canvas pixels");
        }
        // Compared as double, before the narrowing to float, so the bounds apply to the number as
        // written: 1080.5 is refused.
        if (px < 0 || px > CANVAS_WIDTH || py < 0 || py > CANVAS_HEIGHT)
        {
            throw Error(source, line, $"position {x} {y} is outside the {CANVAS_WIDTH} x {CANVAS_HEIGHT} canvas");
        }
        return new Vector2((float)px, (float)py);
    }

    /// <summary>
    /// The IsFinite test matters because TryParse accepts NaN and infinity, and NaN would slip
    /// through the callers' range checks, where comparing it gives false. The invariant culture
    /// makes the decimal sign a point on every system.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>
    /// Shows at most three decimals and drops trailing zeros, so 0.50 prints as 0.5.
    /// </summary>
    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in throw expressions. A
    /// message reads like "demo.txt:4: expected 'up'".
    /// </summary>
    private static InputScriptException Error(string source, int line, string message) =>
        new($"{source}:{line}: {message}");
}
