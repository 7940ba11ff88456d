using System.Collections;
using System.Numerics;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>The rows of the falling cells: where each rests and how far it falls out of the window.</summary>
public static class ZubrelinRows
{
    public const int Count = 3;
    public const float Pitch = 216;
    /// <summary>A cell's fall distance by row; above its reel it waits at the negated distance.</summary>
    public static readonly float[] Fall = [-700, -1000, -1500];

    /// <summary>The anchored y of a row's place.</summary>
    public static float RestY(int row) => -Pitch * row;

    /// <summary>The row whose place is at <paramref name="y"/>, or null for any other height.</summary>
    public static int? AtRest(float y)
    {
        for (var row = 0; row < Count; row++)
            if (MathF.Abs(y - RestY(row)) < 0.5f) return row;
        return null;
    }
}

/// <summary>
/// A visible cell of Zubrelin: it shows the symbol of the row it is in now (the cascades move it between rows), takes part
/// in a cascade step as a winning or a surviving cell, moves to its new place, and carries the win box and its masks.
/// </summary>
public class ZubrelinDisplayItem : TitleDisplayItemTesting
{
    public const int LiftedOrder = 15;

    public bool affected;
    public bool unaffected;
    public SceneObject? Winbox;
    public ChangeBoxColor? winboxColor;
    public Canvas? winboxCanvas;
    public SceneObject? WinboxMaskImage;
    public SceneObject? WinboxBonusMaskImage;
    public Canvas? OverRideCanvas;
    public Canvas? OverRideBonusCanvas;
    /// <summary>The three cells of this cell's reel.</summary>
    public List<ZubrelinDisplayItem> allItems = new();
    public ZubrelinDisplayItem? item0, item1, item2;
    public int spinSoundIndex;
    public Zubrelinrreel? reel;

    bool _shuffled;
    Routine? _move;

    /// <summary>The canvas that lifts the cell over its neighbours.</summary>
    public Canvas? ItemCanvas => canvas;

    /// <summary>Whether one of the cell's own moves still runs.</summary>
    public bool IsMoving => _move is { IsRunning: true };

    static ZubrelinGameManager? Zubrelin => Manager as ZubrelinGameManager;

    protected override void OnStart()
    {
        base.OnStart();
        SortItemsByPositionId();
    }

    // ---- spin ----

    /// <summary>The stop shows the stopped board at once (the cells have fallen into place already).</summary>
    public override void Stop() => ChangeSpriteReelWise();

    public override void ChangeSpriteReelWise()
    {
        if (Zubrelin?.StopSpriteAt(positionId, reelId) is { } sprite && itemImage != null) itemImage.Sprite = sprite;
    }

    public void ChangeSprite() => ChangeSpriteReelWise();

    // The cells never show a random symbol.
    public override void ChangeSpriteRandomly() { }

    public override void ResetAnimation()
    {
        if (animator is { Enabled: true }) animator.Enabled = false;
    }

    public void BonusItemImage()
    {
        if (Manager?.ChangeItemBonus() is { } sprite && itemImage != null) itemImage.Sprite = sprite;
    }

    public void SetShuffledBool(bool value) => _shuffled = value;

    public bool Shuffled => _shuffled;

    public void AddOverrideCanvas()
    {
        if (canvas == null) return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LiftedOrder;
    }

    public void RemoveOverrideCanvas()
    {
        if (canvas != null) canvas.OverrideSorting = false;
    }

    /// <summary>The cell's next stop sound, "ReelStop" to "ReelStop13" in turn.</summary>
    public void PlayNextReelStop()
    {
        var sounds = ZubrelinValues.ReelStopSounds;
        spinSoundIndex %= sounds.Count;
        TitleSounds.PlayOnce(sounds[spinSoundIndex]);
        spinSoundIndex = (spinSoundIndex + 1) % sounds.Count;
    }

    // ---- cascades ----

    public void RunUnaffected() => _move = StartRoutine(MoveUnaffectedReels());

    /// <summary>A surviving cell drops into the places the removed cells below it leave.</summary>
    public IEnumerator MoveUnaffectedReels()
    {
        item0 = GetItemByPositionId(0);
        item1 = GetItemByPositionId(1);
        item2 = GetItemByPositionId(2);
        bool Gone(ZubrelinDisplayItem? c) => c is { affected: true };
        float? target = null;
        if (positionId == 1 && unaffected)
            target = Gone(item0) ? (Gone(item2) ? ZubrelinRows.RestY(2) : ZubrelinRows.RestY(1)) : Gone(item2) ? ZubrelinRows.RestY(2) : null;
        else if (positionId == 0 && unaffected)
            target = Gone(item1) ? (Gone(item2) ? ZubrelinRows.RestY(2) : ZubrelinRows.RestY(1)) : Gone(item2) ? ZubrelinRows.RestY(1) : null;
        if (target is { } y) yield return LerpPosition(RectTransform.AnchoredPosition.X, y, ZubrelinGameManager.MoveSeconds);
    }

