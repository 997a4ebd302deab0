/*
 * Moves the rocket and carries it through a crash and back to the start. Update sets a
 * destination, from a closed curve while tutorial is on and from the held pointer during play, and
 * Steer then covers part of the way there. GameOver is reached from a contact or from an empty
 * fuel gauge; it changes the shared state in UIManagerRM at once and brings the offer later with a
 * coroutine. ResetPlayer must stop that coroutine before the rocket is used again, and it puts the
 * demonstration back on.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The rocket: flies its figure-eight in the menu, follows the pointer in flight, crashes.</summary>
public sealed partial class PlayerRM : Component
{
    public const float START_Y = 0f;

    public float speed = 2f;
    public float rotationSpeed = 8f;
    public bool tutorial = true;

    public List<Sprite> playerSprites = new();
    public SpriteRenderer? picture;
    public GameObject? dragIndicator;

    public FillManagerRM? fuelManager;
    public FillManagerRM? shieldManager;
    public FillManagerRM? powerManager;

    public GameObject? smokeParticles;
    public GameObject? shieldParticles;
    public GameObject? powerParticles;

    public bool shieldActive;
    public bool powerActive;

    public GameObject? smokeExplosion;
    public GameObject? rocketExplosion;

    public Vector3 destination;

    /// <summary>The camera that turns the pointer into a world point.</summary>
    public Camera? cam;

    /// <summary>
    /// Without a UIManagerRM this reads MENU, so contacts and the pointer have no effect.
    /// </summary>
    public static GameStateRM State => UIManagerRM.Instance?.gameState ?? GameStateRM.MENU;

    protected override void Update()
    {
        bool held = Input.PointerHeld && !Host.EventSystem.IsPointerOverGameObject();
        if (tutorial)
        {
            float t = Time.time;
            // k runs between 0.5 and 1: at t = 0 it is 1 and x is 3, at t = pi/2 it is 0.5 and the
            // path crosses the start point, which gives the two loops.
            float k = 2f / (3f - MathF.Cos(2f * t));
            destination = new Vector3(3f * k * MathF.Cos(t), START_Y + 1.5f * k * MathF.Sin(2f * t), 0f);
            Steer();
            // Checked after the move, so the first PLAYING frame still flies the curve and the
            // pointer takes over in the next.
            tutorial = State != GameStateRM.PLAYING;
        }
        else if (State == GameStateRM.PLAYING && held && cam != null)
        {
            var p = cam.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
            destination = new Vector3(p.X, p.Y, 0f);
            if (dragIndicator != null)
            {
                dragIndicator.transform.position = destination;
            }
            Steer();
        }
        dragIndicator?.SetActive(held);
    }

    /// <summary>Covers a share of the way to the destination and turns its nose toward it.</summary>
    private void Steer()
    {
        float dt = Time.deltaTime;
        // At speed 2 a frame of 0.02 s covers 4 percent of what is left; the clamp keeps a frame
        // over 0.5 s from overshooting.
        float f = Math.Clamp(speed * dt, 0f, 1f);
        var pos = transform.position;
        pos += (destination - pos) * f;
        transform.position = pos;
        var d = destination - pos;
        if (d.X * d.X + d.Y * d.Y < 1e-8f)
        {
            return;
        }
        // The picture's nose points up at angle 0: a target straight above gives 90 - 90 = 0, one
        // to the right gives -90.
        float angle = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg - 90f;
        var target = MathUtil.FromEuler(0f, 0f, angle);
        transform.rotation = Quaternion.Slerp(transform.rotation, target, Math.Clamp(rotationSpeed * dt, 0f, 1f));
    }

    /// <summary>Shows the picture of the selected rocket.</summary>
    public void ShowRocket(int id)
    {
        if (picture != null && id >= 0 && id < playerSprites.Count)
        {
            picture.sprite = playerSprites[id];
        }
    }

    public void ShowPicture(bool show)
    {
        if (picture != null)
        {
            picture.enabled = show;
        }
    }

    /// <summary>The crash: effects out, explosions in, and a second later the offer to continue.</summary>
    public void GameOver()
    {
        // Fuel and a contact can both end the same flight; the state set below turns the second
        // call away.
        if (State != GameStateRM.PLAYING)
        {
            return;
        }
        ShowPicture(false);
        smokeParticles?.SetActive(false);
        shieldParticles?.SetActive(false);
        powerParticles?.SetActive(false);
        shieldActive = false;
        powerActive = false;
        var audio = AudioManagerRM.Instance;
        audio?.ShieldSoundChangeState(false);
        audio?.PowerSoundChangeState(false);
        audio?.PlayEffects(audio.rocketExplode);
        Explode();
        UIManagerRM.Instance?.SetState(GameStateRM.PREGAMEOVER);
        StartRoutine(IPreGameoverLater());
    }

    private IEnumerator IPreGameoverLater()
    {
        yield return new WaitForSeconds(1f);
        GameManagerRM.Instance?.PreGameover();
    }

    /// <summary>Both explosions at the rocket.</summary>
    public void Explode()
    {
        var parent = GameManagerRM.Instance?.ganeratedObjects;
        foreach (var template in new[] { smokeExplosion, rocketExplosion })
        {
            if (template == null)
            {
                continue;
            }
            var boom = Instantiate(template, parent);
            boom.transform.position = transform.position;
            boom.SetActive(true);
        }
    }

    /// <summary>Back at the start point with picture, smoke and demonstration on.</summary>
    public void ResetPlayer()
    {
        // Stops a waiting IPreGameoverLater, whose offer would otherwise appear in the new flight,
        // and a running IFlash, which is why the colour is set to white below.
        StopAllRoutines();
        transform.position = new Vector3(0f, START_Y, 0f);
        transform.rotation = Quaternion.Identity;
        destination = transform.position;
        ShowPicture(true);
        if (picture != null)
        {
            picture.color = Color.white;
        }
        smokeParticles?.SetActive(true);
        tutorial = true;
        fuelManager?.ResetFill();
    }
}
