/*
 * Shows past draw results in two ways, both fed by LottoAPI when a page of them arrives. The list
 * adds a row for each result and keeps the rows of earlier pages, and dragging it asks LottoAPI
 * for the next page. The stepper holds only the latest page, which it reads back from LottoAPI,
 * and moves an index through it.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>The past-results list: it grows page by page as the player drags it towards its end.</summary>
public class LottoPastWinningNumber : Component
{
    public const float RowHeight = 236;
    public const float PageCallHold = 2f;
    public const float PageCallDelay = 0.5f;

    public Func<SceneObject, LottoWinningNumber>? winningNumberPrefab;
    public SceneObject? parentTransform;
    public RectTransform? scrollTransform;
    public float winningNumberWidth = 420;
    public ScrollRect? scrollRect;
    public LottoAPI? lottoAPI;
    /// <summary>
    /// Set while a page call is on hold; the timer started in OnDragScroll clears it, not the
    /// arrival of the reply.
    /// </summary>
    public bool hasNewPageCalled;
    /// <summary>
    /// Picks the look of the next row and flips after each one, so the alternation carries on
    /// across pages.
    /// </summary>
    public bool bl;
    public int count;
    public readonly List<LottoWinningNumber> rows = new();

    protected override void OnStart() => scrollRect?.OnValueChanged.AddListener(_ => OnDragScroll());

    public void SetWinningNumber(string date, string drawTime, int bonus, IReadOnlyList<int> regular)
    {
        if (winningNumberPrefab == null || parentTransform == null) return;
        var row = winningNumberPrefab(parentTransform);
        row.SetWinningNumber(date, drawTime, regular, bonus, bl);
        rows.Add(row);
        bl = !bl;
        count += 1;
        // The scroll content has to grow with the rows: at the default width, 3 rows make it 1260
        // wide.
        if (scrollTransform != null) scrollTransform.SizeDelta = new System.Numerics.Vector2(winningNumberWidth * count, RowHeight);
    }

    /// <summary>Empties the list, so the pages can be read again from the first (after a draw).</summary>
    public void Clear()
    {
        foreach (var row in rows) Destroy(row.SceneObject);
        rows.Clear();
        // Back to the starting value, so the refilled list begins with the same look as a fresh
        // one.
        bl = false;
        count = 0;
        if (scrollTransform != null) scrollTransform.SizeDelta = new System.Numerics.Vector2(0, RowHeight);
    }

    /// <summary>At most one page asked for per 2 s, half a second after the drag passes a tenth of the way.</summary>
    public void OnDragScroll()
    {
        // Scrolling raises this over and over, so the flag lets one drag through: accepted at 0 s,
        // it asks at 0.5 s, and the next is accepted from 2 s.
        if (scrollRect == null || scrollRect.HorizontalNormalizedPosition <= 0.1f || hasNewPageCalled) return;
        hasNewPageCalled = true;
        Schedule(EnableAPICall, PageCallHold);
        Schedule(CallAPI, PageCallDelay);
    }

    public void CallAPI() => lottoAPI?.PastWinningNumber();

    public void EnableAPICall() => hasNewPageCalled = false;
}

/// <summary>One past result at a time, stepped through with next and previous.</summary>
public class ChangePastWinningNumber : Component
{
    public List<Text> pastWinningNumbers = new();
    public bool haBonusBall;
    public Text? bonusBall;
    public Text? pastWinningNumberResultDate;
    public bool hasResultDrawTime;
    public Text? pastWinningNumberResultTime;
    public bool sortNumbers;
    public LottoAPI? _lottoApi;
    public PastWinningNumbers? pastWinningNumbersData;
    public int _index;
    public bool _dataFetched;

    protected override void OnStart()
    {
        _index = 0;
        // An API component found by name in the scene replaces the assigned one, which stays only
        // as the fallback.
        _lottoApi = SceneObject.Find(LottoAPI.SceneObjectName)?.GetComponent<LottoAPI>() ?? _lottoApi;
    }

    /// <summary>
    /// LottoAPI must store the reply before calling this, since the page is read back from it. The
    /// index is kept, so the same position shows in the new page.
    /// </summary>
    public void SetData()
    {
        _dataFetched = true;
        pastWinningNumbersData = _lottoApi?.GetPastWinningNumbers();
        Show();
    }

    List<PreviousDrawInfo> Entries => pastWinningNumbersData?.result.data ?? [];

    void Show()
    {
        // With no entries the texts keep what they last showed.
        var entries = Entries;
        // A newer page with fewer entries shows its last one.
        if (entries.Count == 0) return;
        if (_index >= entries.Count) _index = entries.Count - 1;
        var e = entries[_index];
        LottoNumbers.Show(pastWinningNumbers, e.drawNumbers.regularBalls, sortNumbers);
        if (pastWinningNumberResultDate != null) pastWinningNumberResultDate.Value = e.drawDate;
        if (hasResultDrawTime && pastWinningNumberResultTime != null) pastWinningNumberResultTime.Value = "Results for " + e.drawTime + " draw:";
        if (haBonusBall && bonusBall != null) bonusBall.Value = e.drawNumbers.bonusBall.ToString(CultureInfo.InvariantCulture);
    }

    public void NextPastWinningNumber()
    {
        Casino.Core.AudioManager.Existing?.Play("HowToPlay");
        if (!_dataFetched || Entries.Count == 0) return;
        // Wraps round: with 5 entries, index 4 goes to 0.
        _index = _index + 1 >= Entries.Count ? 0 : _index + 1;
        Show();
    }

    public void PreviousPastWinningNumber()
    {
        Casino.Core.AudioManager.Existing?.Play("HowToPlay");
        // Without the count check, stepping back on an empty page would set the index to -1.
        if (!_dataFetched || Entries.Count == 0) return;
        _index = _index - 1 < 0 ? Entries.Count - 1 : _index - 1;
        Show();
    }
}
