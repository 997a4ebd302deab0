using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Shows the lives and the wait for the next one.</summary>
public sealed class PopLivesTextPU : Component
{
    public Text? textLives;
    public Text? textTimer;

    private MyLifeTimerPU? timer;

    protected override void Awake() => timer = Find(PopRewardsPU.MY_LIFE_TIMER_REWARD)?.GetComponent<MyLifeTimerPU>();

    protected override void Update()
    {
        if (timer == null)
        {
            return;
        }
        // The texts only change with the lives or the clock's second: build them no more often than that.
        long second = Host.Clock.Now.Ticks / TimeSpan.TicksPerSecond;
        if (timer.Lives == shownLives && second == shownSecond)
        {
            return;
        }
        shownLives = timer.Lives;
        shownSecond = second;
        Set(textLives, PopTextsPU.Lives(timer.Lives));
        Set(textTimer, PopTextsPU.NextLife(timer.TimerText));
    }

    private int shownLives = -1;
    private long shownSecond = -1;

    private static void Set(Text? text, string value)
    {
        if (text != null && text.text != value)
        {
            text.text = value;
        }
    }
}
