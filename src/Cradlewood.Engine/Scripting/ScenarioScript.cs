using System.Text;

namespace Cradlewood.Engine.Scripting;

/// <summary>
/// A parsed scenario: one command a line, words split on white space, "quoted strings" kept whole (\" and \\ inside),
/// a word that starts with # starts a comment to the end of the line. "include FILE" puts that file's commands in its
/// place while parsing (the path relative to the including file), so the whole script is known before it runs.
/// </summary>
public sealed class ScenarioScript
{
    public const string INCLUDE = "include";

    /// <summary>How many files deep includes may nest below the scenario itself.</summary>
    public const int MAX_INCLUDE_DEPTH = 8;

    private ScenarioScript(IReadOnlyList<ScenarioCommand> commands) => Commands = commands;

    public IReadOnlyList<ScenarioCommand> Commands { get; }

    /// <summary>The largest scenario file read; far above any real one, it stops a device or a huge file from filling memory.</summary>
    public const int MAX_FILE_BYTES = 1 << 20;

    /// <summary>
    /// Reads a scenario file; throws IOException with a short reason for a missing file, one that is not a regular
    /// file (a named pipe, a device) or one larger than <see cref="MAX_FILE_BYTES"/>. A pipe is never waited on.
    /// </summary>
    public static string ReadFile(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder");
        }
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("no such file", path);
        }
        using var stream = Cradlewood.Engine.Storage.NativeFiles.OpenForReadingNow(path, out var why)
            ?? throw new IOException(why ?? "it cannot be opened");
        if (!stream.CanSeek)
        {
            throw new IOException("it is not a regular file (a pipe or a socket)");
        }
        var buffer = new byte[MAX_FILE_BYTES + 1];
        int total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }
        if (total > MAX_FILE_BYTES)
        {
            throw new IOException($"it is larger than {MAX_FILE_BYTES / 1024} KiB (a device, or not a scenario)");
        }
        var bytes = buffer.AsSpan(0, total);
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        }
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Splits the text into commands, includes expanded; throws ScenarioException for an unterminated quote or an
    /// include that cannot be followed. Includes resolve against the folder of sourcePath (the file the text came
    /// from), else against the current folder.
    /// </summary>
    public static ScenarioScript Parse(string text, string? sourcePath = null)
    {
        var root = sourcePath == null ? Directory.GetCurrentDirectory() : Path.GetDirectoryName(Path.GetFullPath(sourcePath))!;
        var open = new List<string>();
        if (sourcePath != null)
        {
            open.Add(Path.GetFullPath(sourcePath));
        }
        var commands = new List<ScenarioCommand>();
        ParseInto(commands, text, null, root, root, open, 0);
        return new ScenarioScript(commands);
    }

    // open holds the files being read, outermost first: an include of one of them is a cycle.
    private static void ParseInto(List<ScenarioCommand> commands, string text, string? origin, string folder, string root, List<string> open, int depth)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var words = SplitLine(lines[i], i + 1, origin);
            if (words.Count == 0)
            {
                continue;
            }
            var command = new ScenarioCommand(i + 1, words[0].ToLowerInvariant(), words.Skip(1).ToArray(), origin);
            if (command.Name == INCLUDE)
            {
                Include(commands, command, folder, root, open, depth);
            }
            else
            {
                commands.Add(command);
            }
        }
    }

    // depth: how many included files the including line sits in.
    private static void Include(List<ScenarioCommand> commands, ScenarioCommand at, string folder, string root, List<string> open, int depth)
    {
        if (at.Args.Count != 1)
        {
            throw new ScenarioException(at, $"include takes 1 argument, found {at.Args.Count}");
        }
        string path;
        try
        {
            path = Path.GetFullPath(Path.Combine(folder, at.Args[0]));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ScenarioException(at, $"\"{at.Args[0]}\" is not a file path");
        }
        var shown = Path.GetRelativePath(root, path).Replace('\\', '/');
        int cycle = open.FindIndex(p => string.Equals(p, path, StringComparison.Ordinal));
        if (cycle >= 0)
        {
            var chain = open.Skip(cycle).Append(path).Select(p => Path.GetRelativePath(root, p).Replace('\\', '/'));
            throw new ScenarioException(at, $"include cycle: {string.Join(" -> ", chain)}");
        }
        if (depth >= MAX_INCLUDE_DEPTH)
        {
            throw new ScenarioException(at, $"includes nest deeper than {MAX_INCLUDE_DEPTH} files");
        }
        string text;
        try
        {
            text = ReadFile(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ScenarioException(at, $"no file \"{shown}\" to include");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new ScenarioException(at, $"cannot read \"{shown}\": {e.Message}");
        }
        open.Add(path);
        ParseInto(commands, text, $"{shown} (included at {at.Where})", Path.GetDirectoryName(path)!, root, open, depth + 1);
        open.RemoveAt(open.Count - 1);
    }

    private static List<string> SplitLine(string line, int lineNumber, string? origin)
    {
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            if (line[i] == '#')
            {
                break;
            }
            var word = new StringBuilder();
            if (line[i] == '"')
            {
                i++;
                bool closed = false;
                while (i < line.Length)
                {
                    char c = line[i++];
                    if (c == '\\' && i < line.Length && (line[i] == '"' || line[i] == '\\'))
                    {
                        word.Append(line[i++]);
                    }
                    else if (c == '"')
                    {
                        closed = true;
                        break;
                    }
                    else
                    {
                        word.Append(c);
                    }
                }
                if (!closed)
                {
                    throw new ScenarioException(lineNumber, "a quoted string is not closed", origin);
                }
                if (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    throw new ScenarioException(lineNumber, "a closing quote must be followed by a space", origin);
                }
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    word.Append(line[i++]);
                }
            }
            words.Add(word.ToString());
        }
        return words;
    }
}
