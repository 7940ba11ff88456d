using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Soldravin;

/// <summary>
/// Soldravin's info screen: six pages the player swipes through (wrapping at the ends) or jumps between with the
/// page buttons. Two panels take turns bringing the next page in; every page change locks input and the close button
/// for <see cref="enableDragTime"/>.
/// </summary>
public class SoldravinInfoPanel : Component
{
    [Part] public PlayerInActive? playerInActiveScript;
    /// <summary>Screen units between press and release above which a release is a swipe.</summary>
    public float requiredSwipeDistance = 20;
    [Part] public Image? activeImage;
    [Part] public Image? sideImage;
    public List<Sprite> infoPanelImageList = new();
    /// <summary>One indicator per page; the current page's is shown.</summary>
    public List<SceneObject> fillArea = new();
    /// <summary>How far a panel slides per second, in its parent's units.</summary>
    public float speed = 0.5f;
    public float mouseDownPos;
    public float mouseUpPos;
    public int index;
    /// <summary>Every page shown, in order: the last is the current page, the one before it the previous.</summary>
    public List<int> indexList = new();
    public Vector2 initialMousePos;
    public Vector2 currentMousePos;
    [Part] public RectTransform? activePanel;
    [Part] public RectTransform? sidePanel;
    [Part] public RectTransform? leftPosition;
    [Part] public RectTransform? midPosition;
    [Part] public RectTransform? rightPosition;
    public bool move;
    /// <summary>Input is accepted.</summary>
    public bool oneDragCompleted;
    public float enableDragTime = 2f;
    /// <summary>Which panel brings the next page in: the side panel when false.</summary>
    public bool swap;
    public bool lefttoright;
    public bool righttoleft;
    [Part] public Button? closeButton;

    int Pages => Math.Max(1, infoPanelImageList.Count);
    RectTransform? Incoming => swap ? activePanel : sidePanel;
    RectTransform? Outgoing => swap ? sidePanel : activePanel;

    protected override void OnStart()
    {
        index = 0;
        indexList.Add(0);
        oneDragCompleted = true;
        if (closeButton != null) closeButton.Interactable = true;
    }

    // Closed: the next opening shows page 0 with only its indicator, the panels back in their places.
    protected override void OnDisable()
    {
        CancelScheduled(EnableDragStatus);
        index = 0;
        ShowPage(activeImage, 0);
        ShowPage(sideImage, Pages - 1);
        if (indexList.Count > 0) Indicator(indexList[^1], false);
        indexList.Clear();
        indexList.Add(0);
        Indicator(0, true);
        swap = lefttoright = righttoleft = move = false;
        Place(activePanel, midPosition);
        Place(sidePanel, leftPosition);
        oneDragCompleted = true;
        if (closeButton != null) closeButton.Interactable = true;
    }

    protected override void OnUpdate()
    {
        if (oneDragCompleted)
        {
            if (Input.PointerDown)
            {
                playerInActiveScript?.UpdateTime();
                initialMousePos = Input.PointerPosition;
                mouseDownPos = initialMousePos.X;
            }
            else if (Input.PointerUp)
            {
                playerInActiveScript?.UpdateTime();
                currentMousePos = Input.PointerPosition;
                mouseUpPos = currentMousePos.X;
                if (Vector2.Distance(initialMousePos, currentMousePos) > requiredSwipeDistance)
                {
                    oneDragCompleted = false;
                    if (closeButton != null) closeButton.Interactable = false;
                    DetermineDirection();
                }
            }
        }
        if (!move) return;
        if (lefttoright)
        {
            MoveTowards(Incoming, midPosition);
            MoveTowards(Outgoing, rightPosition);
        }
        else if (righttoleft)
        {
            MoveTowards(Incoming, midPosition);
            MoveTowards(Outgoing, leftPosition);
        }
    }

    public void DetermineDirection()
    {
        CancelScheduled(EnableDragStatus);
        Schedule(EnableDragStatus, enableDragTime);
        if (mouseDownPos < mouseUpPos)
        {
            lefttoright = true;
            index = (index - 1 + Pages) % Pages;
            Place(Incoming, leftPosition);
        }
        else if (mouseDownPos > mouseUpPos)
        {
            righttoleft = true;
            index = (index + 1) % Pages;
            Place(Incoming, rightPosition);
        }
        else return;
        move = true;
        indexList.Add(index);
        ResetFillArea();
    }

    public void EnableDragStatus()
    {
        if (closeButton != null) closeButton.Interactable = true;
        oneDragCompleted = true;
        lefttoright = righttoleft = false;
        swap = !swap;
    }

    /// <summary>A page button: slides to that page.</summary>
    public void ButtonFunction(int value)
    {
        if (!oneDragCompleted) return;
        TitleSounds.Play("ButtonClick");
        if (closeButton != null) closeButton.Interactable = false;
        oneDragCompleted = false;
        CancelScheduled(EnableDragStatus);
        Schedule(EnableDragStatus, enableDragTime);
        var previous = indexList.Count > 0 ? indexList[^1] : 0;
        index = Math.Clamp(value, 0, Pages - 1);
        indexList.Add(index);
        if (index == previous) return;
        if (index < previous)
        {
            lefttoright = true;
            Place(Incoming, leftPosition);
        }
        else
        {
            righttoleft = true;
            Place(Incoming, rightPosition);
        }
        move = true;
        ResetFillArea();
    }

    /// <summary>The previous page's indicator off, the incoming panel on the new page, its indicator on.</summary>
    public void ResetFillArea()
    {
        if (indexList.Count >= 2) Indicator(indexList[^2], false);
        ShowPage(swap ? activeImage : sideImage, index);
        Indicator(index, true);
    }

    void ShowPage(Image? image, int page)
    {
        if (image != null && page >= 0 && page < infoPanelImageList.Count) image.Sprite = infoPanelImageList[page];
    }

    void Indicator(int page, bool shown)
    {
        if (page >= 0 && page < fillArea.Count) fillArea[page].SetActive(shown);
    }

    static void Place(RectTransform? panel, RectTransform? at)
    {
        if (panel != null && at != null) panel.AnchoredPosition = at.AnchoredPosition;
    }

    // Straight toward the target by at most speed × the frame's time, ending exactly on it.
    void MoveTowards(RectTransform? panel, RectTransform? target)
    {
        if (panel == null || target == null) return;
        var to = target.AnchoredPosition - panel.AnchoredPosition;
        var step = speed * Time.DeltaTime;
        panel.AnchoredPosition = to.Length() <= step ? target.AnchoredPosition : panel.AnchoredPosition + Vector2.Normalize(to) * step;
    }
}
