namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Scene and object names of the module that other parts of the game find it by.</summary>
public static class PopNamesPU
{
    public const string SCENE_LOADER_POPUP = "G Pop Loader";
    public const string SCENE_LEVELS_POPUP = "G Pop Levels";
    public const string SCENE_GAME_POPUP = "G Pop Game";

    public const string COINS_CHARACTER_VALUE = "Coins_Character_Value";
    public const string GAME_MANAGER = "GameManager";
    public const string SOUND_BASE = "SoundBase";
    public const string FACEBOOK_LEADBOARD_MANAGER = "FacebookLeadboardManager";
}
