using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Multiplayer;

public sealed partial class RemotePlayer
{
    public const string CLIP_SLEEP = MainPrefs.ANIMATION_SLEEP;

    /// <summary>Where in the bed a remote sleeper lies, across from the own baby's place (bed coordinates): two
    /// sleepers share the crib instead of lying in one another.</summary>
    public static readonly Vector3 bedShift = new(-0.28f, 0f, 0f);

    /// <summary>Height of a sleeper's name over the spot where it lies (before the label's own offset).</summary>
    public static readonly Vector3 sleepLabelLift = new(0f, 0.3f, 0f);

    /// <summary>Lying in bed asleep, as its owner's baby does.</summary>
    public bool isSleeping;

    private bool gettingUp;
    private Vector3 bedside;
    private Quaternion bedsideRotation = Quaternion.Identity;
    private Vector3? destinationAfterBed;
    private string clothesUnderPijama = "";

    /// <summary>Asleep, or still getting up: the baby is in the bed and walks nowhere.</summary>
    public bool InBed => isSleeping || gettingUp;

    /// <summary>The pajamas it wears ("" for none).</summary>
    public string Pijama => outfit?.WornPijama ?? "";

    /// <summary>Lies down in the bed or gets up; the pajamas follow what the owner's baby wears.</summary>
    public void UpdatePlayerIsSleeping(bool asleep, string pijamaName)
    {
        if (asleep && !isSleeping)
        {
            LieDown();
        }
        else if (!asleep && isSleeping)
        {
            isSleeping = false;
            gettingUp = true;
            myAnimation?.Play(CLIP_SLEEP + "2");
        }
        if (string.IsNullOrEmpty(pijamaName))
        {
            TakePijamaOff();
        }
        else
        {
            WearPijama(pijamaName);
        }
    }

    private void LieDown()
    {
        isSleeping = true;
        gettingUp = false;
        var baby = main?.m_MainBaby;
        // It gets up where the owner's baby does, beside the bed, whatever point it had reached on the way.
        bedside = baby?.sleepTarget != null ? baby.sleepTarget.transform.position : transform.position;
        bedsideRotation = transform.rotation;
        destinationAfterBed = null;
        if (agent != null)
        {
            agent.ResetPath();
            agent.isStopped = true;
        }
        if (baby != null)
        {
            transform.position = InBedPosition(baby);
            transform.rotation = MathUtil.FromEuler(baby.sleepingRot);
        }
        myAnimation?.Play(CLIP_SLEEP + "0");
    }

    /// <summary>The spot in the bed of that room where a remote sleeper lies.</summary>
    public static Vector3 InBedPosition(MainBaby baby) => baby.sleepingPos + Vector3.Transform(bedShift, MathUtil.FromEuler(baby.sleepingRot));

    // True while the bed decides the pose: the walking and idle clips wait.
    private bool SleepStep()
    {
        var a = myAnimation;
        if (isSleeping)
        {
            if (a != null && !a.IsPlaying(CLIP_SLEEP + "0") && !a.IsPlaying(CLIP_SLEEP + "1"))
            {
                a.Play(CLIP_SLEEP + "1");
            }
            return true;
        }
        if (!gettingUp)
        {
            return false;
        }
        if (a != null && a.IsPlaying(CLIP_SLEEP + "2"))
        {
            return true;
        }
        gettingUp = false;
        transform.position = bedside;
        transform.rotation = bedsideRotation;
        if (agent != null)
        {
            agent.Warp(bedside);
            agent.isStopped = false;
            agent.SetDestination(destinationAfterBed ?? bedside);
        }
        destinationAfterBed = null;
        return false;
    }

    private void WearPijama(string pijamaName)
    {
        if (Pijama == pijamaName || outfit == null)
        {
            return;
        }
        var loaded = ShopResources.Of(Host).Load<Material>(MainGUIManager.PATH_PIJAMAS + pijamaName);
        if (loaded == null)
        {
            Log.Warning($"No pajamas \"{pijamaName}\" for a remote baby; it sleeps in what it wears.");
            return;
        }
        if (Pijama.Length == 0)
        {
            clothesUnderPijama = Clothes;
        }
        var worn = new Material(loaded);
        if (body.Length > 0 && body[0]?.sharedMaterial is { } skin)
        {
            worn.SetColor(ShopManager.SKIN_COLOR, skin.color);
            worn.SetTexture(ShopManager.DIRT_TEX, skin.mainTexture);
        }
        outfit.WearPijama(pijamaName, worn);
        diaperObj?.SetActive(false);
    }

    // As the owner's baby: the bare skin with its diaper, then the clothes it wore before.
    private void TakePijamaOff()
    {
        if (Pijama.Length == 0 || outfit == null)
        {
            return;
        }
        outfit.Undress();
        diaperObj?.SetActive(true);
        var clothes = clothesUnderPijama;
        clothesUnderPijama = "";
        SetClothes(clothes);
    }
}
