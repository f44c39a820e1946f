/*
 * Turns the program's arguments into a record, or into a one-line reason for refusing them. Parse
 * goes through the arguments once and replaces the record by a changed copy for each option, so a
 * repeated option keeps its last value. ParseKeys and ParseClicks read the scripted input lists
 * and hand back a note on the first bad item, which Parse puts into its message. The first error
 * ends the parse with null, so a caller never gets a half-read command line.
 */
using System.Globalization;

namespace Parlor.Desktop;

/// <summary>What the player (or a test) asked for on the command line.</summary>
public sealed record CommandLine
{
    public string? Scene { get; init; }
    /// <summary>
    /// Null means no limit: the loop runs until the window closes or the game asks to quit.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Stats { get; init; }
    public string? SettingsPath { get; init; }
    public int? Seed { get; init; }
    public bool ListScenes { get; init; }

    /// <summary>A folder to write the program's icon files into, instead of running.</summary>
    public string? WriteIcons { get; init; }

    /// <summary>Keys pressed by script: each goes down in its frame (counted from 0) and up in the next.</summary>
    public IReadOnlyList<(int Frame, Parlor.Engine.Input.Key Key)> Keys { get; init; } = [];

    /// <summary>Clicks by script at window pixels: pressed in its frame, released in the next.</summary>
    public IReadOnlyList<(int Frame, System.Numerics.Vector2 At)> Clicks { get; init; } = [];
    /// <summary>Game steps of 1/60 s run for each drawn frame, to fast-forward a scripted run; 1 is real time.</summary>
    public int Fast { get; init; } = 1;
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>
    /// A new option needs a line here as well as a case in Parse, since nothing ties the two
    /// together.
    /// </summary>
    public const string Usage = """
        Usage: parlor [options]

          --scene NAME       start in scene NAME instead of the start-up scene
          --frames N         run N frames, then exit
          --screenshot PATH  write a PNG of the last frame to PATH before exit
          --stats            at exit, print frame timings and memory as one line of JSON
          --settings PATH    keep settings in PATH instead of the usual place
          --seed N           seed the random source, so a run can be replayed
          --keys LIST        press keys by script: FRAME:KEY pairs split by commas, e.g. 20:D2,40:Enter
          --clicks LIST      click by script: FRAME:XxY at window pixels, split by commas, e.g. 60:640x360
          --fast N           run N game steps of 1/60 s for each drawn frame (1 to 60), to fast-forward a scripted run
          --list-scenes      print every scene name, one a line, and exit
          --write-icons DIR  write the program's icon as PNG files (48, 128 and 256 px) into DIR, and exit
          --help             print this text and exit
          --version          print the version and exit
        """;

