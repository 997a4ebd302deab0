using Cradlewood.Engine.Animation;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

public static partial class CareScene
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private static void BuildCameras(Scene scene, Main main, MainBaby baby)
    {
        var forms = main.m_Forms ?? main.gameObject.GetComponent<Forms>();
        var roomCamera = forms != null && forms.cameras.Length > 0 && forms.cameras[0] != null ? forms.cameras[0]! : scene.Create("Main Camera");
        if (roomCamera.GetComponent<Camera>() == null)
        {
            roomCamera.AddComponent<Camera>().fieldOfView = 50f;
        }
        roomCamera.tag = MAIN_CAMERA_TAG;
        var follow = roomCamera.AddComponent<CameraMovement>();
        follow.baby = baby.transform;
        baby.mainCamera = roomCamera;
        baby.cameraMovement = follow;
        // In bed the baby lies on its tummy with its head on the pillow.
        baby.sleepingRot = new Vector3(0f, 194f, 0f);

        // The close-ups ride with the baby: in front of its face for feeding, above its tummy for the diaper.
        baby.foodCamera = CloseUp("Camera_Food", baby.transform, new Vector3(0f, 0.5f, 0.8f), new Vector3(0f, 0.4f, 0f), 45f);
        baby.diapersCamera = CloseUp("Camera_Diapers", baby.transform, new Vector3(0f, 0.95f, 0.45f), new Vector3(0f, 0.1f, 0.02f), 50f);
    }

    private static GameObject CloseUp(string name, Transform baby, Vector3 local, Vector3 lookAtLocal, float fov)
    {
        var go = new GameObject(name, baby);
        go.transform.localPosition = local;
        go.transform.localRotation = MathUtil.LookRotation(lookAtLocal - local, Vector3.UnitY);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.nearClipPlane = 0.05f;
        cam.backgroundColor = new Color(0.95f, 0.9f, 0.85f);
        go.tag = MAIN_CAMERA_TAG;
        go.SetActive(false);
        return go;
    }

    private static void BuildFeeding(Scene scene, Main main, MainBaby baby)
    {
        var food = main.foodEvent;
        if (food == null || baby.foodCamera == null)
        {
            return;
        }
        // The bottle moves in a plane facing the feeding camera: local x across the screen, local z up it.
        var plane = new GameObject("Bottle_Plane", baby.foodCamera.transform);
        plane.transform.localPosition = new Vector3(0.165f, -0.0525f, 0.45f);
        plane.transform.localRotation = MathUtil.FromEuler(-90f, 0f, 0f);
        plane.transform.localScale = new Vector3(0.3f, 0.3f, 0.3f);
        var bottleObj = new GameObject("Bottle", plane.transform);
        var bottleShape = new GameObject("Bottle_Shape", bottleObj.transform);
        // Teat towards the baby's mouth, the bottom raised.
        var rest = new Vector3(0f, -0.4f, 0f);
        var size = new Vector3(2.2f, 2.2f, 2.2f);
        // Held at a slant, teat up towards the mouth and a little into the picture, so the player sees it side on.
        var teatTowards = Vector3.Normalize(new Vector3(-0.5f, -0.45f, 0.74f));
        bottleShape.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, teatTowards)),
            MathF.Acos(Vector3.Dot(Vector3.UnitY, teatTowards)));
        bottleShape.transform.localPosition = rest;
        bottleShape.transform.localScale = size;
        bottleShape.AddComponent<Animator>().runtimeAnimatorController = BottleAnimations.Move(rest, size);
        var pulse = new GameObject("Bottle_Pulse", bottleShape.transform);
        pulse.AddComponent<Animator>().runtimeAnimatorController = BottleAnimations.Pulse();
        var parts = BottleModel.Build(pulse.transform);
        var grab = bottleObj.AddComponent<BoxCollider>();
        // Around the slanted bottle and its teat, and deep enough into the picture to meet the mouth behind it.
        grab.size = new Vector3(0.52f, 0.95f, 0.66f);
        grab.center = new Vector3(-0.07f, -0.675f, 0.1f);
        grab.isTrigger = true;
        bottleObj.AddComponent<Rigidbody>().isKinematic = true;

        if (main.bottleMovement != null && main.bottleMovement.gameObject != bottleObj)
        {
            // The bottle steps where it is drawn; the room's stand-in goes.
            scene.Host.DestroyImmediate(main.bottleMovement);
        }
        var movement = bottleObj.AddComponent<BottleMovement>();
        movement.rendererMilk = parts.Milk;
        var eating = bottleObj.AddComponent<Cradlewood.Engine.Audio.AudioSource>();
        eating.clip = BabySounds.Drinking();
        eating.loop = true;
        eating.playOnAwake = false;
        movement.audioSourceEating = eating;
        main.bottleMovement = movement;
        baby.bottle = bottleObj;

        food.rendererBottle = parts.Body;
        food.rendererBottleTop0 = parts.Top0;
        food.rendererBottleTop1 = parts.Top1;
        food.rendererBottleMilk = parts.Milk;
        food.animatorBottleMove = bottleShape;
        food.animatorBottlePulse = pulse;
    }
}
