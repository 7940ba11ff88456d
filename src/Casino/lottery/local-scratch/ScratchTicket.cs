using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Lottery.LocalScratch;

/// <summary>
/// A local scratch ticket: its sections open one after another; each waits until all its fields are revealed,
/// then (with <see cref="allowScratchClear"/>) its strokes are cleared and its scratching area is closed.
/// </summary>
public class Ticket : Component
{
    public List<TicketSection> ticketAreas = new();
    public bool allowScratchClear;
    Routine? _progress;

    /// <summary>True once the last section has finished.</summary>
    public bool IsFinished { get; private set; }

    protected override void OnCreate() =>
        ticketAreas = GetComponentsInChildren<TicketSection>().ToList();

    protected override void OnStart()
    {
        if (_progress is not { IsRunning: true }) _progress = StartRoutine(ProcessOneByOneSection());
    }

    public IEnumerator ProcessOneByOneSection()
    {
        IsFinished = false;
        foreach (var section in ticketAreas)
        {
            yield return section.WaitUntilScratchingFinish();
            if (allowScratchClear) FinishProcessing(section);
        }
        IsFinished = true;
    }

    public void FinishProcessing(TicketSection section) => section.myScratchArea?.FinishProcessing();

    /// <summary>
    /// A fresh ticket: every coating back, every section closed again and the first one opened. Nothing in the
    /// ticket's own road resets it; this is how the scene's play-again and menu controls start over.
    /// </summary>
    public void Restart()
    {
        StopRoutine(_progress);
        DrawingManager.instance?.ClearInstances();
        foreach (var section in ticketAreas) section.ResetSection();
        _progress = SceneObject.ActiveInHierarchy ? StartRoutine(ProcessOneByOneSection()) : null;
    }
}

/// <summary>One part of a ticket: its scratching area and the fields it hides.</summary>
public class TicketSection : Component
{
    public ScratchingArea? myScratchArea;
    public List<BoardImage> boardImageList = new();
    public bool sectionFinished;
    public int finishedBoardImagesCount;

    protected override void OnCreate()
    {
        myScratchArea = GetComponentInChildren<ScratchingArea>(includeInactive: true);
        boardImageList = GetComponentsInChildren<BoardImage>().ToList();
        foreach (var b in boardImageList) b.myTicketSection = this;
    }

    /// <summary>A field finished; the section is done when all are.</summary>
    public void UpdateAllCount()
    {
        finishedBoardImagesCount++;
        if (finishedBoardImagesCount == boardImageList.Count) sectionFinished = true;
    }

    public void EnableSamples(bool value)
    {
        foreach (var b in boardImageList) b.EnableSamples(value);
    }

    public IEnumerator WaitUntilScratchingFinish()
    {
        EnableSamples(true);
        if (myScratchArea != null) myScratchArea.scratchingEnabled = true;
        while (!sectionFinished) yield return null;
        foreach (var b in boardImageList) b.isFinished = true;
    }

    internal void ResetSection()
    {
        sectionFinished = false;
        finishedBoardImagesCount = 0;
        foreach (var b in boardImageList) b.ResetCoating();
        if (myScratchArea != null)
        {
            myScratchArea.scratchingEnabled = false;
            myScratchArea.SceneObject.SetActive(true);
        }
    }
}

/// <summary>A hidden field: revealed once <see cref="progress"/> of its coating samples are scratched off.</summary>
public class BoardImage : Component
{
    public SceneObject? sampleParent;
    public List<Sample> allSamples = new();
    public bool allowScratchClear;
    public float progress = 0.95f;
    public int visitedSamples;
    public float currentProgress;
    public bool isFinished;
    public TicketSection? myTicketSection;

    protected override void OnCreate()
    {
        if (allowScratchClear && sampleParent != null)
            allSamples = sampleParent.GetComponentsInChildren<Sample>().ToList();
        foreach (var s in allSamples) s.myBoardImage = this;
    }

    public void CalculateProgress()
    {
        if (isFinished) return;
        visitedSamples++;
        currentProgress = (float)visitedSamples / allSamples.Count;
        if (currentProgress < progress) return;
        isFinished = true;
        VisitAllSamples();
        myTicketSection?.UpdateAllCount();
    }

    public void VisitAllSamples()
    {
        foreach (var s in allSamples) s.VisitSample();
    }

    public void EnableSamples(bool value)
    {
        foreach (var s in allSamples) s.EnableSample(value);
    }

    internal void ResetCoating()
    {
        visitedSamples = 0;
        currentProgress = 0;
        isFinished = false;
        foreach (var s in allSamples) s.Restore();
    }
}

/// <summary>One small piece of a field's coating; it disappears when a stroke passes over it.</summary>
public class Sample : Component
{
    public Image? myImage;
    public BoardImage? myBoardImage;
    Color _coatingColor = Color.White;

    public bool IsVisited { get; private set; }

    protected override void OnCreate()
    {
        myImage = GetComponent<Image>();
        if (myImage == null) return;
        myImage.RaycastTarget = false; // only the open section's samples can be hit
    }

    public void VisitSample()
    {
        if (IsVisited) return;
        IsVisited = true;
        if (myImage != null)
        {
            _coatingColor = myImage.Color;
            myImage.RaycastTarget = false;
            myImage.Color = new Color(0, 0, 0, 0);
        }
        myBoardImage?.CalculateProgress();
    }

    /// <summary>Makes the sample hit-testable or not; a sample already scratched off stays out of reach.</summary>
    public void EnableSample(bool value)
    {
        if (myImage != null) myImage.RaycastTarget = value && !IsVisited;
    }

    public void SetBoardImage(BoardImage boardImage) => myBoardImage = boardImage;

    internal void Restore()
    {
        IsVisited = false;
        if (myImage == null) return;
        myImage.Color = _coatingColor;
        myImage.RaycastTarget = false;
    }
}

/// <summary>The surface of a section that takes the drag and hands it to the stroke drawing.</summary>
public class ScratchingArea : Component, IBeginDragHandler, IDragHandler
{
    public bool scratchingEnabled;
    public Image? scratchImage;

    protected override void OnCreate() => scratchImage ??= GetComponent<Image>();

    public void EnableScratching() => scratchingEnabled = true;

    public void OnBeginDrag(PointerEventData e)
    {
        if (scratchingEnabled) DrawingManager.instance?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!scratchingEnabled || DrawingManager.instance is not { } drawing) return;
        // Out of the way while the stroke hit-tests, so the hits reach the samples below.
        if (scratchImage != null) scratchImage.RaycastTarget = false;
        try { drawing.Draw(e); }
        finally { if (scratchImage != null) scratchImage.RaycastTarget = true; }
    }

    public void FinishProcessing()
    {
        DrawingManager.instance?.ClearInstances();
        SceneObject.SetActive(false);
    }
}
