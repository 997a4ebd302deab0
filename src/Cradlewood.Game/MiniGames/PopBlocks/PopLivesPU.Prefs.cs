using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Game.MiniGames.PopBlocks;

public sealed partial class PopLivesPU
{
    /// <summary>Stores the lives, the exit time and the seconds left on the lives timer.</summary>
    public void Save(PreferenceStore prefs, DateTime now)
    {
        Update(now);
        prefs.SetInt(PopPrefsPU.LIVES, Lives);
        prefs.SetString(PopPrefsPU.EXIT_TIME, now.ToString("o", CultureInfo.InvariantCulture));
        prefs.SetFloat(PopPrefsPU.LIFE_TIMER, (float)SecondsToNextLife(now));
    }

    /// <summary>
    /// Reads what Save stored and lets the time away count toward the refill. Damaged values are logged and
    /// replaced by the kindest reading (the timer starts again, lives are clamped to 0..5).
    /// </summary>
    public static PopLivesPU Load(PreferenceStore prefs, DateTime now, GameLog log)
    {
        var lives = new PopLivesPU();
        if (!prefs.HasKey(PopPrefsPU.LIVES))
        {
            return lives;
        }
        int stored = prefs.GetInt(PopPrefsPU.LIVES, MAX_LIVES);
        if (prefs.TypeOf(PopPrefsPU.LIVES) != "int")
        {
            log.Log($"Pop blocks: the saved lives \"{prefs.GetString(PopPrefsPU.LIVES)}\" are not a number; all {MAX_LIVES} lives are back.");
        }
        else if (stored < 0 || stored > MAX_LIVES)
        {
            log.Log($"Pop blocks: the saved lives ({stored}) are out of range; kept {Math.Clamp(stored, 0, MAX_LIVES)}.");
        }
        lives.Lives = Math.Clamp(stored, 0, MAX_LIVES);
        if (lives.IsFull)
        {
            return lives;
        }
        var exitText = prefs.GetString(PopPrefsPU.EXIT_TIME);
        if (!DateTime.TryParse(exitText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exit))
        {
            log.Log($"Pop blocks: the saved exit time \"{exitText}\" could not be read; the lives timer starts again.");
            exit = now;
        }
        float timer = prefs.GetFloat(PopPrefsPU.LIFE_TIMER, LIFE_REFILL_SECONDS);
        if (!float.IsFinite(timer) || timer < 0 || timer > LIFE_REFILL_SECONDS)
        {
            log.Log($"Pop blocks: the saved lives timer ({timer}) is out of range; the lives timer starts again.");
            timer = LIFE_REFILL_SECONDS;
        }
        // A clock that went back since the exit counts as no time away.
        var from = exit > now ? now : exit;
        lives.nextLifeAt = from + TimeSpan.FromSeconds(timer);
        lives.Update(now);
        return lives;
    }
}
