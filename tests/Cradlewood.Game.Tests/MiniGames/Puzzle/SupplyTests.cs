namespace Tessellon.Tests;

/// <summary>Tests that the shape supply draws each shape as often as its weight in every cycle.</summary>
public class SupplyTests
{
    private static GamePlaySettingsP WeightedSettings(out BlockShapeTemplateP[] shapes)
    {
        shapes = [PuzzleFixtureP.Named("A", "#"), PuzzleFixtureP.Named("B", "##"), PuzzleFixtureP.Named("C", "###")];
        var settings = GamePlaySettingsP.Shipped();
        settings.standardBlockShapesInfo =
        [
            new(shapes[0], "blue", 5),
            new(shapes[1], "red", 2),
            new(shapes[2], "green", 1),
        ];
        settings.advancedBlockShapesInfo = [new(PuzzleFixtureP.Named("X", "#.#"), "pink", 4)];
        return settings;
    }

    /// <summary>Tests that one cycle holds every shape exactly its weight times, and the next cycle again.</summary>
    [Fact]
    public void OneCycleDrawsEachShapeItsWeight()
    {
        var settings = WeightedSettings(out _);
        var supply = new ShapeSupplyP(new SeededRandomP(3));
        supply.Build(settings, settings.classicModeSettings);

        for (int cycle = 0; cycle < 3; cycle++)
        {
            var drawn = Enumerable.Range(0, 8).Select(_ => supply.GetBlockShape()!.Name).ToList();
            Assert.Equal(5, drawn.Count(n => n == "A"));
            Assert.Equal(2, drawn.Count(n => n == "B"));
            Assert.Equal(1, drawn.Count(n => n == "C"));
            Assert.Empty(supply.upcomingBlockShapes);
        }
    }

    /// <summary>Tests that the shuffle changes the order between seeds, so the weights are not drawn in blocks.</summary>
    [Fact]
    public void CyclesAreShuffled()
    {
        var settings = WeightedSettings(out _);
        var orders = Enumerable.Range(0, 6).Select(seed =>
        {
            var supply = new ShapeSupplyP(new SeededRandomP(seed));
            supply.Build(settings, settings.classicModeSettings);
            return string.Concat(Enumerable.Range(0, 8).Select(_ => supply.GetBlockShape()!.Name));
        }).Distinct().Count();
        Assert.True(orders > 1);
    }

    /// <summary>Tests that only the sets the mode allows enter the pool, with their own sprite tags and set flag.</summary>
    [Theory]
    [InlineData(true, false, 8, 0)]
    [InlineData(false, true, 0, 4)]
    [InlineData(true, true, 8, 4)]
    public void PoolHoldsTheAllowedSets(bool standard, bool advanced, int standardCopies, int advancedCopies)
    {
        var settings = WeightedSettings(out _);
        var mode = new GameModeSettings { standardShapeAllowed = standard, advancedShapeAllowed = advanced };
        var supply = new ShapeSupplyP(new SeededRandomP(3));
        supply.Build(settings, mode);

        Assert.Equal(standardCopies, supply.blockShapesPool.Count(e => !e.IsAdvanceShape));
        Assert.Equal(advancedCopies, supply.blockShapesPool.Count(e => e.IsAdvanceShape && e.Info.blockSpriteTag == "pink"));
    }

    /// <summary>Tests that every drawn shape rests at a whole quarter turn, and all four turns occur.</summary>
    [Fact]
    public void DrawnShapesTakeRandomQuarterTurns()
    {
        var settings = WeightedSettings(out _);
        var supply = new ShapeSupplyP(new SeededRandomP(5));
        supply.Build(settings, settings.classicModeSettings);
        var turns = Enumerable.Range(0, 80).Select(_ => supply.GetBlockShape()!.Rotation).ToHashSet();
        Assert.Equal(new HashSet<float> { 0f, 90f, 180f, 270f }, turns);
    }

