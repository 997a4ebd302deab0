/*
 * Carries out the scenario commands that print, call and check game state or preferences. Paths of
 * the form TYPE.MEMBER go through Resolve, which walks them by reflection and returns a Lookup. A
 * state that differs from what was expected is counted and printed through Check and Fail, and
 * control returns to the caller. A command that makes no sense, such as one naming an unknown type
 * or member, throws ScenarioException instead. The expects and failures counters are shared by all
 * the checks.
 */
using System.Globalization;
using System.Reflection;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Scripting;

public sealed partial class ScenarioRunner
{
    /// <summary>What a TYPE.PATH led to: a value, or why there is none (absent component, null on the way).</summary>
    private readonly record struct Lookup(bool Found, object? Value, string Problem)
    {
        /// <summary>
        /// A null value still counts as found, so a check can compare against null; only a path
        /// that could not be followed to its end is missing.
        /// </summary>
        public static Lookup Of(object? value) => new(true, value, "");

        public static Lookup Missing(string problem) => new(false, null, problem);
    }

    /// <summary>
    /// Starts at the first matching component and reads one member per step. skipLast leaves names
    /// at the end unread: "Door.hinge.Open" with skipLast 1 reads only hinge and returns its value,
    /// the target on which Call then invokes Open.
    /// </summary>
    private Lookup Resolve(ScenarioCommand c, string path, int skipLast = 0)
    {
        var parts = path.Split('.');
        object? value = host == null ? null : MemberPath.FindComponent(host, parts[0]);
        if (value == null)
        {
            // Separates a misspelt type, which throws, from a known type that has no instance
            // right now, which is only a missing value.
            var type = MemberPath.FindComponentType(parts[0])
                ?? throw new ScenarioException(c, $"unknown component type \"{parts[0]}\"");
            return Lookup.Missing(host == null ? "the application has not started" : $"no {type.Name} in the loaded scenes");
        }
        for (int i = 1; i < parts.Length - skipLast; i++)
        {
            // Tested before each further step, not after the last one. If b is null, "A.b" is
            // found with the value null, while "A.b.c" is missing with "A.b is null".
            if (value == null || value is EngineObject { destroyed: true })
            {
                return Lookup.Missing($"{string.Join(".", parts.Take(i))} is {(value == null ? "null" : "destroyed")}");
            }
            var member = MemberPath.FindMember(value.GetType(), parts[i])
                ?? throw new ScenarioException(c, $"{value.GetType().Name} has no field, property or parameterless method \"{parts[i]}\"");
            try
            {
                value = MemberPath.Read(value, member);
            }
            catch (ScenarioReadException e)
            {
                // An exception in the game's own getter or method becomes a missing value, so an
                // expectation fails with that message and the scenario is not aborted.
                return Lookup.Missing(e.Message);
            }
        }
        return Lookup.Of(value);
    }

    /// <summary>
    /// True even if no instance exists, which lets ExpectText tell a component path from an object
    /// name that contains a dot.
    /// </summary>
    private bool IsComponentType(string name) => (host != null && MemberPath.FindComponent(host, name) != null) || MemberPath.FindComponentType(name) != null;

    private void Print(ScenarioCommand c)
    {
        // Prints the problem in angle brackets when there is no value, and does not touch the
        // counters.
        var found = Resolve(c, c.Args[0]);
        output.WriteLine(found.Found ? ScenarioValues.Format(found.Value) : $"<{found.Problem}>");
    }

