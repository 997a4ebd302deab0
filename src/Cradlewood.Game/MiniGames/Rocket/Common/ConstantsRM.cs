/*
 * Gathers the strings shared across the rocket game: Prefs keys such as BEST_SCORE, and the tags
 * by which objects are marked and found again. ScoreManagerRM reads and writes the best score
 * under its key, so changing that text would make a stored score read as 0.
 */
namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Stored keys, tags and object names of the rocket game.</summary>
public static class ConstantsRM
{
    public const string SCENE_NAME = "G Roruva Vere";

    public const string TOTAL_COINS = "TotalCoins";
    public const string BEST_SCORE = "BestScore";
    public const string SELECTED_ROCKET = "SelectedRocket";
    public const string ROCKET = "Rocket";
    public const string ALL_ROCKETS_UNLOCKED = "AllRocketsUnlocked";
    public const string NEXT_REWARD_TIME = "NextRewardTime";
    public const string NEXT_LUCKY_WHEEL_TIME = "NextLuckyWheelTime";
    public const string PRIVACY_CONSENT = "PrivacyConsent";
    public const string REWARD_VIDEO_REWARD_ID = "RewardVideoRewardId";
    public const string MUTE_MUSIC = "MuteMusic";
    public const string MUTE_EFX = "MuteEfx";

    public const string TAG_OBSTACLE = "Obstacle";
    public const string TAG_SMALL_OBSTACLE = "SmallObstacle";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_BULLET = "Bullet";
    public const string TAG_WALL = "Wall";
    public const string TAG_COIN = "Coin";
    public const string TAG_ITEM = "Item";
    /// <summary>
    /// ClearField destroys active objects with this tag, so a group without it would survive a
    /// reset.
    /// </summary>
    public const string TAG_OBSTACLE_GROUP = "ObstacleGroup";

    public const string PLAYER = "Player";
}
