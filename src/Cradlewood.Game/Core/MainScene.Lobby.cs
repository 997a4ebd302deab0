/*
 * Builds the multiplayer side of the scene and wires it to the NetworkManager found on Main's
 * object. BuildLobby makes one invitation form with four inactive pages (lobby, room, loading,
 * error) plus a separate leave question, and stores each page in the manager. BuildRoomSwitch then
 * prepares the notices and the placeholders for buttons that are hidden in a room, and
 * BuildNetworkTemplates makes the inactive remote baby and coin. The main canvas and the
 * Main_Game_Objects node must exist beforehand, since both are found by name.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Care;
using Cradlewood.Game.Multiplayer;
using static Cradlewood.Game.Core.MainPrefs;
using static Cradlewood.Game.Core.RoomProps;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Core;

public static partial class MainScene
{
    /// <summary>
    /// The five button names here belong to buttons that get a direct NetworkManager listener
    /// through Bind; names such as BUTTON_PASTE_CODE and BUTTON_INVITE_OK come from MainPrefs and
    /// get none here.
    /// </summary>
    public const string BUTTON_CREATE_ROOM = "Button_Create_Room";
    public const string BUTTON_JOIN_ROOM = "Button_Join_Room";
    public const string BUTTON_TRY_AGAIN = "Button_Try_Again";
    public const string BUTTON_LEAVE_ROOM = "Button_Leave_Room";
    public const string BUTTON_STAY_IN_ROOM = "Button_Stay_In_Room";
    public const string INPUT_ROOM_ID = "Input_Room_Id";

    /// <summary>The multiplayer forms (lobby, room, loading, error; the leave question), the notices, the room
    /// interface switch and the templates of remote babies and room coins.</summary>
    private static void BuildLobby(Scene scene, RoomUi ui, Main main, GameObject?[] forms)
    {
        // The manager is fetched, not created, so it has to be attached to Main's object before
        // the forms are built.
        var network = main.gameObject.GetComponent<NetworkManager>()!;
        // Taller than the other forms because its four pages share the same area above the OK
        // button.
        var (invite, i) = ui.Form("Form_Invite", "Play together", "", height: 580f);
        forms[Forms.FORM_INVITE] = invite;
        i.Row(-225f, (BUTTON_INVITE_OK, "OK"));
        // The lookup goes by object name, so it has to follow the Row call that creates the
        // button.
        ClickEffectButtonAction.On(invite.transform.FindDeep(BUTTON_INVITE_OK)!.GetComponent<Button>()!);

        var lobby = Page(i, "Form_Lobby");
        lobby.Label("Text_Lobby", "Make a room and share its code with a friend,\nor type the code a friend sent you.", A.Top, new Vector2(0f, -135f), new Vector2(680f, 70f), 24);
        Bind(lobby.TextButton(BUTTON_CREATE_ROOM, "Make a room", A.Center, new Vector2(0f, 25f), new Vector2(300f, 64f), Palette.Mint), network.CreateRoom);
        // The field's length limit is the manager's own constant, so what can be typed and what
        // the manager expects stay in step.
        var input = lobby.B.Input(INPUT_ROOM_ID, A.Center, new Vector2(-120f, -55f), new Vector2(250f, 64f), "Code", NetworkManager.MAX_CODE_LENGHT);
        input.contentType = ContentType.Alphanumeric;
        network.inputFieldRoomId = input;
        Bind(lobby.TextButton(BUTTON_JOIN_ROOM, "Join", A.Center, new Vector2(135f, -55f), new Vector2(200f, 64f)), network.JoinRoom);
        // The manager keeps the button's object rather than a listener, which lets it show or hide
        // the button.
        network.buttonPasteCode = lobby.TextButton(BUTTON_PASTE_CODE, "Paste code", A.Center, new Vector2(0f, -135f), new Vector2(300f, 64f)).gameObject;
        network.formLobby = lobby.B.Parent.gameObject;

        var inRoom = Page(i, "Form_Room");
        // The code is written in light green: the invitation sits on a dark band so both it and the code read.
        var band = inRoom.B.Image("Invite_Code_Band", A.Top, new Vector2(0f, -175f), new Vector2(700f, 170f), Palette.Ink, ui.Icons.Rounded);
        // Band and label share one position and height; the band is 700 wide against 680, leaving
        // 10 units of margin on either side. It is created first so that the text is drawn over
        // it, and it lets taps through.
        band.raycastTarget = false;
        var code = inRoom.Label("Text_Invite_Code", "", A.Top, new Vector2(0f, -175f), new Vector2(680f, 170f), 26, Palette.Cream);
        network.textInviteCode = code;
        inRoom.Row(-95f, (BUTTON_ROOM_CODE_SHARE, "Share code"), (BUTTON_LEAVE_QUESTION, "Leave room"));
        network.formRoom = inRoom.B.Parent.gameObject;

        var loading = Page(i, "Form_Loading");
        loading.Label("Text_Loading", "Connecting to the room service...", A.Center, new Vector2(0f, 40f), new Vector2(660f, 60f), 28);
        var spinner = loading.B.Image("Loading_Spinner", A.Center, new Vector2(0f, -60f), new Vector2(90f), Palette.Gold, ui.Icons.GreenCircle);
        spinner.raycastTarget = false;
        spinner.gameObject.AddComponent<LoadingEffect>();
        network.formLoading = loading.B.Parent.gameObject;

        var error = Page(i, "Form_Error");
        network.textError = error.Label("Text_Error", "", A.Center, new Vector2(0f, 50f), new Vector2(660f, 140f), 24, Palette.Red);
        // With rich text off, angle brackets in an error message appear as plain characters
        // instead of being read as formatting tags.
        network.textError.supportRichText = false;
        Bind(error.TextButton(BUTTON_TRY_AGAIN, "Try again", A.Center, new Vector2(0f, -90f), new Vector2(260f, 64f)), network.TryAgain);
        network.formError = error.B.Parent.gameObject;

        // A form of its own with its own slot, not a page of the invitation, so it can be shown
        // while the invitation is closed.
        var (leave, l) = ui.Form("Form_Leave_Question", "Leave the room?", "Your baby goes back home.", height: 380f);
        Bind(l.TextButton(BUTTON_LEAVE_ROOM, "Leave", A.Center, new Vector2(-117f, -80f), new Vector2(220f, 64f), Palette.Rose), network.LeaveRoom);
        Bind(l.TextButton(BUTTON_STAY_IN_ROOM, "Stay", A.Center, new Vector2(117f, -80f), new Vector2(220f, 64f)), network.HideForm);
        forms[Forms.FORM_LEAVE_QUESTION] = leave;

        // Both calls look up objects of the already built scene by name and throw if the name is
        // missing.
        BuildRoomSwitch(scene, ui, network);
        BuildNetworkTemplates(scene, network, ui.Art);
    }

    /// <summary>
    /// The page is created hidden and wrapped in a new RoomUi whose builder has the page as its
    /// parent. Controls made through the result land inside the page, and B.Parent.gameObject is
    /// the object to switch on and off.
    /// </summary>
    private static RoomUi Page(RoomUi form, string name)
    {
        var page = form.B.Panel(name, active: false);
        return new RoomUi(page, form.Art);
    }

    private static void Bind(Button button, Action action) => button.onClick.AddListener(action);

    // While in a room the mini games and the bathroom give way to empty places, and the notices show top left.
    private static void BuildRoomSwitch(Scene scene, RoomUi ui, NetworkManager network)
    {
        // First throws when nothing matches, so Canvas_Main has to be built before the forms.
        var canvas = scene.AllObjects().First(o => o.name == "Canvas_Main");
        // No button handler is passed, because this builder creates nothing but the notices text.
        var main = new RoomUi(new UiBuilder(canvas.transform), ui.Art);
        var notices = main.B.Text("Text_Connections", A.TopLeft, new Vector2(20f, -172f), new Vector2(560f, 180f), "", 24, TextAnchor.UpperLeft, Palette.Ink);
        // The text area covers 560 by 180 units of the play view, so it must not catch taps meant
        // for the room.
        notices.raycastTarget = false;
        RoomUi.Edge(notices);
        network.textConnections = notices;

        var hidden = new List<GameObject?>();
        var empty = new List<GameObject?>();
        foreach (var name in new[] { "Anim_Fun", BUTTON_BATHROOM })
        {
            if (canvas.transform.FindDeep(name)?.gameObject is not { } go)
            {
                continue;
            }
            hidden.Add(go);
            var place = UiFactory.CreateImage("Empty_" + name, go.transform.parent!, Palette.Cream.WithAlpha(0.55f), ui.Icons.Disc);
            place.raycastTarget = false;
            var rect = go.Rect();
            // Copies the button's anchor and offset under the same parent, so the disc takes
            // exactly its spot. Only anchorMin is read, which suits buttons anchored to a single
            // point.
            place.rectTransform.Place(rect.anchorMin, rect.anchoredPosition, new Vector2(84f));
            // Starts hidden because the real buttons show until a room is joined.
            place.gameObject.SetActive(false);
            empty.Add(place.gameObject);
        }
        network.objectsUi = hidden.ToArray();
        network.objectsUiEmpty = empty.ToArray();
    }

    private static void BuildNetworkTemplates(Scene scene, NetworkManager network, RoomArt art)
    {
        // Main_Game_Objects must already be in the scene, or First throws.
        var world = scene.AllObjects().First(o => o.name == "Main_Game_Objects");
        network.parentPlayers = world.AddChild("Remote_Players").transform;
        // The template lives under the same parent as the copies, so its inactive state is what
        // tells it apart from babies in play.
        network.prefabPlayer = RemoteBaby(network.parentPlayers.gameObject, art);

        var coins = world.AddChild("Network_Coins");
        network.parentCoin = coins.transform;
        var coin = coins.AddChild("Network_Coin");
        // The cylinder is a thin disc lying flat; the quarter turn about x stands it on its edge
        // so the face can be seen.
        var face = Prop(coin, "Coin_Face", art.Meshes.Cylinder, art.Materials.Coin, Vector3.Zero, new Vector3(0.24f, 0.03f, 0.24f), new Vector3(90f, 0f, 0f));
        _ = face;
        var trigger = coin.AddComponent<SphereCollider>();
        trigger.radius = 0.22f;
        trigger.isTrigger = true;
        // A trigger counts only against a body: the coin carries one that physics never moves.
        coin.AddComponent<Rigidbody>().isKinematic = true;
        var networkCoin = coin.AddComponent<NetworkCoin>();
        // Records the full size while the scale is still untouched, so it stays known if the
        // coin's scale is changed later.
        networkCoin.scaleTarget = coin.transform.localScale;
        // The sound sits on a child object of its own and does not play on waking, so switching
        // the coin on stays silent.
        var sound = new GameObject("Audio_Coin", coin.transform).AddComponent<AudioSource>();
        sound.clip = art.CoinSound;
        sound.playOnAwake = false;
        networkCoin.audioPickUp = sound.gameObject;
        coin.SetActive(false);
        network.prefabCoin = coin;
    }

    // The remote baby: the same jointed baby as the player's, with a name over its head and no colliders.
    private static GameObject RemoteBaby(GameObject parent, RoomArt art)
    {
        // Everything is assembled on the live object and the object is switched off at the very
        // end; callers get back an inactive template.
        var go = parent.AddChild("Remote_Player", BABY_START);
        go.tag = TAG_NETWORK_BABY;
        go.transform.localRotation = MathUtil.FromEuler(0f, -110f, 0f);
        var rig = BabyModel.Build(go.transform);
        var player = go.AddComponent<RemotePlayer>();
        var agent = go.AddComponent<NavAgent>();
        // Speed, shadow place and shadow scale come from RemotePlayer's walk-down values, so the
        // template starts in one consistent posture.
        agent.speed = RemotePlayer.walkDownSpeed;
        agent.angularSpeed = 360f;
        player.agent = agent;
        var animation = go.AddComponent<Animation>();
        // The clips are only registered here; without this setting one could start by itself when
        // a copy is activated.
        animation.playAutomatically = false;
        foreach (var clip in BabyClips.All())
        {
            animation.AddClip(clip);
        }
        player.myAnimation = animation;
        player.shadow = Prop(go, SHADOW, art.Meshes.ShadowQuad, art.Materials.Shadow, RemotePlayer.shadowDownWalkPos,
            RemotePlayer.shadowDownWalkScale, new Vector3(90f, 0f, 0f));

        // Must follow BabyModel.Build, which creates the parts. Inactive children are included so
        // that parts hidden at this point are found too.
        var renderers = go.GetComponentsInChildren<Renderer>(includeInactive: true);
        // The first material of the face serves as the skin. Renderers whose first material is
        // that very instance become the body, so one that merely looks alike does not count. A
        // face without materials gives a null skin and an empty body list instead of an error.
        var skin = rig.Face.sharedMaterials.Length > 0 ? rig.Face.sharedMaterials[0] : null;
        player.body = renderers.Where(r => skin != null && r.sharedMaterials.Length > 0 && ReferenceEquals(r.sharedMaterials[0], skin)).ToArray<Renderer?>();
        // Hair and irises are matched by object name; renaming them in the model would leave these
        // fields null without any error.
        player.hair = renderers.FirstOrDefault(r => r.gameObject.name == "Hair");
        player.leftEye = renderers.FirstOrDefault(r => r.gameObject.name == "Iris_L");
        player.rightEye = renderers.FirstOrDefault(r => r.gameObject.name == "Iris_R");
        player.diaperObj = rig.WornDiaper.gameObject;
        // The model carries two diapers: the worn one is handed to the player, the new one is
        // hidden.
        rig.NewDiaper.gameObject.SetActive(false);
        var blend = go.AddComponent<BlendManager>();
        blend.characterRenderer = rig.Face;
        player.blendManager = blend;
        var outfit = go.AddComponent<BabyOutfit>();
        outfit.pijamaRenderers = rig.Pijama;
        outfit.clothesRenderers = rig.Clothes;
        // Called after both renderer lists are set, so the outfit already knows its parts when it
        // undresses.
        outfit.Undress();
        player.outfit = outfit;
        // The name floats over the crown of the head, wherever the clips turn it.
        var crown = new GameObject("Head_Top", rig.Head);
        // The offset is in the head's own space, so this point tilts and moves with the head bone.
        crown.transform.localPosition = new Vector3(0f, 0.26f, 0f);
        player.topTransform = crown.transform;

        // The label hangs from the baby's root, not from the head, so the head's turns do not
        // rotate the text. RemotePlayer gets both transforms, the label and the crown point.
        var label = go.AddChild("Name_Label", new Vector3(0f, 0.8f, 0f));
        var text = label.AddComponent<TextMesh>();
        // A player's name is shown letter for letter, with no formatting tags applied.
        text.richText = false;
        text.characterSize = 0.14f;
        text.anchor = TextMeshAnchor.MiddleCenter;
        text.alignment = TextMeshAlignment.Center;
        text.color = Palette.Ink;
        player.textName = text;
        player.nameTransform = label.transform;
        go.SetActive(false);
        return go;
    }
}
