namespace Cradlewood.Desktop.Rendering;

/// <summary>Breaks coloured runs into lines that fit a width, at spaces, at explicit line breaks, or inside a word too long for a line.</summary>
public static class TextLayout
{
    /// <summary>One laid-out line: its runs and measured width.</summary>
    public sealed record Line(IReadOnlyList<TextRun> Runs, float Width)
    {
        /// <summary>The line's text without colours.</summary>
        public string Text => string.Concat(Runs.Select(r => r.Text));
    }

    /// <summary>Lays out runs of one style; <paramref name="measure"/> gives the width of a string.</summary>
    public static List<Line> Layout(IReadOnlyList<TextRun> runs, float maxWidth, bool wrap, Func<string, float> measure) =>
        Layout(runs, maxWidth, wrap, (s, _) => measure(s));

    /// <summary>Lays the runs out; <paramref name="measure"/> gives the width of a string in a run's style.</summary>
    public static List<Line> Layout(IReadOnlyList<TextRun> runs, float maxWidth, bool wrap, Func<string, TextRun, float> measure)
    {
        var lines = new List<Line>();
        var line = new List<TextRun>();
        string lineText = "";

        float Width(List<TextRun> pieces) => pieces.Sum(r => measure(r.Text, r));

        void Finish()
        {
            TrimEnd(line);
            lines.Add(new Line(line.ToList(), Width(line)));
            line.Clear();
            lineText = "";
        }

        void Append(string piece, TextRun run)
        {
            if (line.Count > 0 && line[^1] with { Text = "" } == run with { Text = "" })
            {
                line[^1] = line[^1] with { Text = line[^1].Text + piece };
            }
            else
            {
                line.Add(run with { Text = piece });
            }

            lineText += piece;
        }

        bool Fits(string token, TextRun run)
        {
            if (line.Count > 0 && line[^1] with { Text = "" } == run with { Text = "" })
            {
                return Width(line.Take(line.Count - 1).ToList()) + measure(line[^1].Text + token, run) <= maxWidth;
            }

            return Width(line) + measure(token, run) <= maxWidth;
        }

        foreach (TextRun run in runs)
        {
            string[] paragraphs = run.Text.Replace("\r\n", "\n").Split('\n');
            for (int p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0)
                {
                    Finish();
                }

                foreach (string token in Tokens(paragraphs[p]))
                {
                    bool fits = !wrap || Fits(token, run);
                    if (fits || token == " ")
                    {
                        if (!(token == " " && lineText.Length == 0 && lines.Count > 0 && wrap))
                        {
                            Append(token, run);
                        }

                        continue;
                    }
                    if (lineText.Trim().Length > 0)
                    {
                        Finish();
                    }
                    // A word wider than the whole line is cut where it overflows.
                    string rest = token;
                    while (rest.Length > 0 && measure(rest, run) > maxWidth)
                    {
                        int take = Math.Max(1, Fit(rest, maxWidth, s => measure(s, run)));
                        Append(rest[..take], run);
                        Finish();
                        rest = rest[take..];
                    }
                    if (rest.Length > 0)
                    {
                        Append(rest, run);
                    }
                }
            }
        }
        Finish();
        return lines;
    }

    private static IEnumerable<string> Tokens(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ')
            {
                continue;
            }

            if (i > start)
            {
                yield return text[start..i];
            }

            yield return " ";
            start = i + 1;
        }
        if (start < text.Length)
        {
            yield return text[start..];
        }
    }

    private static int Fit(string word, float maxWidth, Func<string, float> measure)
    {
        int count = 0;
        while (count < word.Length && measure(word[..(count + 1)]) <= maxWidth)
        {
            count++;
        }

        return count;
    }

    private static void TrimEnd(List<TextRun> line)
    {
        while (line.Count > 0)
        {
            string trimmed = line[^1].Text.TrimEnd(' ');
            if (trimmed.Length > 0)
            {
                line[^1] = line[^1] with { Text = trimmed };
                return;
            }
            line.RemoveAt(line.Count - 1);
        }
    }
}
