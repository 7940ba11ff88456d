using Engine;

namespace Casino.Lobby.Older;

/// <summary>The contents of one circular list of the older lobby.</summary>
public class IntListBank : Component
{
    public GameData[] _contents = [];
    public List<GameData> _items = new();

    public void InitialiseContents(GameData[] thisCatogery)
    {
        _items = new List<GameData>(thisCatogery ?? []);
        _contents = _items.ToArray();
    }

    public GameData GetListContent(int index) => _contents[index];

    public int GetListLength() => _contents.Length;
}

/// <summary>
/// A circular list of tiles: its boxes show consecutive items of its bank from a start item, wrapping round past the
/// last; scrolling moves the start.
/// </summary>
public class CircularList : Component
{
    public IntListBank? bank;
    public List<IntListBox> boxes = new();
    public int start;
    public bool IsInitialised { get; private set; }

    /// <summary>The bank receives the items and the list shows them from the first.</summary>
    public void Fill(GameData[] items)
    {
        bank?.InitialiseContents(items);
        start = 0;
        IsInitialised = true;
        Show();
    }

    /// <summary>The bank receives the items; the list keeps its place.</summary>
    public void Refresh(GameData[] items)
    {
        bank?.InitialiseContents(items);
        Show();
    }

    public void Scroll(int by)
    {
        var n = bank?.GetListLength() ?? 0;
        if (n == 0) return;
        start = ((start + by) % n + n) % n;
        Show();
    }

    void Show()
    {
        var n = bank?.GetListLength() ?? 0;
        for (var b = 0; b < boxes.Count; b++)
        {
            // Fewer items than boxes: the extra boxes stay hidden rather than repeat a game.
            var shown = b < n;
            boxes[b].SceneObject.SetActive(shown);
            if (shown) boxes[b].UpdateDisplayContent(bank!.GetListContent((start + b) % n));
        }
    }
}
