using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The Timed bar's object: shows the rules' countdown and follows pause and game over.</summary>
public sealed class TimeModeProgresssBarP : Component
{
    private TimedBarP? bar;

    /// <summary>The filled image that shows the time left.</summary>
    public Image? imgTimerBar;

    /// <summary>Whole seconds left, next to the bar.</summary>
    public Text? txtTimer;

    /// <summary>Below this many seconds the bar turns red.</summary>
    public float lowTime = 10f;

    public float imgTimerBarFill = 1f;

    public float maxTimer => bar?.maxTimer ?? 0f;

    public float remainingTime => bar?.remainingTime ?? 0f;

    private Routine? fillTween;

    public void Attach(TimedBarP timedBar)
    {
        if (bar is not null)
        {
            bar.TimerSet -= ShowFill;
            bar.Ticked -= AnimateFill;
        }
        bar = timedBar;
        bar.TimerSet += ShowFill;
        bar.Ticked += AnimateFill;
        ShowFill();
    }

    private void ShowFill()
    {
        fillTween.TLKill();
        fillTween = null;
        imgTimerBarFill = bar?.Fill ?? 0f;
        if (imgTimerBar is not null)
        {
            imgTimerBar.fillAmount = imgTimerBarFill;
        }
    }

    // Each tick moves the picture to the time of now over the second until the next one, taking any time added since.
    private void AnimateFill()
    {
        if (bar is null || imgTimerBar is null)
        {
            return;
        }

        fillTween.TLKill();
        fillTween = imgTimerBar.TLFillAmount(bar.Fill, TimedBarP.TICK_INTERVAL);
    }

    protected override void OnEnable()
    {
        GamePlayUIP.OnGamePausedEvent += OnGamePaused;
        GamePlayUIP.OnGameOverEvent += OnGameOver;
    }

    protected override void OnDisable()
    {
        GamePlayUIP.OnGamePausedEvent -= OnGamePaused;
        GamePlayUIP.OnGameOverEvent -= OnGameOver;
    }

    protected override void Update()
    {
        if (bar is null)
        {
            return;
        }

        if (imgTimerBar is not null)
        {
            imgTimerBarFill = imgTimerBar.fillAmount;
            imgTimerBar.color = ThemeManagerP.ColorWithTag(remainingTime < lowTime ? "TimerBarLow" : "TimerBar");
        }
        if (txtTimer is not null)
        {
            txtTimer.text = GetRemainingTimer().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void OnGamePaused(GameModeP mode, bool paused) => GamePlayUIP.Instance?.Rules.SetPaused(paused);

    private void OnGameOver(GameModeP mode) => bar?.StopTimer();

    public int GetRemainingTimer() => bar?.GetRemainingTimer() ?? 0;
}