    /// <summary>Tests that the tray refills only when empty, unless the mode keeps it filled.</summary>
    [Fact]
    public void TrayRefillsOnlyWhenEmpty()
    {
        var settings = WeightedSettings(out _);
        var tray = new ShapeTrayP(3, new ShapeSupplyP(new SeededRandomP(2)));
        var board = new BoardModelP(8, "empty");
        tray.PrepareShapeContainer(settings, settings.classicModeSettings, null, board);

        tray.TakeShape(1);
        Assert.Empty(tray.UpdateShapeContainers(alwaysKeepFilled: false));
        Assert.Null(tray[1]);

        tray.TakeShape(0);
        tray.TakeShape(2);
        Assert.Equal(3, tray.UpdateShapeContainers(alwaysKeepFilled: false).Count);
        Assert.DoesNotContain(Enumerable.Range(0, 3), i => tray[i] is null);
    }

    /// <summary>Tests that a kept-filled tray slides the remaining shapes to the front and tops up the last container.</summary>
    [Fact]
    public void KeptFilledTraySlidesForwardAndTopsUp()
    {
        var settings = WeightedSettings(out _);
        var tray = new ShapeTrayP(3, new ShapeSupplyP(new SeededRandomP(2)));
        tray.PrepareShapeContainer(settings, settings.classicModeSettings, null, new BoardModelP(8, "empty"));
        var second = tray[1];
        var third = tray[2];

        tray.TakeShape(0);
        var changes = tray.UpdateShapeContainers(alwaysKeepFilled: true);

        Assert.Same(second, tray[0]);
        Assert.Same(third, tray[1]);
        Assert.NotNull(tray[2]);
        Assert.Equal(
            [new(TrayChangeKindP.Moved, 1, 0), new(TrayChangeKindP.Moved, 2, 1), new TrayChangeP(TrayChangeKindP.Topped, 2, 2)],
            changes);
    }

    /// <summary>Tests that a kept-filled tray with two gaps (a save whose shape is gone) fills both, not only the last container.</summary>
    [Fact]
    public void KeptFilledTrayFillsEveryGap()
    {
        var settings = WeightedSettings(out _);
        var tray = new ShapeTrayP(3, new ShapeSupplyP(new SeededRandomP(2)));
        var saved = new ProgressData { currentShapesInfo = [new ShapeInfo { shapeName = "B" }, new ShapeInfo { shapeName = "Gone" }, new ShapeInfo { shapeName = "B" }] };
        tray.PrepareShapeContainer(settings, settings.classicModeSettings, saved, new BoardModelP(8, "empty"));
        var last = tray[2];

        tray.TakeShape(0);
        tray.UpdateShapeContainers(alwaysKeepFilled: true);

        Assert.Same(last, tray[0]);
        Assert.NotNull(tray[1]);
        Assert.NotNull(tray[2]);
    }

    /// <summary>Tests that a saved tray comes back by name and turn, and a name no longer in the sets leaves its container empty.</summary>
    [Fact]
    public void SavedTrayRestoresByNameAndSkipsUnknownShapes()
    {
        var settings = WeightedSettings(out _);
        var tray = new ShapeTrayP(3, new ShapeSupplyP(new SeededRandomP(2)));
        var saved = new ProgressData
        {
            currentShapesInfo =
            [
                new ShapeInfo { shapeName = "B", shapeRotation = 90f },
                new ShapeInfo { shapeName = "Gone" },
                new ShapeInfo { shapeName = "X", isAdvanceShape = true, shapeRotation = 180f },
            ],
            totalShapesPlaced = 12,
        };

        tray.PrepareShapeContainer(settings, settings.advancedModeSettings, saved, new BoardModelP(8, "empty"));

        Assert.Equal("B", tray[0]!.Name);
        Assert.Equal(90f, tray[0]!.Rotation);
        Assert.Null(tray[1]);
        Assert.True(tray[2]!.isAdvanceShape);
        Assert.Equal(12, tray.totalShapesPlaced);
        var info = tray.GetCurrentShapesInfo();
        Assert.Equal(["B", null, "X"], info.Select(i => i.shapeName));
        Assert.Equal([90f, 0f, 180f], info.Select(i => i.shapeRotation));
    }
}
