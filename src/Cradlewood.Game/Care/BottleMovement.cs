using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>The bottle of the feeding: follows a drag that starts on it, and empties while it is in the baby's mouth.</summary>
public sealed class BottleMovement : Component, ITriggerHandler
{
    public const float HORIZONTAL_OFFSET = 2.2f;
    public const float MAX_BLENDSHAPE_WEIGHT = 100.0f;
    public const float MIN_BLENDSHAPE_WEIGHT = 0.0f;
    public const int INDEX_EMPTY_BOTTLE = 0;

    public Main? main;
    public Vector3 bottlePos;
    public Vector3 defaultPos = Vector3.Zero;
    public Vector2 targetVertical = new(-0.9f, 0.9f);
    public Vector2 targetHorizontal = new(-0.83f, 0.83f);
    public Vector2 horizontalConstrain = new(0f, 1f);
    public Vector2 verticalConstrain = new(0f, 1f);
    public float bottleSpeed = 150f;
    public bool isBottleGrabbed;
    public bool IsBottleIsInMouth;
    public float BlendShapeEmptyBottle;
    public SkinnedMeshRenderer? rendererMilk;
    public float bsTransitionSpeed = 0.23f;
    public AudioSource? audioSourceEating;

    /// <summary>The object the bottle drags (this one unless set in the scene).</summary>
    public Transform? bottle;

    /// <summary>How many times the room root has stepped the bottle.</summary>
    public int ProcessedFrames { get; private set; }

    private Vector3 grabOffset;

    private Transform Bottle => bottle ?? transform;

    protected override void OnEnable()
    {
        Bottle.localPosition = defaultPos;
        bottlePos = defaultPos;
        IsBottleIsInMouth = false;
        isBottleGrabbed = false;
        BlendShapeEmptyBottle = MIN_BLENDSHAPE_WEIGHT;
        rendererMilk?.SetBlendShapeWeight(INDEX_EMPTY_BOTTLE, MIN_BLENDSHAPE_WEIGHT);
    }

    /// <summary>The bottle's step, called by the room root each frame with the frame time.</summary>
    public void Processing(float frameDelta)
    {
        ProcessedFrames++;
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        if (!IsBottleIsInMouth)
        {
            Drag();
            var p = Bottle.localPosition;
            Bottle.localPosition = p + (bottlePos - p) * Math.Clamp(bottleSpeed * frameDelta, 0f, 1f);
        }
        else
        {
            BlendShapeEmptyBottle += (MAX_BLENDSHAPE_WEIGHT - BlendShapeEmptyBottle) * Math.Clamp(Time.deltaTime * bsTransitionSpeed, 0f, 1f);
            rendererMilk?.SetBlendShapeWeight(INDEX_EMPTY_BOTTLE, BlendShapeEmptyBottle);
        }
    }

    private void Drag()
    {
        var input = Input;
        var cam = Host.MainCamera;
        if (input.PointerDown)
        {
            if (cam != null && Host.Physics.Raycast(cam.ScreenPointToRay(input.PointerPosition), out var hit) && hit.collider.gameObject.name == Bottle.gameObject.name)
            {
                isBottleGrabbed = true;
                bottlePos = Bottle.localPosition;
                // The point taken stays under the pointer: the offset from it to the bottle is kept for the drag.
                grabOffset = Bottle.parent is { } plane ? plane.InverseTransformPoint(hit.point) - Bottle.localPosition : Vector3.Zero;
            }
            return;
        }
        if (!isBottleGrabbed)
        {
            return;
        }
        if (input.PointerHeld && cam != null && Bottle.parent is { } parent)
        {
            var v = input.ViewportPosition;
            var clamped = new Vector2(Math.Clamp(v.X, horizontalConstrain.X, horizontalConstrain.Y), Math.Clamp(v.Y, verticalConstrain.X, verticalConstrain.Y));
            // The bottle slides in its plane (local x across, local z up the feeding camera's picture) to where the pointer shows.
            if (DragPlane.Under(cam, clamped, parent, 1, Bottle.localPosition.Y + grabOffset.Y) is { } p)
            {
                bottlePos.X = p.X - grabOffset.X;
                bottlePos.Z = p.Z - grabOffset.Z;
            }
        }
        if (input.PointerUp)
        {
            isBottleGrabbed = false;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(MainPrefs.TAG_MOUTH) && !IsBottleIsInMouth)
        {
            IsBottleIsInMouth = true;
            var food = main?.foodEvent;
            food?.StartRoutine(food.IStartEatingLoop());
        }
    }
}
