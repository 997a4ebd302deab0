/*
 * Gathers the strings and small indices by which code refers to animator states, scene objects,
 * tags, cameras and scenes. They are matched by value against names set elsewhere, so a mismatch
 * shows up only at run time, not when compiling. The scene builder assigns several of them, and
 * Forms and Hint play the open and close states.
 */
namespace Cradlewood.Game.Core;

public static partial class MainPrefs
{
    // The baby's clips; a base ending in an underscore takes a phase number.
    public const string ANIMATION_IDLE = "Idle_";
    /// <summary>
    /// Phase 2 gives "Sleep_Phase_2".
    /// </summary>
    public const string ANIMATION_SLEEP = "Sleep_Phase_";
    public const string ANIMATION_MOVEMENT = "Movement";
    public const string ANIMATION_MILKING = "Milking";
    public const string ANIMATION_WALKING = "Walking_Phase_";
    public const string ANIMATION_CHANGE_DIAPERS = "Change_Diapers_Phase_";
    /// <summary>
    /// Complete as it stands, although it shares the "Idle_" beginning with the numbered idle
    /// clips.
    /// </summary>
    public const string ANIMATION_IDLE_WAIT_FOR_FOOD = "Idle_Wait_For_Food";
    public const string ANIMATION_LOOP_EATING = "Loop_Eating";
    public const string ANIMATION_CLEANING_MOUTH_AFTER_FOOD = "Cleaning_Mouth_After_Food";

    // User-interface animator states.
    public const string ANIMATION_OPEN = "Open";
    /// <summary>
    /// Forms and Hint each leave 0.5 s for this state before deactivating the object, so a longer
    /// clip would be cut off.
    /// </summary>
    public const string ANIMATION_CLOSE = "Close";
    public const string ANIMATION_CLICK = "Click";
    public const string ANIMATION_DESTROY = "Destroy";
    public const string ANIMATION_BUTTON_UP_DOWN = "Btn_Up_Down";
    public const string ANIMATION_BUTTON_IDLE = "Btn_Idle";
    public const string ANIM_UP_DOWN_SLEEP_BUTTON = "Anim_Up_Down_Sleep";
    public const string ANIM_STATE_EMPTY = "Empty";
    public const string ANIM_STATE_NOSE = "NoseIdle";
    public const float DEF_TRANS_DURATION = 0.1f;
    public const int ANIMATION_LAYER_0 = 0;
    public const float NORMALIZED_TIME_OFFSET = 0.0f;

    // Scene objects and tags.
    public const string MAIN = "Main";
    public const string BABY_MAIN = "Baby_Main";
    /// <summary>
    /// The child of the baby that carries its capsule collider.
    /// </summary>
    public const string GLOBAL_MOVE = "GlobalMove";
    public const string COVERLET = "Coverlet";
    public const string SLEEPING_Z = "Sleeping_Z";
    public const string SHADOW = "Shadow";
    public const string GAME_SWITCHER = "Game_Switcher";
    public const string VALUES_SCENE_GAME = "Values_Scene_Game";
    public const string ADS = "Ads";
    public const string BADGE_IMAGES = "Badge_Images";
    public const string COLLIDER_FALLEN_ITEM = "Collider_Fallen_Item";
    public const string LAYOUT_SHELF_BUYED_ITEMS = "Layout_Shelf_Buyed_Items";
    public const string TAG_NON_WALKABLE = "NonWalkable";
    public const string TAG_NETWORK_BABY = "NetworkBaby";
    /// <summary>
    /// Put on the mouth of the baby model when it is built.
    /// </summary>
    public const string TAG_MOUTH = "Mouth";
    public const string TAG_SOAPABLE = "Soapable";

    // Body parts and cosmetic kinds.
    public const int PART_BODY = 0;
    public const int PART_HAIR = 1;
    public const int PART_EYE_LEFT = 2;
    public const int PART_EYE_RIGHT = 3;
    /// <summary>
    /// Carries on from the body parts, so parts 0 to 3 and items 4 to 7 can share one index without
    /// clashing.
    /// </summary>
    public const int ITEM_CLOTHES = 4;
    public const int ITEM_EYES_STYLE = 5;
    public const int ITEM_COVERLET = 6;
    public const int ITEM_CUBES = 7;

    // Room cameras.
    public const int PREVIEW_CAMERA_MAIN = 0;
    /// <summary>
    /// These values are positions in the camera table of Forms, which treats 1 to 3 as previews and
    /// swaps the canvases for them; a new preview camera must be added to that test too.
    /// </summary>
    public const int PREVIEW_CAMERA_PREVIEW = 1;
    public const int PREVIEW_CAMERA_COVERLET = 2;
    public const int PREVIEW_CAMERA_CUBES = 3;

    // Scene names of the hub.
    public const string SCENE_MAIN = "Main";
    public const string SCENE_BATHROOM = "Bathroom";
    public const string SCENE_PUZZLE = "G Puzzle";
    public const string SCENE_BALL_SHOOTER = "G Ball Shooter";
    public const string SCENE_ROCKET_MOVE = "G Roruva Vere";
    public const string SCENE_POP_LOADER = "G Pop Loader";
}
