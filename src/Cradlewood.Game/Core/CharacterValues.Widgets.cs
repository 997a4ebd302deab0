/*
 * Copies the baby's values onto the room's widgets: need percentages, dirtiness, level,
 * experience, coins and name. Each Push method takes text and fill amounts that are already
 * prepared and only assigns them, so no rule about the values lives here. Widget fields may be
 * null, and each is tested on its own, so a missing picture does not keep its text from updating.
 */
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    public Sprite? spriteGreenCircle;
    public Sprite? spriteVioletCircle;
    public Sprite? spriteRedCircle;
    public Text? textEatPercent;
    public Image? imageEatPercentFill;
    public Text? textDiaperPercent;
    public Image? imageDiaperPercentFill;
    public Text? textFunPercent;
    public Image? imageFunPercentFill;
    public Text? textDirtyPercent;
    public Text? textSleepPercent;
    public Image? imageSleepPercentFill;
    public Text? textLevel;
    public Text? textXP;
    public Image? imageLevelXPPercentFill;
    public Text? textCoins;
    public InputField? inputCharacterName;
    public Text? textInputName;

    /// <summary>
    /// Need 0 is food, 1 diaper, 2 fun, and any other number falls to sleep. Dirtiness has no fill
    /// picture and goes through PushDirty.
    /// </summary>
    private void PushNeed(NeedShown shown, int need)
    {
        var (text, fill) = need switch
        {
            0 => (textEatPercent, imageEatPercentFill),
            1 => (textDiaperPercent, imageDiaperPercentFill),
            2 => (textFunPercent, imageFunPercentFill),
            _ => (textSleepPercent, imageSleepPercentFill),
        };
        if (text != null)
        {
            text.text = shown.Text;
        }
        if (fill != null)
        {
            fill.fillAmount = shown.Fill;
            // Circles other than red and violet take green; when the chosen sprite is unset, the
            // image keeps the one it has.
            fill.sprite = shown.Circle switch
            {
                CirclePicture.Red => spriteRedCircle,
                CirclePicture.Violet => spriteVioletCircle,
                _ => spriteGreenCircle,
            } ?? fill.sprite;
        }
    }

    private void PushDirty()
    {
        if (textDirtyPercent != null)
        {
            textDirtyPercent.text = DirtyText;
        }
    }

    private void PushLevel()
    {
        if (textLevel != null)
        {
            textLevel.text = LevelText;
        }
        if (textXP != null)
        {
            textXP.text = XPText;
        }
        if (imageLevelXPPercentFill != null)
        {
            imageLevelXPPercentFill.fillAmount = XPFill;
        }
    }

    private void PushCoins()
    {
        if (textCoins != null)
        {
            textCoins.text = CoinsText;
        }
    }

    /// <summary>
    /// Set without notifying, so showing the stored name does not count as an edit.
    /// </summary>
    private void PushName() => inputCharacterName?.SetTextWithoutNotify(characterName);

    private void LetNameWrap()
    {
        if (textInputName != null)
        {
            textInputName.horizontalOverflow = HorizontalWrapMode.Wrap;
        }
    }
}
