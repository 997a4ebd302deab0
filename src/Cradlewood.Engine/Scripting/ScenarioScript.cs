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