    private void Call(ScenarioCommand c)
    {
        var path = c.Args[0];
        // Resolves everything but the method name. Unlike in a check, a missing target throws
        // here, since there is nothing to invoke.
        var target = Resolve(c, path, skipLast: 1);
        if (!target.Found || target.Value == null)
        {
            throw new ScenarioException(c, $"cannot call {path}: {(target.Found ? "its target is null" : target.Problem)}");
        }
        var methodName = path[(path.LastIndexOf('.') + 1)..];
        var args = c.Args.Skip(1).ToArray();
        var methods = MemberPath.FindMethods(target.Value.GetType(), methodName, args.Length);
        if (methods.Count == 0)
        {
            throw new ScenarioException(c, $"{target.Value.GetType().Name} has no method \"{methodName}\" taking {args.Length} argument{(args.Length == 1 ? "" : "s")}");
        }
        // Overloads are tried from the most derived type up to its bases, and the first whose
        // parameters accept all the arguments is invoked. The text "5" fits both an int and a
        // string parameter, so the order decides between those.
        foreach (var method in methods)
        {
            if (TryConvert(method.GetParameters(), args, out var converted))
            {
                try
                {
                    method.Invoke(method.IsStatic ? null : target.Value, converted);
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    // Reflection wraps what the method threw; the inner exception names the real
                    // cause.
                    throw new ScenarioException(c, $"{path} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
                }
                // The method ran outside a frame, so a quit it asked for has to be honoured here.
                CheckQuit();
                return;
            }
        }
        throw new ScenarioException(c, $"the arguments do not fit {methodName}({string.Join(", ", methods[0].GetParameters().Select(p => p.ParameterType.Name))})");
    }

    /// <summary>
    /// Converts each argument to its parameter's type, or returns false so that Call tries the next
    /// overload: "0.5" fits float but not int. Both arrays must have the same length, which
    /// FindMethods ensures by filtering on the argument count. Numbers use the invariant culture,
    /// so a decimal point reads the same on every machine.
    /// </summary>
    private static bool TryConvert(ParameterInfo[] parameters, string[] args, out object?[] converted)
    {
        converted = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            var arg = args[i];
            var inv = CultureInfo.InvariantCulture;
            if (type == typeof(string))
            {
                converted[i] = arg;
            }
            else if (type == typeof(int) && int.TryParse(arg, NumberStyles.Integer, inv, out var n))
            {
                converted[i] = n;
            }
            else if (type == typeof(long) && long.TryParse(arg, NumberStyles.Integer, inv, out var l))
            {
                converted[i] = l;
            }
            else if (type == typeof(float) && float.TryParse(arg, NumberStyles.Float, inv, out var f))
            {
                converted[i] = f;
            }
            else if (type == typeof(double) && double.TryParse(arg, NumberStyles.Float, inv, out var d))
            {
                converted[i] = d;
            }
            else if (type == typeof(bool) && bool.TryParse(arg, out var b))
            {
                converted[i] = b;
            }
            else if (type.IsEnum && Enum.TryParse(type, arg, ignoreCase: true, out var e))
            {
                converted[i] = e;
            }
            else
            {
                return false;
            }
        }
        return true;
    }

    private void Expect(ScenarioCommand c)
    {
        var (path, op, expected) = (c.Args[0], c.Args[1], c.Args[2]);
        var found = Resolve(c, path);
        if (!found.Found)
        {
            // A missing value fails whatever the operator is, so "!=" does not pass just because
            // the component is absent.
            Fail(c, $"expect {path} {op} {expected}: {found.Problem}");
        }
        else
        {
            Check(c, ScenarioValues.Compare(found.Value, op, expected), $"expect {path} {op} {expected}: found {ScenarioValues.Format(found.Value)}");
        }
    }

    private void ExpectActive(ScenarioCommand c)
    {
        var name = c.Args[0];
        bool expected = bool.Parse(c.Args[1]);
        var go = FindObject(name);
        // An absent object counts as not active, so expecting false also passes when nothing has
        // that name.
        bool active = go != null && go.activeInHierarchy;
        var seen = go == null ? "absent" : go.activeSelf ? (active ? "active" : "inactive (a parent is inactive)") : "inactive";
        Check(c, active == expected, $"expect-active {name} {c.Args[1]}: it is {seen}");
    }

    private GameObject? FindObject(string name)
    {
        if (host == null)
        {
            return null;
        }
        // An active object of that name wins over an inactive one that happens to come first.
        return host.Find(name) ?? host.FindIncludingInactive(name);
    }

