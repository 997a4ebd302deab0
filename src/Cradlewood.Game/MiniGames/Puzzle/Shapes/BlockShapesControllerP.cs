using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The tray's objects: one shape object per filled container, kept in step with the rules' tray.</summary>
public sealed class BlockShapesControllerP : Component
{
    public List<ShapeContainerP> allShapeContainers = [];
    public BlockShapePlacementCheckerP? blockShapePlacementChecker;
    public Vector3 shapeInactiveScale = Vector3.One;

    private PuzzleGameP? rules;

    public bool hasInitialized => rules?.Tray.Supply.hasInitialized ?? false;

    public int totalShapesPlaced => rules?.Tray.totalShapesPlaced ?? 0;

    /// <summary>Follows the gameplay screen's shape-placed event; the guided game's tray is told by its own screen.</summary>
    public bool followsGamePlayEvents = true;

    protected override void OnEnable()
    {
        if (followsGamePlayEvents)
        {
            GamePlayUIP.OnShapePlacedEvent += OnShapePlaced;
        }
    }

    protected override void OnDisable() => GamePlayUIP.OnShapePlacedEvent -= OnShapePlaced;

    /// <summary>Follows the rules' tray of a game about to start.</summary>
    public void Attach(PuzzleGameP gameRules)
    {
        if (rules is not null)
        {
            rules.TrayChanged -= ApplyTrayChanges;
        }

        rules = gameRules;
        rules.TrayChanged += ApplyTrayChanges;
    }

    /// <summary>Takes the mode's resting scale; the rules have filled or restored the tray already.</summary>
    public void PrepareShapeContainer(GameModeSettings mode)
    {
        shapeInactiveScale = Vector3.One * mode.shapeInactiveSize;
        foreach (var container in allShapeContainers)
        {
            if (container.blockShape is not null)
            {
                container.blockShape.transform.localScale = shapeInactiveScale;
            }
        }
    }

    private void ApplyTrayChanges(IReadOnlyList<TrayChangeP> changes)
    {
        if (rules is null)
        {
            return;
        }

        foreach (var change in changes)
        {
            if (change.To >= allShapeContainers.Count)
            {
                continue;
            }

            var to = allShapeContainers[change.To];
            if (change.Kind == TrayChangeKindP.Emptied)
            {
                to.Reset();
                continue;
            }

            if (change.Kind == TrayChangeKindP.Moved)
            {
                var from = allShapeContainers[change.From];
                var moving = from.blockShape;
                from.blockShape = null;
                if (moving is null)
                {
                    continue;
                }

                moving.transform.SetParent(to.blockParent, true);
                moving.Container = to;
                to.blockShape = moving;
                SlideIn(moving, moving.transform.localPosition.X, 0.3f, 0.1f);
                continue;
            }
            if (rules.Tray[change.To] is not { } shape)
            {
                continue;
            }

            to.Reset();
            var view = UiFactory.CreateUiObject(shape.Name, to.blockParent).AddComponent<BlockShapeP>();
            view.Build(shape, rules.currentModeSettings, shapeInactiveScale.X);
            view.Container = to;
            view.transform.localScale = shapeInactiveScale;
            to.blockShape = view;
            if (change.Kind == TrayChangeKindP.Filled)
            {
                SlideIn(view, 1500f, 0.5f, 0.3f);
            }
            else
            {
                SlideIn(view, 300f, 0.3f, 0.1f);
            }
        }
    }

    private void SlideIn(BlockShapeP view, float fromX, float duration, float delay)
    {
        view.transform.localPosition = new Vector3(fromX, 0f, 0f);
        view.transform.TLMoveLocal(Vector3.Zero, duration, delay, TLEaseP.EaseOut);
    }

    /// <summary>A shape of this tray was placed: the tray refills a moment later.</summary>
    public void OnShapePlaced()
    {
        Invoke(UpdateShapeContainers, 0.1f);
        rules?.AfterShapePlaced();
    }

    /// <summary>Refills the tray as the mode wants it and checks the fit half a second later.</summary>
    public void UpdateShapeContainers()
    {
        rules?.UpdateShapeContainers();
        Invoke(() => CheckAllShapesCanbePlaced(), 0.5f);
    }

    /// <summary>Dims the shapes that fit nowhere; true when one fits.</summary>
    public bool CheckBlockShapeCanPlaced()
    {
        bool any = rules?.Tray.CheckBlockShapeCanPlaced(rules.Board, rules.currentModeSettings.allowRotation) ?? false;
        ShowOpacities();
        return any;
    }

    /// <summary>The scheduled check: when nothing fits, the game heads for its end.</summary>
    public bool CheckAllShapesCanbePlaced()
    {
        if (rules is null || rules.Phase != PuzzlePhaseP.Playing)
        {
            return true;
        }

        bool any = rules.CheckAllShapesCanbePlaced();
        ShowOpacities();
        return any;
    }

    private void ShowOpacities()
    {
        foreach (var container in allShapeContainers)
        {
            if (container.blockShape?.Shape is { } shape)
            {
                container.blockShape.opacity = shape.opacity;
            }
        }
    }

    public ShapeInfo[] GetCurrentShapesInfo() => rules?.Tray.GetCurrentShapesInfo() ?? [];

    public int GetTotalShapesPlaced() => totalShapesPlaced;

    public void ResetGame()
    {
        StopAllRoutines();
        foreach (var container in allShapeContainers)
        {
            container.Reset();
        }
    }
}
