/*
 * Passes the bathroom's root object to the scene's components once, in Start. The object is looked
 * up by name, and the components that are set receive the result even when it is null. The blend
 * manager alone needs the Main component on that object, and is skipped without one. Hiding the
 * fog comes last, after the wiring.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Bath;

/// <summary>The bathroom's root: finds the room and wires the scene's parts once its objects exist.</summary>
public sealed class MainBath : Component
{
    public const string TEXT_NO_BLEND_MANAGER = "No blend manager activated. The scene is not loaded from main scene!";

    public CharacterControllerBath? characterController;
    public GameSwitcherOperations? gameSwitcherOperations;
    public BathroomManager? bathroomManager;
    public EventManagerBath? eventManagerBath;
    public BodyInitializeBath? bodyInitialize;
    public SoapMovement? soapMovement;
    public BlendManager? blendManager;
    public GameObject? audioClick;

    public GameObject? mainObj;

    protected override void Start()
    {
        mainObj = Host.Find(MainPrefsBath.MAIN);
        characterController?.Initialize(mainObj);
        bathroomManager?.Initialize(mainObj);
        eventManagerBath?.Initialize(mainObj);
        bodyInitialize?.Initialize(mainObj);
        var main = mainObj != null ? mainObj.GetComponent<Main>() : null;
        // A missing object and an object without a Main component both arrive here as null, so
        // either one leads to the log message.
        if (main != null)
        {
            blendManager?.Initialize(main);
        }
        else
        {
            Log.Log(TEXT_NO_BLEND_MANAGER);
        }
        soapMovement?.Initialize(mainObj);
        gameSwitcherOperations?.ShowFog(false);
    }
}
