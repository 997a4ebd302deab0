/*
 * Queues each message with the time it was asked for and shows one at a time in a single label.
 * ShowMessage and the end of IHide both call Serve, which takes the next message only while
 * isShowing is false. That flag stays true through the pause after hiding, so a finished routine,
 * not a new request, lets a waiting message in.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Short messages shown one after another; one that waited more than 2 seconds is dropped unseen.</summary>
public sealed class ToastBS : SingleBS<ToastBS>
{
    public const float STALE_SECONDS = 2f;
    public const float GAP_SECONDS = 0.3f;

    public static ToastBS? instance => _instance;

    public GameObject? messageObject;
    public Text? messageText;
    public bool isShowing;

    private readonly Queue<(string Text, float Duration, float Time)> queue = new();

    /// <summary>Messages shown so far, oldest first.</summary>
    public List<string> Shown { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        messageObject?.SetActive(false);
    }

    public void ShowMessage(string msg, float duration)
    {
        queue.Enqueue((msg, duration, Time.time));
        Serve();
    }

    public void ShowMessage2(string msg) => ShowMessage(msg, 1f);

    private void Serve()
    {
        while (queue.Count > 0 && !isShowing)
        {
            var (text, duration, time) = queue.Dequeue();
            // Age is checked when the turn comes: queued together with a 3 second message, the
            // next one has waited 3.3 seconds and is skipped, while behind a 1 second message it
            // has waited 1.3 and appears.
            if (Time.time - time > STALE_SECONDS)
            {
                continue;
            }
            if (messageText != null)
            {
                messageText.text = text;
            }
            messageObject?.SetActive(true);
            isShowing = true;
            Shown.Add(text);
            StartRoutine(IHide(duration));
        }
    }

    private IEnumerator IHide(float duration)
    {
        yield return new WaitForSeconds(duration);
        messageObject?.SetActive(false);
        yield return new WaitForSeconds(GAP_SECONDS);
        isShowing = false;
        Serve();
    }
}
