/*
 * Gives scripted scenarios a component whose state they can read and change. Start loads the coins
 * and the name from the preferences and sets the hour and the roll; Update counts frames and
 * copies the coins into the label; quitting stores the coins again. The public methods act between
 * frames, so the label shows a changed amount only after the next Update.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Counts frames, keeps coins in the preferences and saves them when the application quits.</summary>
internal sealed class ScoreKeeper : Component
{
    public ScoreLabel? label;
    public GameObject? panel;
    private int frames;
    private int coins;
    private string playerName = "";
    private int roll;

    /// <summary>Nested state, so that paths can walk more than one member.</summary>
    public sealed class Stats
    {
        public int Level { get; set; } = 1;
    }

    public Stats stats { get; } = new();

    public int StartHour { get; private set; }

    public int CurrentHour() => Host.Clock.Now.Hour;

    public string Title { get; private set; } = "Keeper";

    protected override void Start()
    {
        coins = Prefs.GetInt("Coins");
        playerName = Prefs.GetString("Name");
        StartHour = Host.Clock.Now.Hour;
        roll = Random.RangeInclusive(1, 1_000_000);
        Log.Log("Keeper started");
    }

    protected override void Update()
    {
        frames++;
        if (label != null)
        {
            label.text = $"Coins: {coins}";
        }
    }

    public void Add(int amount) => coins += amount;

    public void Rename(string title) => Title = title;

    /// <summary>
    /// With round, a half goes to the even number: 5 coins times 0.5 is 2.5 and gives 2. Without it
    /// the cast drops the fraction, so 7 times 0.5 gives 3.
    /// </summary>
    public void Scale(float factor, bool round) => coins = round ? (int)MathF.Round(coins * factor) : (int)(coins * factor);

    /// <summary>
    /// The panel must be assigned before this is called; a null one throws.
    /// </summary>
    public void ShowPanel() => panel!.SetActive(true);

    public void Open(string sceneName) => Host.Scenes.LoadScene(sceneName, LoadSceneMode.Additive);

    public void Explode() => throw new InvalidOperationException("boom");

    protected override void OnApplicationQuit()
    {
        Prefs.SetInt("Coins", coins);
        Log.Log("Keeper saved");
    }
}
