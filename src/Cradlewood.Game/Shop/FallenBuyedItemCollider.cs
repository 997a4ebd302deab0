using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>A bought item's picture falling onto the shelf of the consumables form; on the shelf it stays as a small picture.</summary>
public sealed class FallenBuyedItemCollider : Component
{
    public const float GRAVITY = 2400f;
    public const float SHELF_SPACING = 40f;

    public Transform? shelf;
    public float floorY = 60f;
    public float velocity;

    /// <summary>Pointer pixels to a position in a full-screen rect of the reference size.</summary>
    public static Vector2 ToCanvas(Transform area, Vector2 pixels, GameHost host)
    {
        var size = area is RectTransform r && r.rect.width > 0f ? new Vector2(r.rect.width, r.rect.height) : new Vector2(1280f, 720f);
        float w = Math.Max(1, host.Screen.width);
        float h = Math.Max(1, host.Screen.height);
        return new Vector2(pixels.X / w * size.X, pixels.Y / h * size.Y);
    }

    protected override void Update()
    {
        var rt = transform as RectTransform;
        if (rt == null)
        {
            return;
        }
        velocity -= GRAVITY * Time.deltaTime;
        var p = rt.anchoredPosition + new Vector2(0f, velocity * Time.deltaTime);
        if (p.Y <= floorY)
        {
            Land(rt);
            return;
        }
        rt.anchoredPosition = p;
    }

    // It reached the shelf's collider: a picture joins the shelf and the falling one goes.
    private void Land(RectTransform rt)
    {
        if (shelf != null)
        {
            int n = shelf.childCount;
            var sprite = GetComponent<Image>()?.sprite;
            var onShelf = UiFactory.CreateImage("Shelf_Buyed_Item", shelf, Color.white, sprite);
            onShelf.raycastTarget = false;
            onShelf.rectTransform.Place(UiBuilder.Anchor.BottomLeft, new Vector2(10f + n * SHELF_SPACING, 0f), new Vector2(36f));
        }
        Sounds.Play(Host.Find(MainPrefs.MAIN)?.GetComponent<Main>()?.audioItemPickUp);
        rt.SetParent(null, false);
        Destroy(gameObject);
    }
}
