/*
 * Opens and closes the shop by building a form for each opening and destroying it afterwards.
 * While a form is up, main.bigShopManager points to that form's manager. HideForm plays the
 * closing animation and leaves the teardown to a routine, while HideFormFast tears down at once;
 * both end in Drop, which clears the state and puts the remembered manager back. IsFormOpened
 * stays true until Drop, so ShowForm does nothing during the closing animation.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>Creates the consumables shop form on demand, one new form (and manager) per opening, and destroys it on close.</summary>
public sealed class FormShopManager : Component
{
    public const float CLOSE_TIME = 0.3f;

    public Main? main;

    /// <summary>The scene's place for the form: the new form is made next to it, under the same canvas.</summary>
    public GameObject? form;

    private BigShopManager? roomManager;

    public GameObject? FormComponentsInstance { get; private set; }

    public BigShopManager? ShopManagerInstance { get; private set; }

    public bool IsFormOpened { get; private set; }

    public bool IsShown => IsFormOpened;

    public void ShowForm()
    {
        if (IsFormOpened)
        {
            return;
        }
        var parent = form?.transform.parent ?? transform;
        FormComponentsInstance = ConsumablesFormBuilder.Build(this, parent);
        ShopManagerInstance = FormComponentsInstance.GetComponent<BigShopManager>()!;
        ShopManagerInstance.main = main;
        if (main != null)
        {
            // Keeps the manager main had before a form replaced it; ??= stops later openings from
            // overwriting it, so Drop can restore it.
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

    private IEnumerator IDestroyWhenClosed(GameObject closing)
    {
        float waited = 0f;
        // Ends at the destroy state or at the time limit, whichever comes first: with frames of
        // 0.125 s the limit ends it after the third, at 0.375.
        while (waited < CLOSE_TIME && UiStates.CurrentState(closing) != MainPrefs.ANIMATION_DESTROY)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        // HideFormFast may have dropped this form during the wait and ShowForm built another,
        // which must stay.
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
