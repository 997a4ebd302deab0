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

    public void Attach(TimedBarP timedBar) => bar = timedBar;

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

    // The fill glides towards the bar's value; a tick moves it by a second's share.
    protected override void Update()
    {
        if (bar is null)
            return;
        float target = bar.Fill;
        float step = maxTimer <= 0f ? 1f : Time.deltaTime / maxTimer;
        imgTimerBarFill = MathF.Abs(target - imgTimerBarFill) <= step ? target : imgTimerBarFill + MathF.Sign(target - imgTimerBarFill) * step;
        if (imgTimerBar is not null)
        {
            imgTimerBar.fillAmount = imgTimerBarFill;
            imgTimerBar.color = ThemeManagerP.ColorWithTag(remainingTime < lowTime ? "TimerBarLow" : "TimerBar");
        }
        if (txtTimer is not null)
            txtTimer.text = GetRemainingTimer().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void OnGamePaused(GameModeP mode, bool paused) => GamePlayUIP.Instance?.Rules.SetPaused(paused);

    private void OnGameOver(GameModeP mode) => bar?.StopTimer();

    public int GetRemainingTimer() => bar?.GetRemainingTimer() ?? 0;
}
