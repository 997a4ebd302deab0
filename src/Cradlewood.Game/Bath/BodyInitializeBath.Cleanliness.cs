using System.Collections;
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Bath;

public sealed partial class BodyInitializeBath
{
    public const float dirtyValueMax = 0.65f;
    public const float dirtyValueMin = 0.0f;
    public const float CLEAN_SPEED = 0.5f;
    public const float CLEAN_DONE = 0.001f;
    public const double SECONDS_PER_POINT_AWAY = 166.0;

    public float CleanTextureValue;

    /// <summary>Never reset within a visit: only the first clean-up fades, later ones are immediate.</summary>
    public float timerDirtiness;

    public bool IsStartCleaningCharacter;

    private bool IsInBathtube => bathroomManager != null && bathroomManager.IsInBathtube;

    public void UpdateDirtyPercent(int value, bool increase)
    {
        int before = DirtyPercent;
        if (increase)
        {
            DirtyPercent += value;
            if (DirtyPercent % XP_EVERY == 0)
            {
                xpPercent = Math.Min(XP_MAX, xpPercent + 1);
            }
        }
        else
        {
            DirtyPercent -= value;
        }
        DirtyPercent = Math.Clamp(DirtyPercent, 0, 100);
        UpdateDirtyTexture();
        ShowDirtyPercent();
        if (increase && DirtyPercent == 100 && before < 100)
        {
            cleanMoment?.Show();
        }
    }

    /// <summary>The "Clean!" moment played when the bath brings cleanliness to 100.</summary>
    public CleanMoment? cleanMoment;

    /// <summary>The bathroom never raises the level; the room does at its next gain.</summary>
    public void UpdateXP(int value) => xpPercent = Math.Min(XP_MAX, SaturatingMath.Add(xpPercent, value));

    public void UpdateDirtyTexture()
    {
        if (DirtyPercent <= DIRTY_MAX)
        {
            SetDirtiness(dirtyValueMax);
        }
        else if (IsInBathtube && !IsStartCleaningCharacter)
        {
            StartRoutine(ICleanCharacter());
        }
    }

    /// <summary>The plain dirt look: dirty at 12 or less, else clean.</summary>
    public void InitDirtyTexture() => SetDirtiness(DirtyPercent > DIRTY_MAX ? dirtyValueMin : dirtyValueMax);

    public float Dirtiness => BodyMaterial?.GetFloat(MainPrefsBath.DIRTINESS) ?? 0f;

    /// <summary>Shortens the time per point, down to just under the fastest speed.</summary>
    public void IncreaseDirtyValueSpeed()
    {
        if (WaitSecToIncreaseDirtyValue >= MIN_DRITY_VALUE_SPEED)
        {
            WaitSecToIncreaseDirtyValue -= SPEED_STEP;
        }
    }

    public IEnumerator IStartIncreasingDirtyValue()
    {
        WaitForSeconds? wait = null;
        while (true)
        {
            // One wait while the pace stays; soaping changes it.
            if (wait == null || wait.Seconds != WaitSecToIncreaseDirtyValue)
            {
                wait = new WaitForSeconds(WaitSecToIncreaseDirtyValue);
            }
            yield return wait;
            UpdateDirtyPercent(1, true);
            if (!IsInBathtube || DirtyPercent >= 100)
            {
                yield break;
            }
        }
    }

    public IEnumerator ICleanCharacter()
    {
        IsStartCleaningCharacter = true;
        yield return WaitForEndOfFrame.Instance;
        while (true)
        {
            CleanTextureValue = dirtyValueMax + (dirtyValueMin - dirtyValueMax) * Math.Clamp(timerDirtiness, 0f, 1f);
            timerDirtiness += Time.deltaTime * CLEAN_SPEED;
            SetDirtiness(CleanTextureValue);
            if (CleanTextureValue <= CLEAN_DONE)
            {
                yield break;
            }
            yield return null;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public void UpdateDirtyPref() => Prefs.SetInt(MainPrefsBath.KEY_DIRTY, DirtyPercent);

    public void UpdateXPPref() => Prefs.SetInt(MainPrefsBath.KEY_XP, xpPercent);

    /// <summary>
    /// Leaving the game from the bathroom keeps the bath: the two values go to the store and to the room's own copy,
    /// so the room's save, whenever it runs, writes these and not the ones from before the bath.
    /// </summary>
    public void SaveForRoom()
    {
        UpdateDirtyPref();
        UpdateXPPref();
        var values = mainObj != null ? mainObj.GetComponent<CharacterValues>() : null;
        values?.UpdateDirtyPref();
        values?.UpdateXPPref();
    }

    protected override void OnApplicationQuit() => SaveForRoom();

    // Switching to another window runs the room's save too; it must write the bath's values, not its own.
    protected override void OnWindowFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveForRoom();
        }
    }

    /// <summary>The room is paused with the application too; the time away lowers the bathroom's cleanliness.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveForRoom();
            return;
        }
        var values = mainObj != null ? mainObj.GetComponent<CharacterValues>() : null;
        if (values == null)
        {
            Log.Log(Hub.GameSwitcherOperations.TEXT_NOT_MAIN_SCENE);
            return;
        }
        TotalSecondsAway = values.CalculateTotalSecondAway();
        UpdateDirtyPercent((int)Math.Truncate(TotalSecondsAway / SECONDS_PER_POINT_AWAY), false);
    }

    private void ShowDirtyPercent()
    {
        if (textDirtyPercent != null)
        {
            textDirtyPercent.text = Percent.Text(DirtyPercent);
        }
        if (imageDirtyPercentFill != null)
        {
            bool green = DirtyPercent > 4;
            imageDirtyPercentFill.sprite = green ? spriteGreenCircle ?? imageDirtyPercentFill.sprite : spriteRedCircle ?? imageDirtyPercentFill.sprite;
            imageDirtyPercentFill.fillAmount = green ? DirtyPercent / 100f : 1f;
        }
    }

    private void SetDirtiness(float value) => BodyMaterial?.SetFloat(MainPrefsBath.DIRTINESS, value);
}
