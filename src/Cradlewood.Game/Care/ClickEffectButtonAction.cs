using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>A button that shrinks to nothing when pressed, grows back, and then acts by its name.</summary>
public sealed class ClickEffectButtonAction : Component
{
    public float mNewX;
    public float mNewY;
    public float mMaxX;
    public float mMaxY;
    public float mMin;
    public float mScaleSpeed = 1.0f;
    public bool isClicked;

    protected override void Awake()
    {
        mMaxX = transform.localScale.X;
        mMaxY = transform.localScale.Y;
        mNewX = mMaxX;
        mNewY = mMaxY;
    }

    /// <summary>Called by the button's press: shrink now, act once grown back.</summary>
    public void Resize()
    {
        mNewX = mMin;
        mNewY = mMin;
        isClicked = true;
        Apply();
    }

    /// <summary>Puts the effect on a button: its press shrinks it; the effect acts by the button's name once it is back.</summary>
    public static ClickEffectButtonAction On(Engine.UI.Button button)
    {
        var effect = button.gameObject.AddComponent<ClickEffectButtonAction>();
        button.onClick.AddListener(_ => effect.Resize());
        return effect;
    }

    // After the animations: the button's own click animation must not undo the shrink.
    protected override void LateUpdate()
    {
        if (!isClicked)
        {
            return;
        }
        float step = Time.deltaTime * mScaleSpeed;
        mNewX = MathF.Min(mMaxX, mNewX + step);
        mNewY = MathF.Min(mMaxY, mNewY + step);
        Apply();
        if (mNewX >= mMaxX && mNewY >= mMaxY)
        {
            isClicked = false;
            Act();
        }
    }

    private void Act()
    {
        var main = FindObjectOfType<Main>();
        switch (name)
        {
            case MainPrefs.BUTTON_FORM_GAME_EXIT:
                Host.RequestQuit();
                break;
            case MainPrefs.BUTTON_INVITE_OK:
                main?.characterValues?.SavePrefs();
                main?.m_Forms?.HideForm();
                break;
        }
    }

    private void Apply() => transform.localScale = new Vector3(mNewX, mNewY, transform.localScale.Z);
}
