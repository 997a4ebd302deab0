/*
 * Stops the baby's walk and puts it in the tub when the object named GLOBAL_MOVE enters the
 * trigger.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Game.Bath;

/// <summary>The tub's glowing trigger: the baby crawling into it gets into the water.</summary>
public sealed class TriggerBathtube : Component, ITriggerHandler
{
    public BathroomManager? bathroomManager;
    public CharacterControllerBath? characterController;

    public void OnTriggerEnter(Collider other)
    {
        // Entering again while already in the tub does nothing, and without a manager the walk is
        // not stopped either.
        if (other.gameObject.name != MainPrefsBath.GLOBAL_MOVE || bathroomManager == null || bathroomManager.IsInBathtube)
        {
            return;
        }
        if (characterController != null)
        {
            characterController.isWalking = false;
        }
        bathroomManager.EnterBathtube();
    }
}
