/*
 * Turns saved numbers and names into materials on the baby's renderers. Initialize reads the
 * store, dresses the baby and shows the cleanliness; it needs the material tables, renderers and
 * interface fields filled in beforehand. The dirt value lives on the body material, so whatever
 * swaps that material must set the value again or carry it over. Skin therefore goes on first
 * through PreviewBody, and SetClothes then builds on the skin it finds. The bath's own routines
 * work on the same DirtyPercent, xpPercent and body material.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Bath;

/// <summary>The bathroom's copy of the baby's looks and cleanliness: dresses the baby, raises cleanliness in the tub, writes it back.</summary>
public sealed partial class BodyInitializeBath : Component
{
    public const int PART_BODY = 0;
    public const int PART_HAIR = 1;
    public const int PART_EYE_LEFT = 2;
    public const int PART_EYE_RIGHT = 3;
    /// <summary>
    /// Seconds per point, so the smaller number is the faster pace. IncreaseDirtyValueSpeed still
    /// takes a step when the wait is at this limit, which is how it can end slightly below it.
    /// </summary>
    public const float MIN_DRITY_VALUE_SPEED = 0.1f;
    public const float MAX_DRITY_VALUE_SPEED = 0.5f;
    public const float SPEED_STEP = 0.005f;
    /// <summary>
    /// The last value that still looks dirty: 12 shows full dirt, 13 shows none.
    /// </summary>
    public const int DIRTY_MAX = 12;
    public const int DIAPER_SMELL_MAX = 10;
    public const int XP_MAX = 99;
    /// <summary>
    /// One experience point comes when rising cleanliness lands on a multiple of this. Climbing
    /// point by point from 20 to 100 passes 22, 44, 66 and 88 and so earns 4.
    /// </summary>
    public const int XP_EVERY = 22;

    public Material?[] eyes = Array.Empty<Material?>();
    public Material?[] hair = Array.Empty<Material?>();
    public Material?[] body = Array.Empty<Material?>();
    /// <summary>
    /// Indexed by the PART_ constants, so its length must cover the highest of them. An empty slot
    /// is skipped when materials are set.
    /// </summary>
    public GameObject?[] bodyParts = new GameObject?[4];
    public Renderer? rendererDiaper;
    public Renderer? bodyMeshRenderer;

    public int LastSelectedEyes;
    public int LastSelectedHair;
    public int LastSelectedBody;
    public string LastSelectedDiaper = MainPrefsBath.DEFAULT_DIAPER;
    public string LastSelectedClothes = MainPrefsBath.CLOTHES_NONE;

    public int DiaperPercent;
    public int DirtyPercent;
    public int xpPercent;
    public double TotalSecondsAway;

    public float WaitSecToIncreaseDirtyValue = MAX_DRITY_VALUE_SPEED;

    public Sprite? spriteGreenCircle;
    public Sprite? spriteRedCircle;
    public Image? imageDirtyPercentFill;
    public Text? textDirtyPercent;

    public GameObject? diaperSmellObj;
    public ParticleSystem? diaperSmell;

    public GameObject? mainObj;
    public BathroomManager? bathroomManager;

    /// <summary>Dresses the baby from the saved looks and shows the saved cleanliness.</summary>
    public void Initialize(GameObject? root)
    {
        // Kept because saving and regaining focus look up the room's CharacterValues on this
        // object.
        mainObj = root;
        LastSelectedEyes = Prefs.GetInt(MainPrefsBath.KEY_EYES, 0);
        LastSelectedHair = Prefs.GetInt(MainPrefsBath.KEY_HAIR, 0);
        LastSelectedBody = Prefs.GetInt(MainPrefsBath.KEY_SKIN, 0);
        LastSelectedDiaper = Prefs.GetString(MainPrefsBath.KEY_LAST_DIAPER, MainPrefsBath.DEFAULT_DIAPER);
        LastSelectedClothes = Prefs.GetString(MainPrefsBath.KEY_LAST_CLOTHES, MainPrefsBath.CLOTHES_NONE);
        DiaperPercent = Prefs.GetInt(MainPrefsBath.KEY_DIAPER, 40);
        // Clamped on reading, so a stored 140 counts as 100 and a stored -5 as 0.
        DirtyPercent = Math.Clamp(Prefs.GetInt(MainPrefsBath.KEY_DIRTY, 50), 0, 100);
        xpPercent = Math.Clamp(Prefs.GetInt(MainPrefsBath.KEY_XP, 0), 0, XP_MAX);
        // Soaping shortens this wait during a bath; the reset makes a new visit start at the slow
        // pace again.
        WaitSecToIncreaseDirtyValue = MAX_DRITY_VALUE_SPEED;

        SetPartMaterial(PART_EYE_LEFT, Entry(eyes, LastSelectedEyes));
        SetPartMaterial(PART_EYE_RIGHT, Entry(eyes, LastSelectedEyes));
        SetPartMaterial(PART_HAIR, Entry(hair, LastSelectedHair));
        if (rendererDiaper != null && Host.Resources.Load<Material>(MainPrefsBath.PATH_DIAPERS + LastSelectedDiaper) is { } diaper)
        {
            rendererDiaper.sharedMaterial = diaper;
        }
        // Must come before SetClothes, which copies texture and colour from the body material in
        // place, and hides the diaper that PreviewBody shows.
        PreviewBody(LastSelectedBody);
        SetClothes(LastSelectedClothes);

        if (DiaperPercent <= DIAPER_SMELL_MAX)
        {
            StartDiaperSmell();
        }
        else
        {
            StopDiaperSmell();
        }
        ShowDirtyPercent();
        InitDirtyTexture();
    }

    /// <summary>
    /// Shows a skin without changing LastSelectedBody, so UpdateBodyAndClothes can return to the
    /// chosen one. It also takes off any clothes, since those are part of the body material it
    /// replaces.
    /// </summary>
    public void PreviewBody(int index)
    {
        if (Entry(body, index) is { } skin)
        {
            // Each visit owns its body material, so the dirt value never leaks into the shared one.
            SetPartMaterial(PART_BODY, new Material(skin));
        }
        rendererDiaper?.gameObject.SetActive(true);
        // The new copy comes with the table material's dirt value, so it is set again from
        // DirtyPercent.
        InitDirtyTexture();
    }

    public void PreviewClothes(string name) => SetClothes(name);

    public void UpdateBodyAndClothes()
    {
        PreviewBody(LastSelectedBody);
        SetClothes(LastSelectedClothes);
    }

    /// <summary>
    /// Puts clothes on over the present skin. CLOTHES_NONE changes nothing here: to undress the
    /// baby, PreviewBody has to run first. If the clothes or the body material can't be found, the
    /// baby keeps its present look and the diaper stays as it was.
    /// </summary>
    public void SetClothes(string name)
    {
        if (name == MainPrefsBath.CLOTHES_NONE)
        {
            return;
        }
        var clothes = Host.Resources.Load<Material>(MainPrefsBath.PATH_CLOTHES + name);
        var current = BodyMaterial;
        if (clothes == null || current == null)
        {
            return;
        }
        // A fresh material keeps the skin and dirt out of the loaded clothes resource. The dirt is
        // read from the old material before it is replaced, so a half-finished clean-up fade does
        // not jump.
        var worn = new Material(clothes) { mainTexture = current.mainTexture, color = current.color };
        worn.SetFloat(MainPrefsBath.DIRTINESS, current.GetFloat(MainPrefsBath.DIRTINESS));
        SetPartMaterial(PART_BODY, worn);
        rendererDiaper?.gameObject.SetActive(false);
    }

    public void StartDiaperSmell()
    {
        diaperSmellObj?.SetActive(true);
        diaperSmell?.Play();
    }

    public void StopDiaperSmell()
    {
        diaperSmell?.Stop();
        diaperSmellObj?.SetActive(false);
    }

    /// <summary>The body's material that carries the dirt value.</summary>
    public Material? BodyMaterial => BodyRenderer?.sharedMaterial;

    /// <summary>
    /// A directly assigned mesh renderer wins over the one found on the body slot.
    /// </summary>
    private Renderer? BodyRenderer => bodyMeshRenderer ?? bodyParts[PART_BODY]?.GetComponent<Renderer>();

    private void SetPartMaterial(int part, Material? material)
    {
        // No material means no change: the part keeps what it wears.
        if (material == null)
        {
            return;
        }
        var renderer = part == PART_BODY ? BodyRenderer : bodyParts[part]?.GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.sharedMaterial = material;
        }
    }

    /// <summary>
    /// An index outside the table takes the nearest end: with 3 entries, 7 gives entry 2 and -1
    /// gives entry 0. The empty table is handled first because Math.Clamp throws when its upper
    /// limit is below its lower one.
    /// </summary>
    private static Material? Entry(Material?[] table, int index) =>
        table.Length == 0 ? null : table[Math.Clamp(index, 0, table.Length - 1)];
}
