using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// Pieces a stand-alone title's page adds to the scene the binder built: the bundle's own look, the side menu with
/// the info pages, and the auto-spin count as text.
/// </summary>
public static class StandAloneSceneKit
{
    /// <summary>The rim of the bundle's reel frame outside the window, as the content build draws it.</summary>
    public const float FrameRim = 28;

    /// <summary>An image of a picture of the title's bundle, its proportions kept, not hit by presses.</summary>
    public static SceneObject PictureImage(this StandAloneScene s, SceneObject parent, string objectName, string picture, float width, float height) =>
        parent.Ui(objectName).Size(width, height).With<Image>(i =>
        {
            i.Sprite = s.Picture(picture, width, height);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    /// <summary>The count of a counted series as text on the stop-auto-spin button, in place of the digit pictures.</summary>
    public static Text CountAsText(this StandAloneScene s)
    {
        var badge = s.SpinButtons.SpinsLeft.SceneObject;
        foreach (var digit in s.SpinButtons.SpinsLeft.numberToChange) digit?.SceneObject.SetActive(false);
        var text = UiTheme.Display(badge.Text("Count", "", 40), 2).Stretch();
        s.Spin.AutoSpinInfoText = text;
        s.Spin.numberToSpriteStopAutoSpinIndex = null;
        return text;
    }
}

