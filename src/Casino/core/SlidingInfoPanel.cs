/*
 * Turns a swipe or a dot press into a timed slide of two panels. The pointer is read only while
 * oneDragCompleted is true; an accepted swipe or dot press clears that flag, schedules
 * EnableDragStatus and calls StartSlide, after which Slide moves both panels frame by frame. The
 * timer, not the panels' arrival, ends the slide: EnableDragStatus flips swap, so the panel that
 * came in now counts as the shown one. Disabling the component puts everything back to page 0.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// A swipe pager of info pages: two panels take turns, the shown one sliding out while the other slides in with the
/// next page. Page dots mark the page and jump to one; nothing new is taken while a slide runs.
/// </summary>
public class SlidingInfoPanel : Component
{
    public float requiredSwipeDistance = 25f;
    public float speed = 40f;
    /// <summary>
    /// Seconds until a slide counts as over. Speed times this must cover the way between two
    /// positions: the defaults allow 40 × 0.7 = 28 units, and motion stops then even if a panel is
    /// short of its target.
    /// </summary>
    public float enableDragTime = 0.7f;
    public Image? activeImage;
    public Image? sideImage;
    public List<Sprite> infoPanelImageList = new();
    public List<SceneObject> radioFillArea = new();
    public Button? closeButton;
    public Transform? activePanel;
    public Transform? sidePanel;
    public Transform? leftPosition;
    public Transform? midPosition;
    public Transform? rightPosition;
    public float mouseDownPos;
    public float mouseUpPos;
    public Vector2 initialMousePos;
    public Vector2 currentMousePos;
    public int index;
    /// <summary>
    /// Pages shown since the start or the last disable, newest last; the entry before the last
    /// tells UpdatePage which dot to turn off.
    /// </summary>
    public List<int> indexList = new();
    public bool move;
    public bool oneDragCompleted = true;
    public bool swap;
    public bool leftToRight;
    public bool rightToLeft;
    public bool hasSwipeSound;

    Transform? ShownPanel => swap ? sidePanel : activePanel;
    Transform? IncomingPanel => swap ? activePanel : sidePanel;
    Image? IncomingImage => swap ? activeImage : sideImage;

    protected override void OnStart()
    {
        indexList.Add(index);
        SetCloseInteractable(true);
    }

    protected override void OnUpdate()
    {
        if (oneDragCompleted) ReadSwipe();
        Slide();
    }

    void ReadSwipe()
    {
        if (Input.PointerDown)
        {
            initialMousePos = Input.PointerPosition;
            mouseDownPos = initialMousePos.X;
        }
        if (!Input.PointerUp) return;
        currentMousePos = Input.PointerPosition;
        mouseUpPos = currentMousePos.X;
        // The length counts both axes but the direction comes from X alone, so a straight vertical
        // drag of more than 25 passes and brings the next page.
        if (Vector2.Distance(initialMousePos, currentMousePos) <= requiredSwipeDistance) return;
        oneDragCompleted = false;
        SetCloseInteractable(false);
        Schedule(EnableDragStatus, enableDragTime);
        // At least 1, so the modulo below cannot divide by zero on an empty list. Adding count
        // keeps a step back from going negative: with 4 pages, (0 - 1 + 4) % 4 = 3.
        var count = Math.Max(1, infoPanelImageList.Count);
        // A finger moving right brings the previous page in from the left; any other travel, the next from the right.
        if (mouseDownPos < mouseUpPos) StartSlide((index - 1 + count) % count, toRight: true);
        else StartSlide((index + 1) % count, toRight: false);
        if (hasSwipeSound) AudioManager.Existing?.Play("SwipeSound");
    }

    void StartSlide(int page, bool toRight)
    {
        index = page;
        leftToRight = toRight;
        rightToLeft = !toRight;
        var from = toRight ? leftPosition : rightPosition;
        // The incoming panel may rest on the other side after an earlier slide, so it is placed on
        // its entry side before moving.
        if (IncomingPanel != null && from != null) IncomingPanel.Position = from.Position;
        move = true;
        indexList.Add(index);
        UpdatePage();
    }

    void UpdatePage()
    {
        if (indexList.Count == 0) return;
        // The old dot goes off before the new one comes on: with a single page both are dot 0, and
        // the reverse order would leave it dark.
        if (indexList.Count >= 2) Dot(indexList[^2], false);
        if (IncomingImage != null && index >= 0 && index < infoPanelImageList.Count) IncomingImage.Sprite = infoPanelImageList[index];
        Dot(index, true);
    }

    void Slide()
    {
        if (!move || (!leftToRight && !rightToLeft)) return;
        var outTo = leftToRight ? rightPosition : leftPosition;
        var step = speed * Time.DeltaTime;
        if (IncomingPanel != null && midPosition != null) IncomingPanel.Position = Towards(IncomingPanel.Position, midPosition.Position, step);
        if (ShownPanel != null && outTo != null) ShownPanel.Position = Towards(ShownPanel.Position, outTo.Position, step);
    }

    static Vector3 Towards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        // Lands exactly on the target once the rest fits in one step: 100 units at step 30 go 30,
        // 60, 90, 100.
        return length <= step || length == 0 ? to : from + d / length * step;
    }

    public void EnableDragStatus()
    {
        SetCloseInteractable(true);
        oneDragCompleted = true;
        leftToRight = false;
        rightToLeft = false;
        swap = !swap;
    }

    public void RadioIndexButtonFunction(int value)
    {
        // The page already shown needs no slide; taking it would exchange the panels' roles with nothing moved.
        if (!oneDragCompleted || value == index) return;
        SetCloseInteractable(false);
        oneDragCompleted = false;
        Schedule(EnableDragStatus, enableDragTime);
        // The direction is worked out before StartSlide overwrites index, and it does not wrap:
        // from page 0, the last dot's page comes in from the right.
        StartSlide(value, toRight: value < index);
    }

    protected override void OnDisable()
    {
        // A timer left pending would flip swap after the reset below and exchange the panels'
        // roles.
        CancelScheduled(EnableDragStatus);
        index = 0;
        if (activeImage != null && infoPanelImageList.Count > 0) activeImage.Sprite = infoPanelImageList[0];
        // The side panel is parked on the left, where a previous page enters, so it gets the last
        // picture, page 0's predecessor when wrapping.
        if (sideImage != null && infoPanelImageList.Count > 0) sideImage.Sprite = infoPanelImageList[^1];
        if (indexList.Count > 0) Dot(indexList[^1], false);
        indexList.Clear();
        indexList.Add(0);
        Dot(0, true);
        swap = false;
        leftToRight = false;
        rightToLeft = false;
        move = false;
        if (activePanel != null && midPosition != null) activePanel.Position = midPosition.Position;
        if (sidePanel != null && leftPosition != null) sidePanel.Position = leftPosition.Position;
        oneDragCompleted = true;
        SetCloseInteractable(true);
    }

    void Dot(int page, bool shown)
    {
        if (page >= 0 && page < radioFillArea.Count) radioFillArea[page].SetActive(shown);
    }

    void SetCloseInteractable(bool on)
    {
        if (closeButton != null) closeButton.Interactable = on;
    }
}
