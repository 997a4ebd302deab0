/*
 * Breaks styled runs into lines without copying their text while it works: a piece is a range
 * inside a run, and a line is a range of pieces. Layout cuts each run at line breaks, Paragraph
 * cuts those parts into words and single spaces, and Token decides whether each one joins the
 * line, starts a new one or is split. Append stores the piece and Finish closes the line.
 * Neighbouring pieces of the same style form a group, which is measured as one string. The
 * overloads that return a list run the same code and then build strings from its result.
 */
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

    /// <summary>Lays the runs out as lines of whole runs; <paramref name="measure"/> gives the width of a string in a run's style.</summary>
    public static List<Line> Layout(IReadOnlyList<TextRun> runs, float maxWidth, bool wrap, Func<string, TextRun, float> measure)
    {
        var laid = new TextLines();
        var byString = new StringMeasure(measure);
        Layout(runs, maxWidth, wrap, ref byString, laid);
        var result = new List<Line>(laid.Count);
        for (int l = 0; l < laid.Count; l++)
        {
            TextLines.Line line = laid[l];
            var lineRuns = new List<TextRun>();
            int end = line.First + line.Count;
            // Has no step of its own: Group hands back the index after the group through g.
            for (int g = line.First; g < end;)
            {
                TextRun style = laid.Runs[laid.PieceAt(g).Run];
                lineRuns.Add(style with { Text = laid.Group(g, end, out g).ToString() });
            }
            result.Add(new Line(lineRuns, line.Width));
        }
        return result;
    }

    /// <summary>Lays the runs out into <paramref name="into"/>, reusing its lists; <paramref name="measure"/> gives widths in a run's style.</summary>
    public static void Layout<TMeasure>(IReadOnlyList<TextRun> runs, float maxWidth, bool wrap, ref TMeasure measure, TextLines into)
        where TMeasure : struct, ITextMeasure
    {
        into.Begin(runs);
        var state = new LineState(into, maxWidth, wrap);
        // The end of a run does not end the line, so the next run continues on it.
        for (int r = 0; r < runs.Count; r++)
        {
            string text = runs[r].Text;
            int from = 0;
            while (true)
            {
                int newline = text.IndexOf('\n', from);
                int end = newline < 0 ? text.Length : newline;
                // "\r\n" breaks as "\n" does.
                int paragraphEnd = newline >= 0 && end > from && text[end - 1] == '\r' ? end - 1 : end;
                // A start above zero means a newline was just passed, so the line before it is
                // closed here. "a\n" therefore gives two lines, the second empty.
                if (from > 0)
                {
                    state.Finish(ref measure);
                }

                state.Paragraph(r, from, paragraphEnd, ref measure);
                if (newline < 0)
                {
                    break;
                }

                from = newline + 1;
            }
        }
        // Closes the last line, even an empty one, so there is at least one line whatever the
        // input.
        state.Finish(ref measure);
    }

    /// <summary>True when two runs are set alike, so that their text joins on a line.</summary>
    public static bool SameStyle(in TextRun a, in TextRun b) =>
        a.Bold == b.Bold && a.Size == b.Size && a.Color.HasValue == b.Color.HasValue
        && (!a.Color.HasValue || (a.Color.Value.R == b.Color!.Value.R && a.Color.Value.G == b.Color.Value.G
            && a.Color.Value.B == b.Color.Value.B && a.Color.Value.A == b.Color.Value.A));

    /// <summary>The line being filled: its first piece, what it holds, and the widths of its finished groups.</summary>
    private struct LineState
    {
        private readonly TextLines into;
        /// <summary>
        /// The list held by the output, shared by all its lines. Finished lines refer to it by
        /// index, so only pieces from lineFirst on may be changed or removed.
        /// </summary>
        private readonly List<TextLines.Piece> pieces;
        private readonly float maxWidth;
        private readonly bool wrap;
        /// <summary>
        /// Equal to the piece count while the line is empty.
        /// </summary>
        private int lineFirst;
        /// <summary>
        /// Counts spaces too, so it is zero only before anything has been put on the line.
        /// </summary>
        private int lineChars;
        /// <summary>
        /// True once the line holds something other than white space.
        /// </summary>
        private bool lineHasInk;
        // Sum of the widths of the line's groups before its last one; summed in double, as the lines' widths are.
        private double closedWidth;
        /// <summary>
        /// Index of the piece that starts the group still growing; its width is not yet in
        /// closedWidth.
        /// </summary>
        private int lastGroupFirst;

        public LineState(TextLines into, float maxWidth, bool wrap)
        {
            this.into = into;
            pieces = into.PieceList;
            this.maxWidth = maxWidth;
            this.wrap = wrap;
        }

        /// <summary>
        /// Each space is a token of its own, so a line can break at any of them: "ab  c" gives
        /// "ab", " ", " " and "c".
        /// </summary>
        public void Paragraph<TMeasure>(int run, int from, int to, ref TMeasure measure) where TMeasure : struct, ITextMeasure
        {
            string text = into.Runs[run].Text;
            int start = from;
            for (int i = from; i < to; i++)
            {
                if (text[i] != ' ')
                {
                    continue;
                }

                if (i > start)
                {
                    Token(run, start, i - start, ref measure);
                }

                Token(run, i, 1, ref measure);
                start = i + 1;
            }
            if (start < to)
            {
                Token(run, start, to - start, ref measure);
            }
        }

        private void Token<TMeasure>(int run, int start, int length, ref TMeasure measure) where TMeasure : struct, ITextMeasure
        {
            TextRun style = into.Runs[run];
            ReadOnlySpan<char> token = style.Text.AsSpan(start, length);
            bool isSpace = length == 1 && token[0] == ' ';
            bool fits = !wrap || Fits(run, token, ref measure);
            // A space is never the reason for a new line: one that overflows is still added, and
            // Finish trims it if the next word wraps.
            if (fits || isSpace)
            {
                // When wrapping, drops spaces at the start of every line but the first, which
                // keeps its indent.
                if (!(isSpace && lineChars == 0 && into.Count > 0 && wrap))
                {
                    Append(run, start, length, ref measure);
                }

                return;
            }
            // A line holding only spaces is not closed, so the word follows them instead of
            // leaving a blank line above.
            if (lineHasInk)
            {
                Finish(ref measure);
            }
            // A word wider than the whole line is cut where it overflows.
            while (length > 0 && measure.Width(style.Text.AsSpan(start, length), style) > maxWidth)
            {
                // Takes at least one character even if that is too wide, or the loop would never
                // end. With 10 units a character and a width of 50, a 12-letter word is cut into
                // 5, 5 and 2.
                int take = Math.Max(1, Fit(style.Text.AsSpan(start, length), style, ref measure));
                Append(run, start, take, ref measure);
                Finish(ref measure);
                start += take;
                length -= take;
            }
            if (length > 0)
            {
                // The remainder leaves its line open, so following words can join it.
                Append(run, start, length, ref measure);
            }
        }

        /// <summary>
        /// Length of the longest start of the word that fits, found by adding a character at a time
        /// and stopping at the first overflow; zero if not even one fits.
        /// </summary>
        private readonly int Fit<TMeasure>(ReadOnlySpan<char> word, in TextRun style, ref TMeasure measure) where TMeasure : struct, ITextMeasure
        {
            int count = 0;
            while (count < word.Length && measure.Width(word[..(count + 1)], style) <= maxWidth)
            {
                count++;
            }

            return count;
        }

        private readonly bool Fits<TMeasure>(int run, ReadOnlySpan<char> token, ref TMeasure measure) where TMeasure : struct, ITextMeasure
        {
            TextRun style = into.Runs[run];
            if (pieces.Count > lineFirst && SameStyle(into.Runs[pieces[^1].Run], style))
            {
                // Measures the last group together with the token, since a joined string need not
                // be as wide as the sum of its parts. With 30 closed and a joined group of 45, the
                // token fits a width of 75.
                return (float)closedWidth + measure.Width(into.Joined(lastGroupFirst, pieces.Count, token), style) <= maxWidth;
            }

            // A different style starts a new group, so its width is simply added to the line's.
            return LineWidth(ref measure) + measure.Width(token, style) <= maxWidth;
        }

        private readonly float LineWidth<TMeasure>(ref TMeasure measure) where TMeasure : struct, ITextMeasure
        {
            if (pieces.Count == lineFirst)
            {
                return 0f;
            }

            double sum = closedWidth;
            sum += measure.Width(into.Group(lastGroupFirst, pieces.Count, out _), into.Runs[pieces[lastGroupFirst].Run]);
            return (float)sum;
        }

        private void Append<TMeasure>(int run, int start, int length, ref TMeasure measure) where TMeasure : struct, ITextMeasure
        {
            TextRun style = into.Runs[run];
            bool joins = pieces.Count > lineFirst && SameStyle(into.Runs[pieces[^1].Run], style);
            // A token that directly follows the last piece in the same run only lengthens it, so
            // "ab cd" on one line stays one piece. Text from another run of the same style gets
            // its own piece, marked as joined to the group.
            if (joins && pieces[^1] is { } last && last.Run == run && last.Start + last.Length == start)
            {
                pieces[^1] = last with { Length = last.Length + length };
            }
            else
            {
                if (!joins && pieces.Count > lineFirst)
                {
                    // The line's last group is finished: its width joins the closed sum.
                    closedWidth += measure.Width(into.Group(lastGroupFirst, pieces.Count, out _), into.Runs[pieces[lastGroupFirst].Run]);
                }
                if (!joins)
                {
                    // Only after the old group has been measured above, which still needs its
                    // first index.
                    lastGroupFirst = pieces.Count;
                }

                pieces.Add(new TextLines.Piece(run, start, length, joins));
            }
            lineChars += length;
            if (!lineHasInk)
            {
                foreach (char c in style.Text.AsSpan(start, length))
                {
                    if (!char.IsWhiteSpace(c))
                    {
                        lineHasInk = true;
                        break;
                    }
                }
            }
        }

        public void Finish<TMeasure>(ref TMeasure measure) where TMeasure : struct, ITextMeasure
        {
            // Comes before measuring, so that trailing spaces do not count towards the width.
            TrimEnd();
            double width = 0;
            int end = pieces.Count;
            for (int g = lineFirst; g < end;)
            {
                TextRun style = into.Runs[pieces[g].Run];
                // Measures every group again rather than using closedWidth, because trimming may
                // have shortened or removed pieces it was based on.
                width += measure.Width(into.Group(g, end, out g), style);
            }
            into.AddLine(new TextLines.Line(lineFirst, end - lineFirst, (float)width));
            // The next line starts after all stored pieces, and the per-line state is reset to
            // match.
            lineFirst = pieces.Count;
            lastGroupFirst = lineFirst;
            lineChars = 0;
            lineHasInk = false;
            closedWidth = 0;
        }

        private readonly void TrimEnd()
        {
            // Trailing spaces may span pieces: with "ab " and then " ", the second piece is
            // removed and the first is cut to "ab". The bound at lineFirst protects the lines
            // already finished.
            while (pieces.Count > lineFirst)
            {
                TextLines.Piece last = pieces[^1];
                int kept = into.TextOf(last).TrimEnd(' ').Length;
                if (kept > 0)
                {
                    pieces[^1] = last with { Length = kept };
                    return;
                }
                pieces.RemoveAt(pieces.Count - 1);
            }
        }
    }

    /// <summary>A measurer over a function of strings, for callers outside the draw loop.</summary>
    private readonly struct StringMeasure : ITextMeasure
    {
        private readonly Func<string, TextRun, float> measure;

        public StringMeasure(Func<string, TextRun, float> measure) => this.measure = measure;

        /// <summary>
        /// Makes a new string for each measurement, the price of taking a plain function.
        /// </summary>
        public float Width(ReadOnlySpan<char> text, in TextRun run) => measure(text.ToString(), run);
    }
}