    /// <summary>Parses the arguments; a bad one gives null and a one-line reason.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Splits --name=value at the first equals sign, so the value may contain more of them.
            // The index must be above 2 to leave a name of at least one character: --=x stays
            // whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=') is int eq and > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Gives the text after the equals sign, or else moves i on and takes the next argument
            // as it stands, even with a leading dash, which is how --seed -5 works. Call it once
            // per option, because it moves i. Null means the arguments ran out; an empty inline
            // value, as in --scene=, comes back empty and leaves the next argument alone.
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h": result = result with { Help = true }; break;
                case "--version": result = result with { Version = true }; break;
                case "--stats": result = result with { Stats = true }; break;
                case "--list-scenes": result = result with { ListScenes = true }; break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrEmpty(scene)) { error = "--scene needs a scene name"; return null; }
                    result = result with { Scene = scene };
                    break;
                case "--frames":
                    var frames = Value();
                    // NumberStyles.None takes digits only, so signs and spaces are refused, as are
                    // numbers too large for an int. A missing value is null, which fails to parse
                    // in the same way.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    { error = $"--frames needs a whole number of at least 1, not \"{frames}\""; return null; }
                    result = result with { Frames = n };
                    break;
                case "--seed":
                    var seed = Value();
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                    { error = $"--seed needs a whole number, not \"{seed}\""; return null; }
                    result = result with { Seed = s };
                    break;
                case "--keys":
                    // badKey stays empty when no list was given, and the message then shows just
                    // the expected form.
                    var keys = ParseKeys(Value(), out var badKey);
                    if (keys == null) { error = $"--keys needs FRAME:KEY pairs split by commas, such as 20:D2,40:Enter{badKey}; key names: {KeyNames}"; return null; }
                    result = result with { Keys = keys };
                    break;
                case "--clicks":
                    var clicks = ParseClicks(Value(), out var badClick);
                    if (clicks == null) { error = $"--clicks needs FRAME:XxY items split by commas, such as 60:640x360{badClick}"; return null; }
                    result = result with { Clicks = clicks };
                    break;
                case "--fast":
                    var fast = Value();
                    // The top value of 60 runs one second of game time for each drawn frame.
                    if (!int.TryParse(fast, NumberStyles.None, CultureInfo.InvariantCulture, out var f) || f < 1 || f > 60)
                    { error = $"--fast needs a whole number from 1 to 60, not \"{fast}\""; return null; }
                    result = result with { Fast = f };
                    break;
                case "--screenshot":
                    var shot = Value();
                    // The ending matters because Raylib chooses the image format from it.
                    if (string.IsNullOrWhiteSpace(shot) || !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    { error = $"--screenshot needs a path ending in .png, not \"{shot}\""; return null; }
                    result = result with { Screenshot = shot };
                    break;
                case "--write-icons":
                    var icons = Value();
                    if (string.IsNullOrWhiteSpace(icons)) { error = "--write-icons needs a folder"; return null; }
                    result = result with { WriteIcons = icons };
                    break;
                case "--settings":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path)) { error = "--settings needs a file path"; return null; }
                    result = result with { SettingsPath = path };
                    break;
                default:
                    // Any =value has been cut off by now, so --foo=3 is reported as --foo.
                    error = arg.StartsWith('-') ? $"unknown option \"{arg}\"" : $"unexpected argument \"{arg}\"";
                    return null;
            }
            // The names joined by "or" form one pattern, so the inline test applies to the whole
            // list. --stats=1 is refused here although the switch has just accepted it, and the
            // record built so far is dropped.
            if (inline != null && arg is "--help" or "-h" or "--version" or "--stats" or "--list-scenes")
            { error = $"{arg} takes no value"; return null; }
        }
        return result;
    }

    /// <summary>The key names that --keys takes, for its error message.</summary>
    public static string KeyNames { get; } = string.Join(" ",
        Enum.GetValues<Parlor.Engine.Input.Key>().Where(k => k != Parlor.Engine.Input.Key.None).Select(k => k.ToString()).Distinct());

    /// <summary>
    /// Gives the pairs in the order written, unsorted. Null means the list was refused: bad then
    /// describes the first faulty part, or is empty if the text was missing or blank.
    /// </summary>
    private static List<(int, Parlor.Engine.Input.Key)>? ParseKeys(string? text, out string bad)
    {
        bad = "";
        if (string.IsNullOrWhiteSpace(text)) return null;
        var list = new List<(int, Parlor.Engine.Input.Key)>();
        // Spaces around a part are trimmed but empty parts are kept, so a trailing comma gets the
        // whole list refused.
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var bits = part.Split(':');
            string? why = null;
            // The last branch runs only when both frame and key have been parsed. Enum.TryParse
            // also accepts numbers, so 20:13 could pass as whichever key has that value; the
            // int.TryParse test refuses it, and digit keys go by names such as D2.
            if (bits.Length != 2) why = "is not FRAME:KEY";
            else if (!int.TryParse(bits[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)) why = $"has no frame number before the colon";
            else if (!Enum.TryParse<Parlor.Engine.Input.Key>(bits[1], ignoreCase: true, out var key) || key == Parlor.Engine.Input.Key.None
                || int.TryParse(bits[1], out _))
                why = $"names no key \"{bits[1]}\"";
            else list.Add((frame, key));
            if (why != null) { bad = $" (\"{part}\" {why})"; return null; }
        }
        return list;
    }

    /// <summary>
    /// Follows the same rules as ParseKeys, with a position in place of the key: 60:640x360 gives
    /// frame 60 and (640, 360).
    /// </summary>
    private static List<(int, System.Numerics.Vector2)>? ParseClicks(string? text, out string bad)
    {
        bad = "";
        if (string.IsNullOrWhiteSpace(text)) return null;
        var list = new List<(int, System.Numerics.Vector2)>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var bits = part.Split(':');
            // The separator is a lower-case x. The empty array stands in when there is no single
            // colon, so bits[1] is not read out of range.
            var xy = bits.Length == 2 ? bits[1].Split('x') : [];
            string? why = null;
            // NumberStyles.Float allows signs, fractions and exponents, so -5x10.5 is accepted. It
            // also parses NaN and Infinity, which the IsFinite tests then refuse.
            if (bits.Length != 2) why = "is not FRAME:XxY";
            else if (!int.TryParse(bits[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)) why = "has no frame number before the colon";
            else if (xy.Length != 2 || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                || !float.IsFinite(x) || !float.IsFinite(y))
                why = "has no pixel XxY after the colon";
            else list.Add((frame, new System.Numerics.Vector2(x, y)));
            if (why != null) { bad = $" (\"{part}\" {why})"; return null; }
        }
        return list;
    }
}
