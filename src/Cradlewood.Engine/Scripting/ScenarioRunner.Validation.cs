/*
 * Proves the form of a scenario's commands before the game is touched: Run passes each command of
 * the script through Validate first, and the first ScenarioException ends the run with EXIT_ERROR
 * and nothing executed. Validate picks a case by name, checks the argument count, then hands
 * single arguments to small helpers that return quietly or throw. Nothing parsed here is kept,
 * since Execute reads the same texts again with its own Parse calls. The checks therefore have to
 * be at least as strict as that later parsing.
 */
using System.Globalization;

namespace Cradlewood.Engine.Scripting;

public sealed partial class ScenarioRunner
{
    private static readonly string[] BackKeys = { "back" };
    private static readonly string[] FocusWords = { "lost", "gained" };

    /// <summary>The longest wait and the most frames one command may run: an hour of game time.</summary>
    public const double MAX_WAIT_SECONDS = 3600;
    /// <summary>
    /// 3600 s at 60 frames a second gives 216,000, so this has to change together with
    /// MAX_WAIT_SECONDS or FRAME.
    /// </summary>
    public const int MAX_FRAMES = 216_000;

    /// <summary>The farthest one clock step may move: a hundred years either way.</summary>
    public const double MAX_CLOCK_STEP_SECONDS = 100 * 366 * 86400.0;

    private static readonly string[] PREF_TYPES = { "int", "float", "string" };
    private static readonly string[] SWIPES = { "up", "down", "left", "right" };

