/*
 * Builds the bathroom's fixed surroundings: the floor with its navigation surface, walls,
 * decoration and light, then the tub with its glow and trigger, and the coins. BuildTub also gives
 * the manager the objects and poses it needs to put the baby in the water and take it out again.
 * Positions are local to the parent object, and ROOM_SIZE holds the width in X and the depth in Y.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Bath;
using Cradlewood.Game.Hub;
using static Cradlewood.Game.Core.RoomProps;

namespace Cradlewood.Game.Bath;

public static partial class BathroomScene
{
    private const float WALL_HEIGHT = 2.6f;

    private static void BuildRoom(GameObject world, BathArt art, RoomArt roomArt)
    {
        var mesh = roomArt.Meshes;
        var room = world.AddChild("Bathroom_Room");
        // A slab 0.1 thick centred at -0.05, which puts the walking surface exactly at height
        // zero; the other heights here count from that.
        var floor = Prop(room, "Floor_Tiles", mesh.Cube, art.Tiles, new Vector3(0f, -0.05f, 0f), new Vector3(ROOM_SIZE.X, 0.1f, ROOM_SIZE.Y));
        floor.AddComponent<BoxCollider>().size = Vector3.One;
        var nav = room.AddChild("Floor_Navigation", Vector3.Zero);
        var surface = nav.AddComponent<NavSurface>();
        // The surface covers ROOM_SIZE only, so the extra tiles laid towards the camera lie
        // outside it. The agent radius of 0.3 equals three cells of 0.1.
        surface.size = ROOM_SIZE;
        surface.cellSize = 0.1f;
        surface.agentRadius = 0.3f;

        // Half the width also places the back wall and the front tiles along z, so the layout
        // relies on ROOM_SIZE being square.
        float half = ROOM_SIZE.X / 2f;
        float wallY = WALL_HEIGHT / 2f;
        // The walls are 0.1 thick, so a centre at half + 0.05 puts the inner face right on the
        // edge of the floor. Centred at half of WALL_HEIGHT, 1.3, they stand on the floor.
        Obstacle(Prop(room, "Wall_Back", mesh.Cube, art.WallTiles, new Vector3(0f, wallY, half + 0.05f), new Vector3(ROOM_SIZE.X, WALL_HEIGHT, 0.1f)));
        Obstacle(Prop(room, "Wall_Right", mesh.Cube, art.WallTiles, new Vector3(half + 0.05f, wallY, 0f), new Vector3(0.1f, WALL_HEIGHT, ROOM_SIZE.Y)));
        Obstacle(Prop(room, "Wall_Left", mesh.Cube, art.WallTiles, new Vector3(-half - 0.05f, wallY, 0f), new Vector3(0.1f, WALL_HEIGHT, ROOM_SIZE.Y)));
        // The room goes on towards the camera: tiles on the floor and the right wall there too, never a blank wall.
        const float FRONT = 3.5f;
        // Centred half of FRONT beyond the floor's edge, so the strip joins it without gap or
        // overlap. These two pieces are scenery and are not registered as obstacles.
        Prop(room, "Floor_Tiles_Front", mesh.Cube, art.Tiles, new Vector3(0f, -0.05f, -half - FRONT / 2f), new Vector3(ROOM_SIZE.X, 0.1f, FRONT));
        Prop(room, "Wall_Right_Front", mesh.Cube, art.WallTiles, new Vector3(half + 0.05f, wallY, -half - FRONT / 2f), new Vector3(0.1f, WALL_HEIGHT, FRONT));
        // Placed relative to TUB_TRIGGER, so the mat moves along when the entry spot is changed.
        Prop(room, "Bath_Mat", mesh.SoftBox, art.Mat, new Vector3(TUB_TRIGGER.X, 0.005f, TUB_TRIGGER.Z - 0.2f), new Vector3(1.3f, 0.01f, 0.7f));

        // Towels on a rail along the left wall, and a shelf with a duck.
        Prop(room, "Towel_Rail", mesh.Cylinder, art.Chrome, new Vector3(-half + 0.08f, 1.5f, 0f), new Vector3(0.04f, 0.9f, 0.04f), new Vector3(90f, 0f, 0f));
        // The towels hang from the rail at 1.5: centre plus half the height gives tops of 1.525,
        // 1.525 and 1.5. Along z they cover -0.7 to -0.2, -0.125 to 0.325 and 0.42 to 0.82, so
        // they do not overlap.
        Prop(room, "Towel_Pink", mesh.SoftBox, art.TowelPink, new Vector3(-half + 0.1f, 1.15f, -0.45f), new Vector3(0.06f, 0.75f, 0.5f));
        Prop(room, "Towel_Mint", mesh.SoftBox, art.TowelMint, new Vector3(-half + 0.1f, 1.2f, 0.1f), new Vector3(0.06f, 0.65f, 0.45f));
        Prop(room, "Towel_Sky", mesh.SoftBox, art.TowelSky, new Vector3(-half + 0.1f, 1.1f, 0.62f), new Vector3(0.06f, 0.8f, 0.4f));
        Prop(room, "Shelf", mesh.Cube, roomArt.Materials.Wood, new Vector3(-0.6f, 1.3f, half - 0.12f), new Vector3(1.2f, 0.05f, 0.22f));
        // An empty parent for the three parts, so the duck can be moved as one.
        var duck = room.AddChild("Duck", new Vector3(-0.9f, 1.4f, half - 0.12f));
        Prop(duck, "Duck_Body", mesh.Sphere, art.Duck, Vector3.Zero, new Vector3(0.16f, 0.12f, 0.2f));
        Prop(duck, "Duck_Head", mesh.Sphere, art.Duck, new Vector3(0f, 0.1f, -0.06f), new Vector3(0.1f));
        Prop(duck, "Duck_Beak", mesh.Sphere, art.DuckBeak, new Vector3(0f, 0.09f, -0.12f), new Vector3(0.06f, 0.03f, 0.06f));
        Prop(room, "Mirror", mesh.Cube, art.Chrome, new Vector3(0.2f, 1.7f, half - 0.01f), new Vector3(0.8f, 0.6f, 0.02f));

        var light = world.AddChild("Sun_Light");
        light.transform.localRotation = MathUtil.FromEuler(55f, 30f, 0f);
        var sun = light.AddComponent<Light>();
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.95f;
    }

    /// <summary>
    /// Fills the manager's glow, trigger and pose fields as well as building the tub, and returns
    /// the trigger so the caller can wire it further.
    /// </summary>
    private static TriggerBathtube BuildTub(GameObject world, BathroomManager manager, BathArt art)
    {
        var mesh = RoomArt.For(world.Host!).Meshes;
        var tub = world.AddChild("Bathtube", TUB_CENTRE);
        // Four sides and a bottom rather than one block, so that taps and the soap reach the baby lying inside.
        Obstacle(Prop(tub, "Bathtube_Side_Front", mesh.SoftBox, art.Porcelain, new Vector3(0f, 0.28f, -0.5f), new Vector3(1.5f, 0.56f, 0.1f)));
        Obstacle(Prop(tub, "Bathtube_Side_Back", mesh.SoftBox, art.Porcelain, new Vector3(0f, 0.28f, 0.5f), new Vector3(1.5f, 0.56f, 0.1f)));
        Obstacle(Prop(tub, "Bathtube_Side_Left", mesh.SoftBox, art.Porcelain, new Vector3(-0.7f, 0.28f, 0f), new Vector3(0.1f, 0.56f, 1.1f)));
        Obstacle(Prop(tub, "Bathtube_Side_Right", mesh.SoftBox, art.Porcelain, new Vector3(0.7f, 0.28f, 0f), new Vector3(0.1f, 0.56f, 1.1f)));
        Obstacle(Prop(tub, "Bathtube_Bottom", mesh.SoftBox, art.Porcelain, new Vector3(0f, 0.05f, 0f), new Vector3(1.4f, 0.1f, 1f)));
        // The walls leave an opening of 1.3 by 0.9, so a surface of 1.32 by 0.92 runs 0.01 into
        // each side and shows no gap. It spans heights 0.31 to 0.35, below the rim at 0.56, and is
        // no obstacle, unlike the tub's sides and bottom.
        Prop(tub, "Water", mesh.SoftBox, art.Water, new Vector3(0f, 0.33f, 0f), new Vector3(1.32f, 0.04f, 0.92f));
        Prop(tub, "Foam_0", mesh.Sphere, art.Foam, new Vector3(-0.5f, 0.38f, 0.3f), new Vector3(0.3f, 0.12f, 0.25f));
        Prop(tub, "Foam_1", mesh.Sphere, art.Foam, new Vector3(0.52f, 0.38f, -0.32f), new Vector3(0.25f, 0.1f, 0.2f));
        Prop(tub, "Tap", mesh.Cylinder, art.Chrome, new Vector3(0.62f, 0.7f, 0.42f), new Vector3(0.05f, 0.18f, 0.05f));

        // The glow in front of the tub: the baby crawls into it to get in.
        var glow = world.AddChild("Particles_Bathtube", TUB_TRIGGER);
        var ring = Prop(glow, "Glow_Disc", mesh.Cylinder, art.TubGlow, new Vector3(0f, 0.01f, 0f), new Vector3(0.8f, 0.01f, 0.8f));
        var pulse = glow.AddComponent<Animation>();
        // The clip finds the disc by its child name, so renaming Glow_Disc above breaks the pulse.
        // The first and last keys are both 0.7, which lets the 1.6 second loop repeat without a
        // jump.
        pulse.AddClip(new AnimationClip("Glow", loop: true)
            .Scale("Glow_Disc", (0f, new Vector3(0.7f, 0.01f, 0.7f)), (0.8f, new Vector3(0.9f, 0.01f, 0.9f)), (1.6f, new Vector3(0.7f, 0.01f, 0.7f))));
        pulse.clip = pulse["Glow"]!.clip;
        var sparkles = glow.AddChild("Sparkles").AddComponent<ParticleSystem>();
        sparkles.main.startLifetime = 1.2f;
        sparkles.main.startSpeed = 0.35f;
        sparkles.main.startSize = 0.05f;
        sparkles.main.startColor = new Color(1f, 0.9f, 0.45f, 0.9f);
        // With a life of 1.2 seconds, 12 a second keeps about 14 sparkles visible.
        sparkles.emission.rateOverTime = 12f;
        sparkles.shape.shapeType = ParticleSystemShapeType.Circle;
        sparkles.shape.radius = 0.35f;
        _ = ring;

        // A separate object from the glow, since the manager switches the two individually. Raised
        // by 0.3 with a height of 0.6, the box reaches from the entry spot upwards and meets the
        // crawling baby.
        var triggerObj = world.AddChild("Trigger_Bathtube", TUB_TRIGGER + new Vector3(0f, 0.3f, 0f));
        var box = triggerObj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.6f, 0.6f, 0.4f);
        var trigger = triggerObj.AddComponent<TriggerBathtube>();
        trigger.bathroomManager = manager;

        manager.particlesBathtubeObj = glow;
        manager.triggerBathtubeObj = triggerObj;
        // The manager applies this as a world position when the bath starts. The turn of 180
        // degrees about Y and the scale of one go with it.
        manager.bathtubePosition = IN_TUB;
        manager.bathtubeEuler = new Vector3(0f, 180f, 0f);
        manager.bathtubeScale = Vector3.One;
        manager.afterBathtubePosition = AFTER_TUB;
        return trigger;
    }

    /// <summary>
    /// Places one coin at each entry of COINS; an empty array leaves just the empty group. The
    /// coins share one ValuesSceneGameTemp.
    /// </summary>
    private static void BuildCoins(GameObject world, ValuesSceneGameTemp coins, BathArt art, RoomArt roomArt)
    {
        var group = world.AddChild("Coins");
        for (int i = 0; i < COINS.Length; i++)
        {
            var root = group.AddChild("Coin_" + i, COINS[i]);
            // The flat cylinder is turned 90 degrees about X so that it stands on its edge.
            var coinObj = Prop(root, "Coin", roomArt.Meshes.Cylinder, roomArt.Materials.Coin, Vector3.Zero, new Vector3(0.22f, 0.03f, 0.22f), new Vector3(90f, 0f, 0f));
            var sphere = coinObj.AddComponent<SphereCollider>();
            sphere.isTrigger = true;
            sphere.radius = 0.5f;
            var coin = coinObj.AddComponent<CoinRotationBath>();
            coin.valuesSceneTemp = coins;
            // The glow is a sibling of the coin, not its child, so the coin's rotation and
            // flattened scale do not distort it.
            var glow = Prop(root, "Coin_Glow", roomArt.Meshes.Sphere, art.TubGlow, Vector3.Zero, new Vector3(0.3f));
            glow.SetActive(false);
            coin.animationCoinGlow = glow;
        }
    }
}
