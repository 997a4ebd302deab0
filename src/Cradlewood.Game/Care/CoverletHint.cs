using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Care;

/// <summary>A picture over the blanket that pulses twice on the first sleep of the first two runs, to teach the blanket tap.</summary>
public sealed class CoverletHint : Component
{
    public const string KEY_COVERLET_HINT = "Coverlet_Hint";

    public int maxStartTimes = 2;
    public float maxA = 2.0f;
    public float minA;
    public float newA;
    public bool fade;
    public int fadeTime;
    public int maxFadeTimes = 1;
    public bool isActivated;

    /// <summary>The picture that fades: a sprite renderer, a mesh renderer or a UI graphic with a colour.</summary>
    public IColorTarget? picture;

    protected override void Awake()
    {
        picture ??= GetComponent<IColorTarget>();
        int shown = Prefs.GetInt(KEY_COVERLET_HINT, 0);
        if (shown >= maxStartTimes)
        {
            gameObject.SetActive(false);
            return;
        }
        newA = 0f;
        Apply();
        fade = true;
        Prefs.SetInt(KEY_COVERLET_HINT, shown + 1);
    }

    protected override void Update()
    {
        if (!isActivated)
        {
            return;
        }
        float dt = Time.deltaTime;
        if (fade)
        {
            newA += dt;
            if (newA > maxA)
            {
                newA = maxA;
                fade = false;
            }
        }
        else
        {
            newA -= dt;
            if (newA < minA)
            {
                newA = minA;
                if (fadeTime < maxFadeTimes)
                {
                    fadeTime++;
                    fade = true;
                }
                else
                {
                    gameObject.SetActive(false);
                }
            }
        }
        Apply();
    }

    private void Apply()
    {
        if (picture != null)
        {
            picture.color = new Color(1f, 1f, 1f, newA);
        }
    }
}
