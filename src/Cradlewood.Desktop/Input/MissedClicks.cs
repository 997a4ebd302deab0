using System.Numerics;

namespace Cradlewood.Desktop.Input;

/// <summary>
/// Puts back the clicks the window's per-frame button state lost. The window only knows whether the button is down
/// when it polls, so a press and release between two polls leave no trace; the display server's own list of button
/// changes still has them. Each press heard is matched against the press edges the window reported; one that had
/// its chance to be seen and was not, and that was already released, becomes a press in one frame and a release
/// in the next.
/// </summary>
public sealed class MissedClicks
{
    // A click put back after a long hold would land somewhere the player has left; it is dropped instead.
    private const int MAX_WAIT_FRAMES = 30;

    private readonly List<Press> presses = new();
    private readonly Queue<(Vector2 Position, int Frame)> missed = new();
    private int frame;
    private bool heldOut;
    private Vector2? releaseAt;

    /// <summary>
    /// Turns the window's pointer for this frame into what the game gets. <paramref name="changes"/> are the button
    /// changes the server reported since the last frame, read just after the window polled;
    /// <paramref name="pointerOnWindow"/> says whether the pointer is over the visible window now.
    /// </summary>
    public PointerSample Next(PointerSample seen, IReadOnlyList<ButtonChange> changes, bool pointerOnWindow)
    {
        frame++;
        Hear(changes, pointerOnWindow, seen.Position);
        if (seen.Down)
        {
            Match();
        }

        Settle();

        bool held;
        Vector2 position = seen.Position;
        if (releaseAt is { } at)
        {
            // The second frame of a click put back: the game sees it come up where it went down.
            held = false;
            position = at;
            releaseAt = null;
        }
        else
        {
            while (missed.Count > 0 && frame - missed.Peek().Frame > MAX_WAIT_FRAMES)
            {
                missed.Dequeue();
            }

            if (missed.Count > 0 && !seen.Held && !heldOut)
            {
                position = missed.Dequeue().Position;
                held = true;
                releaseAt = position;
            }
            else
            {
                held = seen.Held;
            }
        }

        var result = new PointerSample(held && !heldOut, held, !held && heldOut, position);
        heldOut = held;
        return result;
    }

    private void Hear(IReadOnlyList<ButtonChange> changes, bool pointerOnWindow, Vector2 position)
    {
        foreach (ButtonChange change in changes)
        {
            if (change == ButtonChange.Press)
            {
                presses.Add(new Press { Frame = frame, OnWindow = pointerOnWindow, Position = position });
            }
            else if (presses.Find(p => !p.Released) is { } press)
            {
                press.Released = true;
            }
        }
    }

    // The window reported a press edge: it belongs to a press heard this frame or the one before. A press from the
    // frame before that is still held was certainly down when the window polled, so it owns the edge first; a press
    // released at once is the likeliest to have been missed, so it is taken last.
    private void Match()
    {
        Press? owner = Candidate(p => p.Frame == frame - 1 && !p.Released)
            ?? Candidate(p => p.Frame == frame && !p.Released)
            ?? Candidate(p => p.Frame == frame)
            ?? Candidate(p => p.Frame == frame - 1);
        if (owner != null)
        {
            owner.Settled = true;
        }
    }

    private Press? Candidate(Predicate<Press> where) => presses.Find(p => !p.Settled && p.OnWindow && where(p));

    // A press heard a frame ago has had a whole poll of the window since: unmatched now, the window never saw it.
    // Released by then, it was a click too quick for the window; still held, someone else took it (a grab).
    private void Settle()
    {
        foreach (Press press in presses)
        {
            if (!press.Settled && press.Frame < frame)
            {
                press.Settled = true;
                if (press.OnWindow && press.Released)
                {
                    missed.Enqueue((press.Position, frame));
                }
            }
        }

        presses.RemoveAll(p => p.Settled && p.Released);
    }

    private sealed class Press
    {
        public int Frame;
        public bool OnWindow;
        public Vector2 Position;
        public bool Released;
        public bool Settled;
    }
}
