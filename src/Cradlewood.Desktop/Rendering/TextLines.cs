namespace Cradlewood.Desktop.Rendering;

/// <summary>
/// Laid-out lines as slices of the runs' own strings. One instance is filled again for every text drawn, so a
/// frame of text makes no new objects once its lists have grown.
/// </summary>
public sealed class TextLines
{
    /// <summary>A slice of one run on a line; it joins the piece before it when both have the same style.</summary>
    public readonly record struct Piece(int Run, int Start, int Length, bool JoinsPrevious);

    /// <summary>A line: its pieces <c>[First, First + Count)</c> and its measured width.</summary>
    public readonly record struct Line(int First, int Count, float Width);

    private readonly List<Piece> pieces = new();
    private readonly List<Line> lines = new();
    private char[] chars = new char[64];

    /// <summary>The runs the pieces are slices of.</summary>
    public IReadOnlyList<TextRun> Runs { get; private set; } = Array.Empty<TextRun>();

    /// <summary>Lines laid out.</summary>
    public int Count => lines.Count;

    /// <summary>The line at <paramref name="index"/>.</summary>
    public Line this[int index] => lines[index];

    /// <summary>Pieces in all lines.</summary>
    public int PieceCount => pieces.Count;

    /// <summary>The piece at <paramref name="index"/>.</summary>
    public Piece PieceAt(int index) => pieces[index];

    /// <summary>The text of one piece.</summary>
    public ReadOnlySpan<char> TextOf(Piece piece) => Runs[piece.Run].Text.AsSpan(piece.Start, piece.Length);

    /// <summary>
    /// The text of the group of joined pieces that starts at <paramref name="first"/> (before <paramref name="end"/>),
    /// and where the next group starts. A group is drawn and measured as one string.
    /// </summary>
    public ReadOnlySpan<char> Group(int first, int end, out int next)
    {
        next = first + 1;
        while (next < end && pieces[next].JoinsPrevious)
        {
            next++;
        }
        if (next == first + 1)
        {
            return TextOf(pieces[first]);
        }
        int length = 0;
        for (int i = first; i < next; i++)
        {
            length += pieces[i].Length;
        }
        EnsureChars(length);
        int at = 0;
        for (int i = first; i < next; i++)
        {
            TextOf(pieces[i]).CopyTo(chars.AsSpan(at));
            at += pieces[i].Length;
        }
        return chars.AsSpan(0, length);
    }

    /// <summary>The text of a line, without styles (for checks and logs; it makes a string).</summary>
    public string TextOfLine(int index)
    {
        Line line = lines[index];
        var text = new System.Text.StringBuilder();
        for (int i = line.First; i < line.First + line.Count; i++)
        {
            text.Append(TextOf(pieces[i]));
        }
        return text.ToString();
    }

    /// <summary>Keeps only the first <paramref name="count"/> lines.</summary>
    public void KeepLines(int count)
    {
        if (count < lines.Count)
        {
            lines.RemoveRange(count, lines.Count - count);
        }
    }

    internal void Begin(IReadOnlyList<TextRun> runs)
    {
        Runs = runs;
        pieces.Clear();
        lines.Clear();
    }

    internal List<Piece> PieceList => pieces;

    internal void AddLine(Line line) => lines.Add(line);

    /// <summary>The text of pieces <c>[first, end)</c> followed by <paramref name="tail"/>, in the scratch buffer.</summary>
    internal ReadOnlySpan<char> Joined(int first, int end, ReadOnlySpan<char> tail)
    {
        int length = tail.Length;
        for (int i = first; i < end; i++)
        {
            length += pieces[i].Length;
        }
        EnsureChars(length);
        int at = 0;
        for (int i = first; i < end; i++)
        {
            TextOf(pieces[i]).CopyTo(chars.AsSpan(at));
            at += pieces[i].Length;
        }
        tail.CopyTo(chars.AsSpan(at));
        return chars.AsSpan(0, length);
    }

    private void EnsureChars(int length)
    {
        if (chars.Length < length)
        {
            chars = new char[Math.Max(length, chars.Length * 2)];
        }
    }
}
