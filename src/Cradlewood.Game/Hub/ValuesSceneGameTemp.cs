/*
 * Keeps two coin totals for a scene loaded over the room, one for the current game and one for the
 * session, and passes each win on to the room's bridge. OnEnable looks the bridge up and decides
 * whether wins are doubled, so it has to run before the first UpdateCoinsCount. Without a bridge
 * the totals and their texts still work, but no coins reach the room.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Hub;

/// <summary>A loaded scene's coin counter: pays every win into the room's balance at once, doubled in the game of the day.</summary>
public sealed class ValuesSceneGameTemp : Component, IPopCoinsHandBackPU
{
    public int x2Multiply = 2;

    public Text? textCoinsCount;
    public Text? textCoinsCountGameOver;
    public Text? textCoinsCountMainGUI;
    public GameObject?[] x2CoinsObj = Array.Empty<GameObject?>();
    public GameObject? audioCoinPickUp;

    /// <summary>The room's bridge; null when the scene runs without the room.</summary>
    public ValuesSceneGame? valuesSceneGame;

    public int CoinsCount { get; private set; }

    public int CoinsSessionCount { get; private set; }

    public bool IsX2CoinsEnabled { get; private set; }

    protected override void OnEnable()
    {
        valuesSceneGame = Host.Find(MainPrefs.VALUES_SCENE_GAME)?.GetComponent<ValuesSceneGame>();
        if (valuesSceneGame != null && valuesSceneGame.GetLastSelectedDailyGame() == valuesSceneGame.GetCurrentPlayedGame())
        {
            // Nothing sets this back to false, so once on, doubling lasts as long as the
            // component.
            IsX2CoinsEnabled = true;
            foreach (var x2 in x2CoinsObj)
            {
                x2?.SetActive(true);
            }
        }
    }

    public void UpdateCoinsCount(int value, bool resetPreviousScore)
    {
        if (resetPreviousScore)
        {
            ResetCoinsCount();
        }
        if (IsX2CoinsEnabled)
        {
            // The product is taken as a long so that a large win cannot wrap around in int before
            // the add brings it back to an int. A win of 5 with x2Multiply at 2 becomes 10, and
            // that 10 goes to both totals and to the room.
            value = SaturatingMath.Add(0, (long)value * x2Multiply);
        }
        CoinsCount = SaturatingMath.Add(CoinsCount, value);
        CoinsSessionCount = SaturatingMath.Add(CoinsSessionCount, value);
        SetText(textCoinsCount, CoinsCount);
        SetText(textCoinsCountGameOver, CoinsCount);
        SetText(textCoinsCountMainGUI, CoinsSessionCount);
        valuesSceneGame?.UpdateCoinsCount(value);
        Sounds.Play(audioCoinPickUp);
    }

    /// <summary>A new game's count starts at 0; the session's count goes on.</summary>
    public void ResetCoinsCount()
    {
        CoinsCount = 0;
        SetText(textCoinsCount, 0);
        SetText(textCoinsCountGameOver, 0);
    }

    public void ResetCoinsSessionCount()
    {
        CoinsSessionCount = 0;
        SetText(textCoinsCountMainGUI, 0);
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
        {
            text.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
