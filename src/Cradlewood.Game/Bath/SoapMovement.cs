/*
 * Lets the player drag the soap over the baby and turns the drag into bubbles. Update starts a
 * hold when a press hits the soap, calls Drag on later frames while the pointer is held, and ends
 * the hold on release. Drag only sets the target soapPos and makes bubbles; Update then moves the
 * object toward that target. The offset taken at the press is shared by both.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Game.Bath;

/// <summary>The bar of soap: held only when the drag starts on it, follows the finger and leaves bubbles on the baby.</summary>
public sealed class SoapMovement : Component
{
    public const float VERTICAL_OFFSET = 2.15f;

    public Collider? soapTrigger;
    public Vector3 soapPos;
    public Vector3 defaultPos = Vector3.Zero;
    public Vector2 targetVertical = new(-0.309f, 0.79f);
    public Vector2 targetHorizontal = new(0.607f, -0.53f);
    public Vector2 horizontalConstrain = new(0f, 1f);
    public Vector2 verticalConstrain = new(0.1f, 0.9f);
    public float soapSpeed = 150f;
    public bool isSoapable;

    public GameObject? bubble;
    public Transform? generatorTransform;
    public float bubbleTimer;
    public float bubbleDelay = 0.02f;
    public AudioSource? audioSourceBubble;
    public AudioClip?[] audioClipsBubbles = Array.Empty<AudioClip?>();
    public Transform? babyTransform;

    public BodyInitializeBath? bodyInitialize;

    /// <summary>The close-up camera the soap is dragged in; the scene's main camera when not set.</summary>
    public Engine.Rendering.Camera? cameraBathtube;

    private GameObject? mainObj;
    private Vector3 grabOffset;

    /// <summary>Bubbles that landed on the baby since the scene began.</summary>
    public int BubblesMade { get; private set; }

    public void Initialize(GameObject? root) => mainObj = root;

    protected override void OnEnable()
    {
        // The position and its target are reset together; otherwise Update would pull the soap
        // back to the last drag target.
        transform.localPosition = defaultPos;
        soapPos = defaultPos;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var cam = cameraBathtube != null && cameraBathtube.isActiveAndEnabled ? cameraBathtube : Host.MainCamera;
        if (Input.PointerDown)
        {
            if (cam != null && Host.Physics.Raycast(cam.ScreenPointToRay(new Vector3(Input.PointerPosition, 0f)), out var hit)
                && hit.collider.gameObject.name == gameObject.name)
            {
                isSoapable = true;
                // The point taken stays under the pointer while the soap is held.
                grabOffset = transform.parent is { } plane ? plane.InverseTransformPoint(hit.point) - transform.localPosition : Vector3.Zero;
                if (soapTrigger != null)
                {
                    // While this collider is off, it cannot stop the ray that Drag sends from the
                    // pointer to what lies behind the soap.
                    soapTrigger.enabled = false;
                }
            }
        }
        else if (isSoapable && Input.PointerHeld)
        {
            Drag(cam, dt);
        }
        // Checked apart from the press above, so a press and release within one frame also ends
        // the hold.
        if (isSoapable && !Input.PointerHeld)
        {
            isSoapable = false;
            if (soapTrigger != null)
            {
                soapTrigger.enabled = true;
            }
        }
        // At speed 150 the share reaches 1 for frames of 1/150 s or longer, so at 60 frames a
        // second the soap lands on its target at once.
        transform.localPosition += (soapPos - transform.localPosition) * Math.Clamp(soapSpeed * dt, 0f, 1f);
    }

    private void Drag(Engine.Rendering.Camera? cam, float dt)
    {
        var vp = Input.ViewportPosition;
        var clamped = new Vector2(Math.Clamp(vp.X, horizontalConstrain.X, horizontalConstrain.Y), Math.Clamp(vp.Y, verticalConstrain.X, verticalConstrain.Y));
        // The soap slides in its plane (its depth stays) to where the pointer shows it.
        if (cam != null && transform.parent is { } parent
            && Cradlewood.Game.Core.DragPlane.Under(cam, clamped, parent, 2, defaultPos.Z + grabOffset.Z) is { } p)
        {
            // Taking off the grab offset keeps the grabbed point under the pointer: grabbed 0.1
            // right of its centre with the pointer at 0.5, the soap goes to 0.4.
            soapPos = new Vector3(p.X - grabOffset.X, p.Y - grabOffset.Y, defaultPos.Z);
        }

        bubbleTimer += dt;
        if (bubbleTimer <= bubbleDelay)
        {
            return;
        }
        // Cleared before the ray is cast, so a miss also waits out the next delay. At 60 frames a
        // second and a delay of 0.02 s, every second frame gets a try.
        bubbleTimer = 0f;
        // This ray uses the pointer itself, not the clamped position that limits the soap.
        if (cam == null || !Host.Physics.Raycast(cam.ScreenPointToRay(new Vector3(Input.PointerPosition, 0f)), out var hit)
            || !hit.collider.gameObject.CompareTag(MainPrefsBath.TAG_SOAPABLE))
        {
            return;
        }
        // The upper bound is excluded, so the draw is 0 or 1 and about half of the bubbles make a
        // sound.
        if (audioSourceBubble != null && audioClipsBubbles.Length > 0 && Random.RangeExclusive(0, 2) == 0)
        {
            audioSourceBubble.PlayOneShot(audioClipsBubbles[Random.RangeExclusive(0, audioClipsBubbles.Length)]);
        }
        if (bubble != null)
        {
            var made = Instantiate(bubble, hit.collider.transform);
            made.transform.position = hit.point;
            made.SetActive(true);
            if (generatorTransform != null)
            {
                // Keeps the world position while moving the bubble under the generator, which is
                // where RemoveAllBubbles looks for it.
                made.transform.SetParent(generatorTransform, true);
            }
        }
        BubblesMade++;
        bodyInitialize?.IncreaseDirtyValueSpeed();
    }

    public void RemoveAllBubbles()
    {
        if (generatorTransform == null)
        {
            return;
        }
        // Loops over a copy, because destroying children may change the live list.
        foreach (var child in generatorTransform.Children.ToArray())
        {
            Destroy(child.gameObject);
        }
    }
}