    private void ExpectLog(ScenarioCommand c)
    {
        var text = c.Args[0];
        var lines = host?.Log.Lines ?? Array.Empty<string>();
        var last = lines.Count == 0 ? "the log is empty" : $"{lines.Count} lines, the last \"{lines[^1]}\"";
        // The text must equal a whole log line, case included; part of a line is not enough.
        // Before the start the log counts as empty.
        Check(c, lines.Contains(text), $"expect-log \"{text}\": no such line ({last})");
    }

    private void ExpectText(ScenarioCommand c)
    {
        var (target, expected) = (c.Args[0], c.Args[1]);
        // An object's name is tried first, even one with a dot in it; only then is the target read
        // as a component path.
        object? holder = FindObject(target);
        if (holder == null && target.Contains('.') && IsComponentType(target[..target.IndexOf('.')]))
        {
            var found = Resolve(c, target);
            if (!found.Found)
            {
                Fail(c, $"expect-text {target}: {found.Problem}");
                return;
            }
            holder = found.Value ?? throw new ScenarioException(c, $"{target} is null, not a text component");
        }
        if (holder == null)
        {
            if (host == null)
            {
                Fail(c, $"expect-text {target}: the application has not started");
                return;
            }
            throw new ScenarioException(c, $"no object named \"{target}\" in the loaded scenes");
        }
        // A component is read as a text itself first, then through the text found for its object.
        // A path that ends in a plain string is compared directly.
        var text = holder switch
        {
            GameObject go => UiBridge.TextOf(go) is { } t ? UiBridge.ReadText(t) : null,
            Component comp => UiBridge.ReadText(comp) ?? (UiBridge.TextOf(comp.gameObject) is { } t ? UiBridge.ReadText(t) : null),
            string s => s,
            _ => null,
        };
        if (text == null)
        {
            throw new ScenarioException(c, $"{target} has no text component");
        }
        Check(c, text == expected, $"expect-text {target} \"{expected}\": it reads \"{text}\"");
    }

    private void WritePref(ScenarioCommand c)
    {
        // Without a running game a separate store is opened on the preference file. It has to be
        // saved below, or the value would be lost with the store.
        var store = IsRunning ? host!.Prefs : new PreferenceStore(PreferencePath, new GameLog());
        var (type, key, value) = (c.Args[0], c.Args[1], c.Args[2]);
        switch (type)
        {
            case "int":
                store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                break;
            case "float":
                store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, value);
                break;
        }
        if (!IsRunning && !store.Save())
        {
            throw new ScenarioException(c, $"the preference file {PreferencePath} could not be written");
        }
    }

    /// <summary>While the game runs, its live store; before a start or after a quit, the file on disk.</summary>
    private void ExpectPref(ScenarioCommand c)
    {
        var (type, key, expected) = (c.Args[0], c.Args[1], c.Args[2]);
        var store = IsRunning ? host!.Prefs : new PreferenceStore(PreferencePath, new GameLog());
        var what = $"expect-pref {type} {key} {expected}";
        var stored = store.TypeOf(key);
        if (stored == null)
        {
            Fail(c, $"{what}: {key} is not set");
            return;
        }
        // The stored type must match exactly: an int 3 does not satisfy a float check, even though
        // the numbers are equal.
        if (stored != type)
        {
            Fail(c, $"{what}: {key} holds a{(stored == "int" ? "n" : "")} {stored}");
            return;
        }
        object value = type switch
        {
            "int" => store.GetInt(key),
            "float" => store.GetFloat(key),
            _ => store.GetString(key),
        };
        // Strings are compared character by character, so "1" and "1.0" differ; numbers go through
        // the same comparison as expect.
        bool holds = type == "string" ? (string)value == expected : ScenarioValues.Compare(value, "==", expected);
        Check(c, holds, $"{what}: found {ScenarioValues.Format(value)}");
    }

    private void Check(ScenarioCommand c, bool holds, string failure)
    {
        if (holds)
        {
            expects++;
        }
        else
        {
            Fail(c, failure);
        }
    }

    private void Fail(ScenarioCommand c, string failure)
    {
        // Counts the check as well as the failure, so callers must not add to expects themselves.
        // Three checks that hold and one that fails give expects 4 and failures 1.
        expects++;
        failures++;
        output.WriteLine($"{c.Where}: {failure}");
    }
}
