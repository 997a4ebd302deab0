/*
 * Opens and closes the consumables shop and lends its manager to Main while it is open. ShowForm
 * builds the form and puts its BigShopManager into main.bigShopManager; Drop destroys the form and
 * puts the room's manager back. HideForm reaches Drop through a routine that waits for the closing
 * animation, HideFormFast goes there at once. The canvas is kept between openings.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>Creates the consumables shop form on demand, one new form (and manager) per opening, and destroys it on close.</summary>
public sealed class FormShopManager : Component
{
    public const float CLOSE_TIME = 0.3f;
    public const string CANVAS = "Canvas_Shop_Consumables";
    public const int CANVAS_ORDER = 9;

    public Main? main;

    /// <summary>The scene's place for the form: the new form is made next to it, under the same canvas.</summary>
    public GameObject? form;

    /// <summary>
    /// The manager Main held before the first opening, put back by each Drop.
    /// </summary>
    private BigShopManager? roomManager;
    private GameObject? canvas;

    public GameObject? FormComponentsInstance { get; private set; }

    public BigShopManager? ShopManagerInstance { get; private set; }

    /// <summary>
    /// Stays true during the closing animation and turns false in Drop, so ShowForm does nothing
    /// until the old form is gone.
    /// </summary>
    public bool IsFormOpened { get; private set; }

    public bool IsShown => IsFormOpened;

    public void ShowForm()
    {
        if (IsFormOpened)
        {
            return;
        }
        FormComponentsInstance = ConsumablesFormBuilder.Build(this, ShopCanvas());
        ShopManagerInstance = FormComponentsInstance.GetComponent<BigShopManager>()!;
        ShopManagerInstance.main = main;
        if (main != null)
        {
            // Must run before the next line overwrites the field, or the room's own manager would
            // be lost. It is stored once and kept for later openings.
            roomManager ??= main.bigShopManager;
            main.bigShopManager = ShopManagerInstance;
        }
        IsFormOpened = true;
        UiStates.Play(FormComponentsInstance, MainPrefs.ANIMATION_OPEN);
    }

    public void HideForm()
    {
        if (FormComponentsInstance == null)
        {
            return;
        }
        // The routine gets this instance rather than the field, because the field may hold another
        // form by the time the wait ends.
        var closing = FormComponentsInstance;
        UiStates.Play(closing, MainPrefs.ANIMATION_CLOSE);
        StartRoutine(IDestroyWhenClosed(closing));
    }

    public void HideFormFast()
    {
        if (FormComponentsInstance != null)
        {
            Drop(FormComponentsInstance);
        }
    }

    // The form's own canvas: above the room and the slider, below the room's forms (the free-coins form shows over it).
    private Transform ShopCanvas()
    {
        if (canvas == null || canvas.IsDestroyed)
        {
            var scene = gameObject.scene ?? Host.Scenes.ActiveScene!;
            canvas = Engine.UI.UiFactory.CreateCanvas(scene, CANVAS, new System.Numerics.Vector2(1280f, 720f), sortingOrder: CANVAS_ORDER).gameObject;
        }
        return canvas.transform;
    }

    private IEnumerator IDestroyWhenClosed(GameObject closing)
    {
        float waited = 0f;
        // Ends at the destroy state or after 0.3 seconds, whichever comes first, so a form that
        // never reaches that state is still removed.
        while (waited < CLOSE_TIME && UiStates.CurrentState(closing) != MainPrefs.ANIMATION_DESTROY)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        // Not equal when HideFormFast or an earlier HideForm routine has already dropped this
        // form; a newly opened one is then left alone.
        if (closing == FormComponentsInstance)
        {
            Drop(closing);
        }
    }

    private void Drop(GameObject instance)
    {
        if (ShopManagerInstance != null)
        {
            ShopManagerInstance.IsOpened = false;
        }
        // Detached first, so the canvas stops holding the form at once, whenever Destroy takes
        // effect.
        instance.transform.SetParent(null, false);
        Destroy(instance);
        FormComponentsInstance = null;
        ShopManagerInstance = null;
        IsFormOpened = false;
        if (main != null && roomManager != null)
        {
            main.bigShopManager = roomManager;
        }
    }
}
