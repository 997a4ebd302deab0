/*
 * Spins a coin until the baby's collider enters it, then plays out its disappearance.
 * OnTriggerEnter pays and sets IsPickedUp; from the next Update on, that flag makes the coin rise
 * and shrink until it is small enough to destroy.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Bath;

/// <summary>A coin lying about the bathroom: turns, pays one coin the first time the baby touches it, then rises and shrinks away.</summary>
public sealed class CoinRotationBath : Component, ITriggerHandler
{
    public float rotationSpeed;
    public float movementSpeed = 2.5f;
    public float lerpSpeed = 4.5f;
    public float checkOffset = 0.01f;
    public bool IsPickedUp;
    public ValuesSceneGameTemp? valuesSceneTemp;
    public GameObject? animationCoinGlow;
    public GameObject? audioCoinPickUp;

    /// <summary>
    /// A slightly different speed per coin keeps them from turning in step.
    /// </summary>
    protected override void Awake() => rotationSpeed = Random.RangeFloat(65f, 75f);

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.Rotate(new Vector3(0f, 0f, dt * rotationSpeed));
        if (!IsPickedUp)
        {
            return;
        }
        transform.position += Vector3.UnitY * dt * movementSpeed;
        // Removes a share of the remaining size: at dt 0.02 that is 0.09, so 1 becomes 0.91, then
        // about 0.83. The clamp stops a long frame from shrinking past zero.
        transform.localScale += (Vector3.Zero - transform.localScale) * Math.Clamp(dt * lerpSpeed, 0f, 1f);
        if (transform.localScale.Length() < checkOffset)
        {
            // The parent goes too, with all it holds, so a coin must not share its parent with
            // other coins.
            Destroy(transform.parent != null ? transform.parent.gameObject : gameObject);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsPickedUp || other.gameObject.name != MainPrefsBath.GLOBAL_MOVE)
        {
            return;
        }
        // Set before paying, so touching the coin again while it shrinks earns nothing.
        IsPickedUp = true;
        animationCoinGlow?.SetActive(true);
        valuesSceneTemp?.UpdateCoinsCount(1, false);
        Sounds.Play(audioCoinPickUp);
    }
}
