/*
 * Creates the left and right columns of wall pieces at Start and keeps them at the display's edges
 * times mapWidth. Each WallRM then moves itself up or down during flight, using this manager's
 * numOfWalls and wallHeight. GameManagerRM calls ResetWalls whenever the rocket and camera return
 * to the origin, to stack the pieces there again.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The two rock walls at the sides of the field, made of pieces that leapfrog as the rocket flies.</summary>
public sealed class WallManagerRM : SingleRM<WallManagerRM>
{
    public GameObject? wallTemplate;
    /// <summary>
    /// Also the stride of a WallRM jump, so changing it after Start would leave gaps or overlaps.
    /// </summary>
    public int numOfWalls = 2;
    public float wallHeight = 16f;
    /// <summary>
    /// Wider than the 3 that GameManagerRM uses for spawning, which puts the walls outside the
    /// obstacles.
    /// </summary>
    public float mapWidth = 4f;
    public List<WallRM> leftWalls = new();
    public List<WallRM> rightWalls = new();
    public float posLeft;
    public float posRight;

    protected override void Start()
    {
        ComputeColumns();
        if (wallTemplate == null)
        {
            return;
        }
        for (int i = 0; i < numOfWalls; i++)
        {
            leftWalls.Add(MakePiece($"Wall_Left_{i}"));
            rightWalls.Add(MakePiece($"Wall_Right_{i}"));
        }
        ResetWalls();
    }

    protected override void Update()
    {
        // A window that changes shape moves the columns with the display's edges.
        float left = DisplayManagerRM.DISPLAY_LEFT * mapWidth;
        // Checking the left edge is enough, because Fit keeps the extents symmetric.
        if (MathF.Abs(left - posLeft) > 1e-3f)
        {
            ComputeColumns();
            foreach (var w in leftWalls)
            {
                // Only X changes, so pieces keep the heights they have jumped to and their
                // decorations.
                w.transform.position = w.transform.position with { X = posLeft };
            }
            foreach (var w in rightWalls)
            {
                w.transform.position = w.transform.position with { X = posRight };
            }
        }
    }

    private void ComputeColumns()
    {
        posLeft = DisplayManagerRM.DISPLAY_LEFT * mapWidth;
        posRight = DisplayManagerRM.DISPLAY_RIGHT * mapWidth;
    }

    private WallRM MakePiece(string name)
    {
        var go = Instantiate(wallTemplate!, transform);
        go.name = name;
        go.SetActive(true);
        return go.GetComponent<WallRM>() ?? go.AddComponent<WallRM>();
    }

    /// <summary>
    /// With two pieces of height 16, each column stands at Y 0 and 16.
    /// </summary>
    public void ResetWalls()
    {
        ComputeColumns();
        for (int i = 0; i < leftWalls.Count; i++)
        {
            leftWalls[i].Place(new Vector3(posLeft, wallHeight * i, 0f));
        }
        for (int i = 0; i < rightWalls.Count; i++)
        {
            rightWalls[i].Place(new Vector3(posRight, wallHeight * i, 0f));
        }
    }
}
