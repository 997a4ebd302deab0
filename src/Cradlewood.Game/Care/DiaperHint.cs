using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Care;

/// <summary>
/// A floating arrow over the new diaper on the first two runs: counted when the room is built, it waits, bobs down and up
/// twice and fades during the first diaper change of the run.
/// </summary>
public sealed class DiaperHint : Component
{
    public const string KEY_DIAPER_HINT = "Diaper_Hint";

    public float maxY = 0.06f;
    public float speed = 0.1f;
    public int maxTimes = 2;
    public float activateTime = 2.0f;
    public int movementTimes = 1;
    public float fade = 1.0f;
    public float y;

    /// <summary>The picture that shows and fades.</summary>
    public Renderer? picture;

    /// <summary>The hint waits and moves only while this shows (the new diaper of a change).</summary>
    public GameObject? showWith;

    private float waited;
    private bool goingDown = true;
    private int bobs;
    private bool fading;

    protected override void Awake()
    {
        int runs = Prefs.GetInt(KEY_DIAPER_HINT, 0);
        if (runs >= maxTimes)
        {
            gameObject.SetActive(false);
            return;
        }
        Prefs.SetInt(KEY_DIAPER_HINT, runs + 1);
        y = maxY;
        Place();
        picture ??= GetComponentInChildren<Renderer>(true);
        picture?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (showWith != null && !showWith.activeInHierarchy)
        {
            picture?.gameObject.SetActive(false);
            return;
        }
        picture?.gameObject.SetActive(waited >= activateTime);
        float dt = Time.deltaTime;
        if (waited < activateTime)
        {
            waited += dt;
            if (waited >= activateTime)
            {
                picture?.gameObject.SetActive(true);
            }
            return;
        }
        if (fading)
        {
            fade -= dt;
            if (fade < 0f)
            {
                gameObject.SetActive(false);
                return;
            }
            if (picture != null)
            {
                picture.color = new Color(1f, 1f, 1f, fade);
            }
            return;
        }
        y += (goingDown ? -1f : 1f) * speed * dt;
        if (goingDown && y <= -maxY)
        {
            y = -maxY;
            goingDown = false;
        }
        else if (!goingDown && y >= maxY)
        {
            y = maxY;
            goingDown = true;
            if (bobs < movementTimes)
            {
                bobs++;
            }
            else
            {
                fading = true;
            }
        }
        Place();
    }

    private void Place() => transform.localPosition = new Vector3(0.01f, y, 0.3f);
}
