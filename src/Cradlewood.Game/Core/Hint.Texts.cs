/*
 * Supplies the fixed English messages for the toast, which callers hand to Show together with an
 * icon. The text reaches the text component unchanged, so wording and line breaks here are what
 * the player sees.
 */
namespace Cradlewood.Game.Core;

public sealed partial class Hint
{
    public const string HINT_TEXT_MAX_QUANTITY = "The maximum quantity was reached. Close the shop and use the purchased items.";
    public const string WARNING_COMPLETE_THE_TUTORIAL = "Please complete the tutorial first.";
    public const string HINT_TEXT_NOT_ENOUGH_COINS = "Sorry, you don't have enough coins.";
    /// <summary>
    /// Same wording as the constant above under a second name, so a change to one does not reach
    /// the other.
    /// </summary>
    public const string HINT_TEXT_M3_NOT_ENOUGH_COINS = "Sorry, you don't have enough coins.";
    public const string HINT_TEXT_NO_VIDEO = "Sorry, no video availbale. Try again.";
    /// <summary>
    /// The line break puts the advice to buy on a second line; the diaper message below has the
    /// same shape.
    /// </summary>
    public const string HINT_TEXT_NO_MILK = "Sorry, no milk available.\nBuy milk from the shop.";
    public const string HINT_TEXT_NO_DIAPERS = "Sorry, no diapers available.\nBuy diapers from the shop.";
    public const string HINT_TEXT_BABY_IS_SLEEPING = "Your baby is sleeping...";
    public const string HINT_TEXT_NO_HUNGRY = "Your baby is not hungry...";
    public const string HINT_NO_SERVER_WHILE_BABY_IS_SLEEPING = "You can't play in multiplayer mode while baby is sleeping.";
    public const string HINT_DIAPER_PLEASE_CHANGE_BEFORE_PLAY_MULTIPLAYER = "Please change the diaper, before playing with other players.";
    public const string HINT_DIRTY_PLEASE_CHANGE_BEFORE_PLAY_MULTIPLAYER = "Please clen your baby, before playing with other players.";
    public const string HINT_SERVER_VERSION = "Some of your players need to update the latest version of the game.";
    public const string HINT_SERVER_COVERLET = "Can't change the blanket while you playing in multiplayer mode.";
}
