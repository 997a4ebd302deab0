using System.Text;

namespace Cradlewood.Engine.Scripting;

/// <summary>
/// A parsed scenario: one command a line, words split on white space, "quoted strings" kept whole (\" and \\ inside),
/// a word that starts with # starts a comment to the end of the line.
/// </summary>
public sealed class ScenarioScript
{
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
            throw new IOException("no such file");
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

    /// <summary>Splits the text into commands; throws ScenarioException for an unterminated quote.</summary>
    public static ScenarioScript Parse(string text)
    {
        var commands = new List<ScenarioCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var words = SplitLine(lines[i], i + 1);
            if (words.Count > 0)
            {
                commands.Add(new ScenarioCommand(i + 1, words[0].ToLowerInvariant(), words.Skip(1).ToArray()));
            }
        }
        return new ScenarioScript(commands);
    }

    private static List<string> SplitLine(string line, int lineNumber)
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
                    throw new ScenarioException(lineNumber, "a quoted string is not closed");
                }
                if (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    throw new ScenarioException(lineNumber, "a closing quote must be followed by a space");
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
