using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

public sealed partial class BlockShapeP : IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    private Routine? motion;

    private IPuzzleScreenP? screen;

    /// <summary>The screen whose tray holds the shape (found once).</summary>
    private IPuzzleScreenP? Screen => screen ??= PuzzleScreensP.Of(this);

    private PuzzleGameP? Rules => Screen?.Rules;

    /// <summary>A press on the shape (the pointer is over the shape's own object).</summary>
    public void OnPointerDown(Vector3 pointerWorld)
    {
        var rules = Rules;
        if (rules is null || Shape is null || rules.Phase != PuzzlePhaseP.Playing || !InputManagerP.isTouchAvailable)
        {
            return;
        }

        StopMotion();
        // The picked shape draws over its neighbours in the tray.
        Container?.transform.SetAsLastSibling();
        if (rules.currentModeSettings.allowRotation)
        {
            transform.localScale = Vector3.One;
            pointerDownTime = Time.time;
        }
        else
        {
            UIFeedbackP.ShapePick(this);
            motion = StartRoutine(PickUp(Lifted(pointerWorld)));
        }
        shouldDrag = true;
        Screen?.OnShapeDragStarted();
    }

    public void OnBeginDrag(Vector3 pointerWorld)
    {
        if (!shouldDrag)
        {
            return;
        }

        StopMotion();
        transform.localScale = Vector3.One;
        transform.position = Lifted(pointerWorld);
    }

    /// <summary>Follows the pointer and previews where the shape would land.</summary>
    public void OnDrag(Vector3 pointerWorld)
    {
        if (!shouldDrag || Rules is not { } rules)
        {
            return;
        }

        transform.position = Lifted(pointerWorld);
        CheckCanPlaceShape();
    }

    /// <summary>Previews the shape where it is now; true when it could be dropped here.</summary>
    public bool CheckCanPlaceShape()
    {
        if (Rules is not { } rules)
        {
            return false;
        }

        bool fits = rules.PreviewShape(ContainerIndex, CellsUnderBlocks());
        highlightingBlocks = rules.highlightingBlocks.Select(c => Screen!.Board!.allRows[c.RowId][c.ColumnId]).ToList();
        return fits;
    }

    /// <summary>Drops the shape where it is, or sends it back (turned, after a quick tap in a rotation mode).</summary>
    public void OnPointerUp(Vector3 pointerWorld)
    {
        if (!shouldDrag || Rules is not { } rules || Shape is null)
        {
            return;
        }

        shouldDrag = false;
        int index = ContainerIndex;
        highlightingBlocks.Clear();
        var result = rules.TryPlace(index, CellsUnderBlocks());
        if (result.Placed)
        {
            UIFeedbackP.ShapePlace(this);
            Screen!.OnShapePlaced();
            if (Container is not null)
            {
                Container.blockShape = null;
            }

            Host.DestroyImmediate(gameObject);
            return;
        }
        float held = Time.time - pointerDownTime;
        if (rules.OnShapeReturned(index, held))
        {
            InputManagerP.DisableTouchForDelay(0.2f);
            motion = StartRoutine(TurnThenReturn());
        }
        else
        {
            if (!rules.currentModeSettings.allowRotation)
            {
                UIFeedbackP.ShapeReset(this);
            }

            motion = StartRoutine(ReturnToContainer());
        }
    }

    // Screen pixels are the world units of the puzzle's screen-space canvas.
    private static Vector3 World(PointerEventData eventData) => new(eventData.position, 0f);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPointerDown(World(eventData));

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => OnBeginDrag(World(eventData));

    void IDragHandler.OnDrag(PointerEventData eventData) => OnDrag(World(eventData));

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp(World(eventData));

    private IEnumerator PickUp(Vector3 target)
    {
        transform.TLScale(Vector3.One, 0.05f);
        var local = transform.parent is { } p ? p.InverseTransformPoint(target) : target;
        yield return transform.TLMoveLocal(local, 0.05f);
    }

    private IEnumerator TurnThenReturn()
    {
        yield return transform.TLRotateZ(Shape!.Rotation, 0.2f);
        yield return ReturnToContainer();
    }

    private IEnumerator ReturnToContainer()
    {
        var scale = Screen?.Board?.blockShapeController?.shapeInactiveScale ?? Vector3.One;
        transform.TLScale(scale, 0.25f);
        yield return transform.TLMoveLocal(Vector3.Zero, 0.25f);
    }

    private void StopMotion()
    {
        StopRoutine(motion);
        motion = null;
        // The tweens of a pick-up, a slide-in or a return run on the transform itself.
        transform.StopAllRoutines();
    }
}
