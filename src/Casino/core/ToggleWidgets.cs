using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Core;

/// <summary>A button that switches its own animation on and off.</summary>
public class ButtonAnimation : Component
{
    public Animator? _animator;
    public bool _isActive;

    protected override void OnStart() => _animator ??= GetComponent<Animator>();

    public void ChangeAnimationState()
    {
        if (_animator != null) _animator.Enabled = !_isActive;
        _isActive = !_isActive;
    }

    public void Default()
    {
        if (_animator != null) _animator.Enabled = false;
        _isActive = false;
    }
}

/// <summary>Two pictures, one picture shown, swapped on every press.</summary>
public class SpriteToggle : Component
{
    public Sprite? activeSprite;
    public Sprite? inActiveSprite;
    public bool _isActive;

    /// <summary>The image the pictures go to.</summary>
    protected virtual Image? Target => null;

    public void Toggle()
    {
        if (Target != null) Target.Sprite = _isActive ? inActiveSprite : activeSprite;
        _isActive = !_isActive;
    }

    protected void ShowInactive()
    {
        if (Target != null) Target.Sprite = inActiveSprite;
        _isActive = false;
    }
}

/// <summary>A button whose own image swaps between two pictures.</summary>
public class ButtonSpriteChange : SpriteToggle
{
    public Image? _image;

    protected override Image? Target => _image;

    protected override void OnStart() => _image ??= GetComponent<Image>();

    public void ChangeSprite() => Toggle();

    public void Default() => ShowInactive();
}

/// <summary>An image elsewhere in the scene swapping between two pictures; starts on the inactive one.</summary>
public class ChangeSingleImageSprite : SpriteToggle
{
    public Image? image;

    public Sprite? activeImage { get => activeSprite; set => activeSprite = value; }
    public Sprite? inActiveImage { get => inActiveSprite; set => inActiveSprite = value; }

    protected override Image? Target => image;

    protected override void OnStart() => ShowInactive();

    public void SetSprite() => Toggle();
}

/// <summary>A stepper through a row of objects: exactly the one at <see cref="id"/> is shown, wrapping at both ends.</summary>
public class ChangeImage : Component
{
    public int id;
    public List<SceneObject> images = new();

    public void Next() => Show(id + 1);

    public void Previous() => Show(id - 1);

    void Show(int next)
    {
        if (images.Count == 0) return;
        id = ((next % images.Count) + images.Count) % images.Count;
        for (var i = 0; i < images.Count; i++) images[i].SetActive(i == id);
    }
}

/// <summary>A side menu that unfolds button by button on one press and folds away at once on the next.</summary>
public class SideCloseButton : Component
{
    public List<SceneObject> buttons = new();
    public float buttonExpandWaitTime;
    public bool _isActive;

    Routine? _unfolding;

    public void ButtonPress()
    {
        if (!_isActive)
        {
            _unfolding = StartRoutine(Unfold());
            _isActive = true;
            return;
        }
        StopRoutine(_unfolding);
        _unfolding = null;
        HideAll();
        _isActive = false;
    }

    IEnumerator Unfold()
    {
        HideAll();
        foreach (var b in buttons.ToList())
        {
            b.SetActive(true);
            yield return Wait.Seconds(buttonExpandWaitTime);
        }
    }

    void HideAll()
    {
        foreach (var b in buttons) b.SetActive(false);
    }
}

/// <summary>A drop-down that opens on a press and closes itself a few seconds later.</summary>
public class DropDownActive : Component
{
    public const float AutoCloseSeconds = 4f;

    public SceneObject? dropDown;

    public void OnBtnClick()
    {
        AudioManager.Existing?.Play("PopUp");
        if (dropDown == null) return;
        dropDown.SetActive(!dropDown.ActiveSelf);
        // A close by hand, then a reopen, starts the 4 s afresh.
        CancelScheduled(Close);
        if (dropDown.ActiveSelf) Schedule(Close, AutoCloseSeconds);
    }

    void Close() => dropDown?.SetActive(false);
}

/// <summary>Destroys its own object a set time after it starts.</summary>
public class DestroyItself : Component
{
    public float destroyTimer;

    protected override void OnStart() => Destroy(SceneObject, destroyTimer);
}