    /// <summary>Checks a command's name and arguments without running it.</summary>
    public static void Validate(ScenarioCommand c)
    {
        var a = c.Args;
        switch (c.Name)
        {
            case "clock":
                Count(c, 1, "clock 2026-12-23T10:00:00 | clock +SECONDS");
                // The first character picks the form: "+3600" or "-30" must be a number, anything
                // else must satisfy ParseClock, which SetClock calls again and whose result it
                // uses without a null check.
                if (a[0][0] is '+' or '-' ? !IsNumber(a[0]) : ParseClock(a[0]) == null)
                {
                    throw Bad(c, $"\"{a[0]}\" is neither a local date and time (2026-12-23T10:00:00) nor +SECONDS");
                }
                // Math.Abs bounds steps in both directions at 3,162,240,000 s, which keeps the
                // later TimeSpan.FromSeconds from overflowing.
                if (a[0][0] is '+' or '-' && Math.Abs(Number(c, a[0])) > MAX_CLOCK_STEP_SECONDS)
                {
                    throw Bad(c, $"a clock step can move at most {MAX_CLOCK_STEP_SECONDS:0} s (a hundred years)");
                }
                break;
            case "seed":
                Count(c, 1, "seed N");
                // Called only for its exception; the parsed value is dropped.
                Integer(c, a[0]);
                break;
            case "pref":
            case "expect-pref":
                Count(c, 3, $"{c.Name} int|float|string KEY VALUE");
                OneOf(c, a[0], PREF_TYPES);
                // OneOf has left three types, and "string" needs no further check because any text
                // is a valid value.
                if (a[0] == "int")
                {
                    Integer(c, a[2]);
                }
                else if (a[0] == "float")
                {
                    Number(c, a[2]);
                }
                break;
            case "setting":
                Count(c, 2, "setting KEY VALUE");
                break;
            case "scene":
                Count(c, 1, "scene NAME");
                break;
            case "start":
            case "quit":
            case "up":
                Count(c, 0, c.Name);
                break;
            case "frames":
                Count(c, 1, "frames N");
                int frames = Integer(c, a[0]);
                // Zero passes and simply runs no frame.
                if (frames < 0)
                {
                    throw Bad(c, "the number of frames cannot be negative");
                }
                if (frames > MAX_FRAMES)
                {
                    throw Bad(c, $"frames runs at most {MAX_FRAMES} frames (an hour of game time); move the clock for longer");
                }
                break;
            case "wait":
                Count(c, 1, "wait SECONDS");
                double seconds = Number(c, a[0]);
                if (seconds < 0)
                {
                    throw Bad(c, "the time to wait cannot be negative");
                }
                if (seconds > MAX_WAIT_SECONDS)
                {
                    throw Bad(c, $"wait runs at most {MAX_WAIT_SECONDS:0} s (an hour of game time); move the clock for longer");
                }
                break;
            case "press":
                Count(c, 1, "press OBJECT_NAME");
                break;
            case "click":
                Count(c, 1, "click OBJECT_NAME");
                break;
            case "tap":
            case "down":
            case "move":
                // Any finite coordinates pass, negative ones too; no screen bounds are applied at
                // this stage.
                Count(c, 2, $"{c.Name} X Y");
                Number(c, a[0]);
                Number(c, a[1]);
                break;
            case "tapworld":
                Count(c, 3, "tapworld X Y Z");
                Number(c, a[0]);
                Number(c, a[1]);
                Number(c, a[2]);
                break;
            case "swipe":
                Count(c, 1, "swipe up|down|left|right");
                OneOf(c, a[0], SWIPES);
                break;
            case "key":
                Count(c, 1, "key back");
                OneOf(c, a[0], BackKeys);
                break;
            case "focus":
                Count(c, 1, "focus lost|gained");
                OneOf(c, a[0], FocusWords);
                break;
            case "print":
                Count(c, 1, "print TYPE.PATH");
                MemberArg(c, a[0]);
                break;
            case "call":
                // The argument list is open-ended, so only a minimum is checked, where Count would
                // demand an exact number.
                if (a.Count < 1)
                {
                    throw Bad(c, "expected: call TYPE.METHOD ARG...");
                }
                MemberArg(c, a[0]);
                break;
            case "expect":
                Count(c, 3, "expect TYPE.PATH OP VALUE");
                MemberArg(c, a[0]);
                // An unknown operator has to stop here, because ScenarioValues.Compare would throw
                // on it in mid-run. The expected value stays unchecked: text that is no number is
                // compared as a word.
                OneOf(c, a[1], ScenarioValues.OPERATORS);
                break;
            case "expect-active":
                Count(c, 2, "expect-active OBJECT_NAME true|false");
                Bool(c, a[1]);
                break;
            case "expect-log":
                Count(c, 1, "expect-log \"TEXT\"");
                break;
            case "expect-text":
                Count(c, 2, "expect-text TARGET \"TEXT\"");
                break;
            case "realtime":
            case "wait-until":
                // ValidateRealtime treats every name other than "realtime" as wait-until, so
                // another label added to this case would be checked as a wait-until.
                ValidateRealtime(c);
                break;
            // Parse lower-cases names and expands includes beforehand, so "Tap" finds its case. A
            // new command needs a case here as well as in the execution switch, or scripts using
            // it are refused before they start.
            default:
                throw Bad(c, $"unknown command \"{c.Name}\"");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Bad(...)" and the
    /// compiler knows the path ends there.
    /// </summary>
    private static ScenarioException Bad(ScenarioCommand c, string reason) => new(c, reason);

    /// <summary>
    /// Must come before any indexing into Args. A quoted string counts as one argument, so
    /// expect-text Title "New game" has two.
    /// </summary>
    private static void Count(ScenarioCommand c, int count, string usage)
    {
        if (c.Args.Count != count)
        {
            throw Bad(c, $"{c.Name} takes {count} argument{(count == 1 ? "" : "s")}, found {c.Args.Count} (expected: {usage})");
        }
    }

    private static bool IsNumber(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d);

    /// <summary>
    /// Infinity and NaN are refused along with non-numbers: NaN would slip through range checks, as
    /// both "seconds &lt; 0" and "seconds &gt; MAX_WAIT_SECONDS" are false for it. The Float style
    /// takes "1e3" but not "1,000".
    /// </summary>
    private static double Number(ScenarioCommand c, string s)
    {
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d))
        {
            throw Bad(c, $"\"{s}\" is not a number");
        }
        return d;
    }

    /// <summary>
    /// Values outside the int range fail like malformed ones: "1.5" and "3000000000" get the same
    /// message.
    /// </summary>
    private static int Integer(ScenarioCommand c, string s)
    {
        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
        {
            throw Bad(c, $"\"{s}\" is not a whole number");
        }
        return i;
    }

    private static bool Bool(ScenarioCommand c, string s)
    {
        if (!bool.TryParse(s, out var b))
        {
            throw Bad(c, $"\"{s}\" is neither true nor false");
        }
        return b;
    }

    /// <summary>
    /// The match is exact and case-sensitive: the parser lower-cases command names but not
    /// arguments, so "swipe Up" is refused.
    /// </summary>
    private static void OneOf(ScenarioCommand c, string s, string[] allowed)
    {
        if (!allowed.Contains(s))
        {
            throw Bad(c, $"\"{s}\" is not one of {string.Join(", ", allowed)}");
        }
    }

    /// <summary>
    /// Checks only the shape: "Hud.Score" and "Hud.Score.Value" pass, while "Hud", "Hud." and
    /// "Hud..Score" fail. Whether the type and member exist shows only when the command runs.
    /// </summary>
    private static void MemberArg(ScenarioCommand c, string path)
    {
        var parts = path.Split('.');
        if (parts.Length < 2 || parts.Any(p => p.Length == 0))
        {
            throw Bad(c, $"\"{path}\" is not TYPE.MEMBER");
        }
    }
}
