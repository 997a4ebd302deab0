/*
 * Builds the bathroom's two cameras and the soap that hangs under the close-up one. The room
 * camera starts on and the close-up object starts inactive; BathroomManager swaps them when the
 * bath begins and ends. BuildCameras reads the controller and baby transform that BuildBaby
 * stores, so it must run after it.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Bath;
using static Cradlewood.Game.Core.RoomProps;

namespace Cradlewood.Game.Bath;

public static partial class BathroomScene
{
    public const string CAMERA_MAIN = "Camera_Bathroom";
    public const string CAMERA_BATHTUBE = "Camera_Bathtube";
    public const string SOAP = "Soap";

    private static void BuildCameras(GameObject world, MainBath mainBath, BathroomManager manager, BodyInitializeBath body, BathArt art)
    {
        var roomArt = RoomArt.For(world.Host!);
        var main = CameraAt(world, CAMERA_MAIN, new Vector3(-2.0f, 3.3f, -3.0f), new Vector3(0.2f, 0f, 0.2f), 55f);
        main.gameObject.AddComponent<AudioListener>();
        manager.cameraMain = main;
        mainBath.characterController!.mainCamera = main;

        var close = CameraAt(world, CAMERA_BATHTUBE, new Vector3(1.3f, 1.55f, 0.45f), IN_TUB + new Vector3(0f, 0.2f, 0.15f), 50f);
        // Deactivating the whole object hides the soap with it. The room camera is switched by its
        // component alone, so its object and the audio listener on it stay active during the bath.
        close.gameObject.SetActive(false);
        manager.cameraBathtube = close.gameObject;

        // The soap's drag ranges turn finger height into its local x and finger width into its local y, so its
        // frame under the close-up camera is turned and mirrored to make the soap follow the finger.
        var soapRoot = close.gameObject.AddChild("Soap_Root", new Vector3(0.1f, -0.02f, 0.8f));
        // Scale applies before rotation, so a step of 1 along the soap's local x becomes 0.45
        // along the camera's vertical axis, and a step along local y becomes 0.45 along its
        // horizontal axis.
        soapRoot.transform.localRotation = MathUtil.FromEuler(0f, 0f, 90f);
        soapRoot.transform.localScale = new Vector3(-0.45f, 0.45f, 0.45f);
        var soapObj = Prop(soapRoot, SOAP, roomArt.Meshes.SoftBox, art.Soap, Vector3.Zero, new Vector3(0.24f, 0.15f, 0.08f));
        var trigger = soapObj.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(2f, 2f, 2f);
        var soap = soapObj.AddComponent<SoapMovement>();
        soap.soapTrigger = trigger;
        soap.cameraBathtube = close;
        soap.bodyInitialize = body;
        soap.babyTransform = manager.transformBabyMain;
        soap.audioSourceBubble = soapObj.AddComponent<AudioSource>();
        soap.audioClipsBubbles = art.BubbleSounds;
        // The holder hangs under the baby, so it takes on the baby's tub pose.
        soap.generatorTransform = manager.transformBabyMain!.gameObject.AddChild("Bubbles").transform;

        var bubble = new GameObject("Bubble", world.transform);
        // The bubble given to the soap is kept inactive in the world. Its ball is a child scaled
        // by 4, so resizing the parent keeps that proportion.
        bubble.SetActive(false);
        bubble.AddComponent<SoapBubbles>();
        Prop(bubble, "Bubble_Ball", roomArt.Meshes.Sphere, art.Bubble, Vector3.Zero, new Vector3(4f));
        soap.bubble = bubble;

        mainBath.soapMovement = soap;
        manager.soapMovement = soap;
    }

    /// <summary>
    /// Both points are in the world object's local space. They must differ, because normalizing a
    /// zero vector gives no direction, and the view must not be straight up or down, as the up
    /// vector is Y.
    /// </summary>
    private static Camera CameraAt(GameObject world, string name, Vector3 position, Vector3 lookAt, float fov)
    {
        var go = world.AddChild(name, position);
        go.tag = "MainCamera";
        go.transform.localRotation = MathUtil.LookRotation(Vector3.Normalize(lookAt - position), Vector3.UnitY);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.backgroundColor = Color.FromHtml("#DDF1FA");
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 40f;
        return cam;
    }
}
