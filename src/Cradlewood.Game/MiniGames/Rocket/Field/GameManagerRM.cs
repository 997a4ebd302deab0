using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Runs a flight: builds the obstacle field, starts and continues flights, and handles the end of one.</summary>
public sealed partial class GameManagerRM : SingleRM<GameManagerRM>
{
    public const float CONTINUE_TIME = 3f;
    public const float PRE_GAMEOVER_DELAY = 1f;

    public PlayerRM? player;
    public Camera? cam;
    public FillManagerRM? fuelManager;
    public FillManagerRM? shieldManager;
    public FillManagerRM? powerManager;

    public Image? clockSand;
    public Transform? ganeratedObjects;
    public GameObject? groupParent;
    public GameObject? currentGroup;

    public float mapWidth = 3f;

    /// <summary>Groups made since start, for the performance check of a long flight.</summary>
    public int groupsMade;

    protected override void Initialise()
    {
        Host.Physics2D.gravity = Vector2.Zero;
        mapWidth = 3f;
    }

    protected override void Start() => BuildField();

    /// <summary>An empty group where the rocket starts, full ones without enemies above and below.</summary>
    public void BuildField()
    {
        MakeGroupNow(0f, enemiesEnabled: false, empty: true);
        foreach (float y in new[] { 10f, 20f, -10f, -20f })
        {
            MakeGroupNow(y, enemiesEnabled: false, empty: false);
        }
    }

    /// <summary>Starts a flight; false continues after a crash with the score kept.</summary>
    public void NewGame(bool resetScore)
    {
        if (resetScore)
        {
            ScoreManagerRM.Instance?.ResetCurrentScore();
            Host.FindObjectOfType<Hub.ValuesSceneGameTemp>()?.ResetCoinsCount();
        }
        else
        {
            StopAllRoutines();
            ClearField();
            WallManagerRM.Instance?.ResetWalls();
            player?.ResetPlayer();
            cam?.GetComponent<CameraFollowTargetRM>()?.ResetCamera();
            BuildField();
        }
        powerManager?.ReduceFill(99f);
        shieldManager?.ReduceFill(99f);
        fuelManager?.ResetFill();
        var ui = UIManagerRM.Instance;
        ui?.StartFlight();
        if (player != null)
        {
            player.tutorial = false;
            player.ShowPicture(true);
        }
    }

    /// <summary>The rocket is lost: the field goes, then either the offer to continue or back to the menu.</summary>
    public void PreGameover()
    {
        ClearField();
        var coins = CoinManagerRM.Instance;
        if (coins == null || coins.coins < coins.continuePlayPrice)
        {
            StopAllRoutines();
            ResetScene();
            return;
        }
        var ui = UIManagerRM.Instance;
        ui?.SetState(GameStateRM.PREGAMEOVER);
        ui?.ShowContinueOffer(true);
        StartRoutine(ICountdown());
    }

    private IEnumerator ICountdown()
    {
        float elapsed = 0f;
        while (elapsed < CONTINUE_TIME)
        {
            if (clockSand != null)
            {
                clockSand.fillAmount = 1f - elapsed / CONTINUE_TIME;
            }
            yield return null;
            elapsed += Time.deltaTime;
        }
        if (clockSand != null)
        {
            clockSand.fillAmount = 0f;
        }
        StopAllRoutines();
        ResetScene();
    }

    /// <summary>Every group and enemy removed, the pool's list emptied.</summary>
    public void ClearField()
    {
        foreach (var tag in new[] { ConstantsRM.TAG_OBSTACLE_GROUP, ConstantsRM.TAG_ENEMY })
        {
            foreach (var go in Host.FindGameObjectsWithTag(tag))
            {
                if (go.activeInHierarchy)
                {
                    Destroy(go);
                }
            }
        }
        ObjectPoolerRM.Instance?.Clear();
        currentGroup = null;
    }

    /// <summary>Back to the menu after a flight.</summary>
    public void ResetScene()
    {
        WallManagerRM.Instance?.ResetWalls();
        player?.ResetPlayer();
        cam?.GetComponent<CameraFollowTargetRM>()?.ResetCamera();
        ClearField();
        BuildField();
        UIManagerRM.Instance?.ShowGameoverMenu();
    }

    /// <summary>The pause menu's way home: routines stop, the field goes, the scene resets.</summary>
    public void NewScene()
    {
        StopAllRoutines();
        ClearField();
        ResetScene();
    }
}
