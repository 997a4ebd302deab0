/*
 * Puts the received state of one remote baby onto its scene objects. Initialize has to run first,
 * because the skin, hair and eyes setters look their index up in the shop tables reached through
 * main. Each setter applies its piece at once, except that a destination arriving in bed and
 * clothes arriving over pajamas are stored for the sleep code to apply later. Per frame, Update
 * lets SleepStep decide the pose first and otherwise picks a clip from the agent's velocity and
 * isWalking, while LateUpdate places the name label.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Multiplayer;

/// <summary>Another player's baby in this room: walks where its owner sends it, wears what its owner chose and sleeps when it sleeps.</summary>
public sealed partial class RemotePlayer : Component
{
    public const float walkUpSpeed = 0.55f;
    public const float walkDownSpeed = 0.8f;
    public const string CLIP_MOVEMENT = "Movement";
    /// <summary>
    /// A phase number is appended: 0 when isWalking is switched on, 1 while standing, 2 while
    /// moving, 3 when it is switched off.
    /// </summary>
    public const string CLIP_WALKING = "Walking_Phase_";
    public const string CLIP_IDLE = "Idle_";

    public static readonly Vector3 shadowUpWalkPos = new(0f, 0.001f, -0.08f);
    public static readonly Vector3 shadowUpWalkScale = new(0.12f, 0.17f, 0.01f);
    public static readonly Vector3 shadowDownWalkPos = new(0f, 0.001f, 0f);
    public static readonly Vector3 shadowDownWalkScale = new(0.12f, 0.25f, 0.01f);

    public int PlayerId { get; private set; }

    public NavAgent? agent;
    public Animation? myAnimation;
    /// <summary>
    /// The way of moving, not whether it moves: true means the walking phases at walkUpSpeed, false
    /// the Movement clip at the faster walkDownSpeed.
    /// </summary>
    public bool isWalking;
    public Transform? nameTransform;
    public Transform? topTransform;
    public Vector3 offset = new(0f, 0.25f, 0f);
    public TextMesh? textName;
    public GameObject? shadow;

    /// <summary>Every renderer that shows the skin (the body material).</summary>
    public Renderer?[] body = Array.Empty<Renderer?>();
    public Renderer? hair;
    public Renderer? leftEye;
    public Renderer? rightEye;
    public GameObject? diaperObj;
    public BlendManager? blendManager;
    public BabyOutfit? outfit;

    /// <summary>
    /// Null until Initialize finds it; until then the index setters find no table and change
    /// nothing.
    /// </summary>
    private Main? main;

    /// <summary>The name its label shows.</summary>
    public string PlayerName => textName?.text ?? gameObject.name;

    /// <summary>The clothes it wears ("" for none).</summary>
    public string Clothes => outfit?.WornClothes ?? "";

    /// <summary>
    /// The last index that had a skin; a refused index leaves it as it was. HairIndex and EyesIndex
    /// keep to the same rule.
    /// </summary>
    public int BodyIndex { get; private set; }

    public int HairIndex { get; private set; }

    public int EyesIndex { get; private set; }

    public int EyesStyle => blendManager?.LastSelectedEyesStyleTemp ?? 0;

    public string DiaperMaterial { get; private set; } = "";

    public bool DiaperShown => diaperObj != null && diaperObj.activeSelf;

    public void Initialize(int id, Vector3 position)
    {
        main = Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();
        PlayerId = id;
        // Agent and transform are both put on the spot, and the destination is that same spot, so
        // the baby stands still until an update sends it elsewhere.
        agent?.Warp(position);
        transform.position = position;
        agent?.SetDestination(position);
        if (myAnimation != null)
        {
            // Clips in the table that this baby's animation lacks are skipped.
            foreach (var (clip, speed) in BabyClipSpeeds.Table)
            {
                if (myAnimation[clip] is { } state)
                {
                    state.speed = speed;
                }
            }
        }
    }

    public void UpdatePlayerName(string playerName)
    {
        // The object carries the name too, and PlayerName falls back to it when there is no label.
        gameObject.name = playerName;
        if (textName != null)
        {
            textName.text = playerName;
        }
    }

    /// <summary>Walks there; a baby in bed goes there once it has got up.</summary>
    public void UpdatePlayerDestination(Vector3 point)
    {
        if (InBed)
        {
            // Only the latest point is kept; SleepStep hands it to the agent once the baby is back
            // at the bedside.
            destinationAfterBed = point;
            return;
        }
        agent?.SetDestination(point);
    }

    /// <summary>The skin of that index (an index the shop has no skin for changes nothing); the diaper shows again.</summary>
    public void UpdatePlayerBodyColor(int index)
    {
        if (Table(main?.m_ShopManager?.body, index) is { } skin)
        {
            BodyIndex = index;
            // One new material per baby, shared by its skin renderers, so the shop's own material
            // is not the one they hold.
            var own = new Material(skin);
            foreach (var r in body)
            {
                // A mesh with several materials has the skin in slot 0. Only that slot is replaced
                // and the whole array assigned back, so the other slots keep their materials.
                if (r is SkinnedMeshRenderer face && face.sharedMaterials.Length > 1)
                {
                    var m = face.sharedMaterials.ToArray();
                    m[0] = own;
                    face.sharedMaterials = m;
                }
                else if (r != null)
                {
                    r.sharedMaterial = own;
                }
            }
            diaperObj?.SetActive(true);
        }
    }

    public void UpdatePlayerHairstyle(int index)
    {
        // Without a hair renderer the index is not recorded either, so HairIndex does not name a
        // style that was never shown.
        if (Table(main?.m_ShopManager?.hair, index) is { } m && hair != null)
        {
            HairIndex = index;
            hair.sharedMaterial = m;
        }
    }

    public void UpdatePlayerEyesColor(int index)
    {
        if (Table(main?.m_ShopManager?.eyes, index) is { } m)
        {
            EyesIndex = index;
            if (leftEye != null)
            {
                leftEye.sharedMaterial = m;
            }
            if (rightEye != null)
            {
                rightEye.sharedMaterial = m;
            }
        }
    }

    public void UpdatePlayerEyesStyle(int index) => blendManager?.SetEyesStyle(index);

    public void UpdatePlayerIsWalking(bool walking)
    {
        isWalking = walking;
        if (agent != null)
        {
            agent.speed = walking ? walkUpSpeed : walkDownSpeed;
        }
        // Plays Walking_Phase_0 when switched on and Walking_Phase_3 when switched off; Update
        // lets phase 0 finish before it goes on to phase 1 or 2.
        myAnimation?.Play(CLIP_WALKING + (walking ? 0 : 3));
        if (shadow != null)
        {
            shadow.transform.localPosition = walking ? shadowUpWalkPos : shadowDownWalkPos;
            shadow.transform.localScale = walking ? shadowUpWalkScale : shadowDownWalkScale;
        }
    }

    /// <summary>Clothes over the skin; "Clothes_None" changes nothing. The diaper hides under clothes.</summary>
    public void SetClothes(string clothesName)
    {
        // TakePijamaOff may pass an empty name when nothing was worn under the pajamas; the baby
        // then stays in its diaper.
        if (clothesName == MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES || string.IsNullOrEmpty(clothesName))
        {
            return;
        }
        if (Pijama.Length > 0)
        {
            // Pajamas stay on; these clothes come back when they come off.
            clothesUnderPijama = clothesName;
            return;
        }
        var loaded = ShopResources.Of(Host).Load<Material>(ShopManager.PATH_CLOTHES + clothesName);
        // A name without a material still gets a new one built from that name, so the outfit has
        // something to wear and Clothes can report it.
        var worn = loaded != null ? new Material(loaded) : new Material(clothesName);
        // The clothes' material also carries the skin's color and texture, copied at this moment
        // from the first body renderer, so the skin has to be set before the clothes.
        if (body.Length > 0 && body[0]?.sharedMaterial is { } skin)
        {
            worn.SetColor(ShopManager.SKIN_COLOR, skin.color);
            worn.SetTexture(ShopManager.DIRT_TEX, skin.mainTexture);
        }
        outfit?.WearClothes(clothesName, worn);
        diaperObj?.SetActive(false);
    }

    /// <summary>The room's cube toys show the style received last; an empty name comes from an older game.</summary>
    public void SetCubes(string cubesName)
    {
        if (string.IsNullOrEmpty(cubesName))
        {
            var hint = main?.hint;
            // The arguments of Show are evaluated only when hint is not null, so hint.iconServer
            // cannot fail here.
            hint?.Show(hint.iconServer, Hint.HINT_SERVER_VERSION);
            cubesName = MainPrefs.DEFAULT_LAST_SELECTED_CUBES;
        }
        var shop = main?.m_ShopManager;
        if (shop == null)
        {
            return;
        }
        var material = ShopResources.Of(Host).Load<Material>(ShopManager.PATH_CUBES + cubesName);
        if (material == null)
        {
            return;
        }
        // These renderers belong to the room's shop manager, not to this baby, so each remote
        // baby's update restyles the same cubes.
        foreach (var r in shop.cubesMeshRenderer)
        {
            if (r != null)
            {
                r.sharedMaterial = material;
            }
        }
    }

    public void SetDiaper(string diaperName)
    {
        // Acts only while the diaper is visible: under clothes or pajamas the name is neither
        // applied nor recorded.
        if (!DiaperShown || diaperObj?.GetComponent<Renderer>() is not { } r)
        {
            return;
        }
        var res = CareResources.Of(Host);
        var material = res.Load<Material>(MainGUIManager.PATH_DIAPERS + diaperName);
        // A name without a material is recorded as the default, so DiaperMaterial names the
        // fallback loaded next and not the name received.
        DiaperMaterial = material != null ? diaperName : MainPrefs.DIAPER_DEFAULT;
        material ??= res.Load<Material>(MainGUIManager.PATH_DIAPERS + MainPrefs.DIAPER_DEFAULT);
        if (material != null)
        {
            r.sharedMaterial = material;
        }
    }

    protected override void Update()
    {
        var a = myAnimation;
        // Called before the null check on the animation, because SleepStep also moves the baby out
        // of the bed, which has to happen without clips too.
        if (SleepStep())
        {
            return;
        }
        if (a != null)
        {
            bool moving = agent != null && agent.velocity.X != 0f;
            if (moving && !isWalking)
            {
                if (!a.IsPlaying(CLIP_MOVEMENT))
                {
                    a.Play(CLIP_MOVEMENT);
                }
            }
            else if (moving)
            {
                // Phase 2 starts only when neither it nor the opening phase 0 is playing, so the
                // opening is not cut off and phase 2 is not restarted every frame.
                if (!a.IsPlaying(CLIP_WALKING + 2) && !a.IsPlaying(CLIP_WALKING + 0))
                {
                    a.Play(CLIP_WALKING + 2);
                }
            }
            else if (isWalking)
            {
                if (!a.IsPlaying(CLIP_WALKING + 0) && !a.IsPlaying(CLIP_WALKING + 1))
                {
                    a.Play(CLIP_WALKING + 1);
                }
            }
            else if (!a.isPlaying)
            {
                int c = Random.RangeInclusive(0, 7);
                int pick = Random.RangeInclusive(0, 1);
                // Of the eight values of c only 0 picks Idle_0 or Idle_1, so those come up about
                // once in eight times; the other seven give Idle_2 or Idle_3.
                a.Play(CLIP_IDLE + (c == 0 ? pick : 2 + pick));
            }
        }
    }

    protected override void LateUpdate()
    {
        if (nameTransform == null)
        {
            return;
        }
        // Lying down, the crown points sideways into the bed: the name then floats over the sleeper instead.
        var top = InBed ? transform.position + sleepLabelLift
            : topTransform != null ? topTransform.position : transform.position;
        // The offset is added in bed as well: a sleeper at height 0.5 has its name at 0.5 + 0.3 +
        // 0.25 = 1.05.
        nameTransform.position = top + offset;
        if (Host.MainCamera is { } cam)
        {
            // Turned with the camera, so the label reads straight on.
            nameTransform.rotation = cam.transform.rotation;
        }
    }

    /// <summary>
    /// Null stands for a missing table, an empty slot or an index out of range, and the setters'
    /// patterns then skip the change. A table of 5 accepts 0 to 4; -1 and 5 give null.
    /// </summary>
    private static Material? Table(Material?[]? table, int index) => table != null && index >= 0 && index < table.Length ? table[index] : null;
}