    /// <summary>A removed cell, given its new row, drops into it from above its reel.</summary>
    public void MoveaffectedReels()
    {
        if (affected) _move = StartRoutine(LerpPosition(RectTransform.AnchoredPosition.X, ZubrelinRows.RestY(positionId), ZubrelinGameManager.MoveSeconds));
    }

    /// <summary>A straight move to (x, y), a step a frame; it lands with the cell's next stop sound.</summary>
    public IEnumerator LerpPosition(float x, float y, float duration)
    {
        yield return ZubrelinMotion.Lerp(RectTransform, new Vector2(x, y), duration, timeFirst: false);
        PlayNextReelStop();
    }

    /// <summary>The row whose place the cell stands on, and that row's fall distance; any other height changes nothing.</summary>
    public void UpdatePositionId()
    {
        if (ZubrelinRows.AtRest(RectTransform.AnchoredPosition.Y) is not { } row) return;
        positionId = row;
        if (reel != null) reel.maxPosition = reel.maxPosition with { Y = ZubrelinRows.Fall[row] };
    }

    public void SortItemsByPositionId()
    {
        allItems.Sort((a, b) => a.positionId.CompareTo(b.positionId));
        affected = false;
        unaffected = false;
    }

    public ZubrelinDisplayItem? GetItemByPositionId(int row) => allItems.FirstOrDefault(c => c.positionId == row);
}

/// <summary>
/// The fall of one Zubrelin cell: out of the window below its row, back above it unseen, and once the reply's board is
/// there, in again with its new symbol, cell by cell from the bottom left to the top right.
/// </summary>
public class Zubrelinrreel : TitleReelTesting
{
    public const float FallSeconds = 0.28f;

    /// <summary>The object that moves: the cell.</summary>
    public RectTransform? Reel;
    /// <summary>x: the cell's column; y: the fall distance of its row now.</summary>
    public Vector2 maxPosition;
    public float reeldelay;
    public bool allreelStop = true;
    public ZubrelinGameManager? _ZubrelinGameManager;
    public ZubrelinDisplayItem? IDT;

    /// <summary>The first one of the scene.</summary>
    public static Zubrelinrreel? Instance => Find<Zubrelinrreel>();

    /// <summary>The start delay of a cell: the bottom row first, 0.05 s a row, 0.15 s a reel.</summary>
    public static float DelayOf(int reel, int row) => 0.2f + 0.15f * reel + 0.05f * (ZubrelinRows.Count - 1 - row);

    protected override void OnUpdate() => ReeelStop();

    public void ReeelStop()
    {
        if (IDT != null) reeldelay = DelayOf(reelId, IDT.positionId);
    }

    public override void SetToSpin()
    {
        allreelStop = false;
        ReeelStop();
        StartRoutine(Spin());
    }

    // The cells stop by themselves as they land.
    public override void SetToStop() { }

    public override void StopOneByOne() { }

    public IEnumerator Spin()
    {
        if (Reel == null || IDT == null) yield break;
        var rest = Reel.AnchoredPosition;
        var fall = maxPosition.Y;
        yield return Wait.Seconds(reeldelay);
        yield return ZubrelinMotion.Lerp(Reel, rest with { Y = fall }, FallSeconds, timeFirst: true);
        SetImage(false);
        yield return ZubrelinMotion.Lerp(Reel, rest with { Y = -fall }, FallSeconds, timeFirst: true);
        yield return Wait.Until(() => _ZubrelinGameManager is not { DataReceived: false });
        IDT.ChangeSpriteReelWise();
        Reel.AnchoredPosition = rest with { Y = -fall };
        yield return Wait.Seconds(reeldelay);
        SetImage(true);
        yield return ZubrelinMotion.Lerp(Reel, rest, FallSeconds, timeFirst: true);
        IDT.PlayNextReelStop();
        Reel.AnchoredPosition = rest;
        allreelStop = true;
        if (reelId == values.LastReelId && _ZubrelinGameManager != null) ReportStoppedOnResult();
    }

    void SetImage(bool on)
    {
        if (IDT?.itemImage != null) IDT.itemImage.Enabled = on;
    }
}
