/*
 * Holds a table of modal forms and a table of cameras, with one current form at a time. ShowForm
 * opens a form at once. HideForm only starts the closing animation, and Update counts frames until
 * HideFormFast really switches the objects off. IsFormShowed therefore stays true while a form is
 * closing.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>Shows and hides the room's modal forms over the dimming background and switches the room's cameras.</summary>
public sealed class Forms : Component
{
    public const int FORM_ABOUT = 0;
    public const int FORM_EVENT = 1;
    public const int FORM_VIDEO_AD = 2;
    public const int FORM_SHOP = 3;
    public const int FORM_FREE_COINS = 4;
    public const int FORM_GAMES = 5;
    public const int FORM_INVITE = 6;
    public const int FORM_EXIT = 7;
    /// <summary>
    /// Index 8 has no constant; the table still reserves its slot, because the highest index, 12,
    /// sets the length of 13.
    /// </summary>
    public const int FORM_SHARE_INSTRUCTIONS = 9;
    public const int FORM_LEAVE_QUESTION = 10;
    public const int FORM_SETTINGS = 11;
    public const int FORM_WELCOME_BACK = 12;

    /// <summary>Length of the forms table.</summary>
    public const int FORM_COUNT = 13;
    /// <summary>
    /// With frames of 0.2 s the total passes 0.5 on the third frame, at 0.6.
    /// </summary>
    public const float CLOSE_TIMER_MAX_DELAY = 0.5f;

    public GameObject?[] allForms = Array.Empty<GameObject?>();
    public GameObject? formBackground;
    public GameObject?[] cameras = Array.Empty<GameObject?>();
    public GameObject? canvasMainObj;
    public GameObject? canvasPreviewObj;

    public int currentFormIndex;
    private bool isFormShowed;
    private bool isClosingForm;
    private float closeFormTimer;

    public bool IsFormShowed => isFormShowed;

    public bool IsClosingForm => isClosingForm;

    /// <summary>The animator state of the current form ("Open", "Close").</summary>
    public string CurrentFormState => UiStates.CurrentState(FormAt(currentFormIndex));

    public void ShowForm(int index)
    {
        var form = FormAt(index);
        form?.SetActive(true);
        formBackground?.SetActive(true);
        UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
        currentFormIndex = index;
        isFormShowed = true;
    }

    public void HideForm()
    {
        // The form must stay active here, or its closing animation could not be seen.
        UiStates.Play(FormAt(currentFormIndex), MainPrefs.ANIMATION_CLOSE);
        isClosingForm = true;
    }

    public void HideFormFast()
    {
        // Covers the whole table, not just the current form, so a form opened earlier goes too.
        foreach (var form in allForms)
        {
            form?.SetActive(false);
        }
        formBackground?.SetActive(false);
        // The next close has to count its delay from zero.
        closeFormTimer = 0f;
        isClosingForm = false;
        isFormShowed = false;
    }

    public void ShowCameraPreview(int cameraIndex)
    {
        for (int k = 0; k < cameras.Length; k++)
        {
            // An index outside the table switches all cameras off.
            cameras[k]?.SetActive(k == cameraIndex);
        }
        bool preview = cameraIndex is MainPrefs.PREVIEW_CAMERA_PREVIEW or MainPrefs.PREVIEW_CAMERA_COVERLET or MainPrefs.PREVIEW_CAMERA_CUBES;
        canvasMainObj?.SetActive(!preview);
        canvasPreviewObj?.SetActive(preview);
    }

    protected override void Update()
    {
        if (!isClosingForm)
        {
            return;
        }
        closeFormTimer += Time.deltaTime;
        if (closeFormTimer > CLOSE_TIMER_MAX_DELAY)
        {
            HideFormFast();
        }
    }

    /// <summary>
    /// Out-of-range indices give null, which callers pass over with null-conditional calls.
    /// </summary>
    private GameObject? FormAt(int index) => index >= 0 && index < allForms.Length ? allForms[index] : null;
}
