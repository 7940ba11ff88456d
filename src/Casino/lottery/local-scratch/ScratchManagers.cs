using System.Collections;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.LocalScratch;

/// <summary>The local tickets are portrait screens; a desktop window cannot turn, so the request is recorded.</summary>
public static class PortraitScreen
{
    // Counted per world: each test reads its own requests.
    sealed class Counter { public int Requests; }

    public static int Requests => EngineLoop.Current.Local<Counter>().Requests;

    public static void Set()
    {
        EngineLoop.Current.Local<Counter>().Requests++;
        if (AuthenticationWebSocketConnection.Existing is { } socket) socket.isLandscape = false;
    }
}

/// <summary>Draws numbers from 1 to 99 into text slots, none twice in one list (a repeat is drawn again a frame later).</summary>
public abstract class NumberDrawer : Component
{
    public Random random = new();
    public List<int> hasNumber = new();
    public int randomNumber;

    /// <summary>True while numbers are being drawn.</summary>
    public bool IsDrawing { get; private set; }
    Routine? _drawing;

    protected void StartDrawing()
    {
        StopRoutine(_drawing);
        IsDrawing = true;
        _drawing = StartRoutine(DrawAll());
    }

    IEnumerator DrawAll()
    {
        yield return DrawNumbers();
        IsDrawing = false;
    }

    protected abstract IEnumerator DrawNumbers();

    /// <summary>Draws <paramref name="count"/> distinct numbers, calling <paramref name="show"/> with each slot and number.</summary>
    protected IEnumerator DrawList(int count, Action<int, int> show)
    {
        hasNumber.Clear();
        for (var i = 0; i < count; i++)
        {
            while (true)
            {
                randomNumber = random.Next(1, 100);
                if (!hasNumber.Contains(randomNumber)) break;
                yield return null;
            }
            hasNumber.Add(randomNumber);
            show(i, randomNumber);
        }
    }

    protected static void SetText(IReadOnlyList<Text> texts, int i, string value)
    {
        if (i < texts.Count && texts[i] != null) texts[i].Value = value;
    }
}

/// <summary>The number ticket: winning numbers and the player's numbers; a player's number among the winning ones shows the prize.</summary>
public class NumberScratchOffManager : NumberDrawer
{
    public List<Text> winningNumber = new();
    public List<Text> yourNumber = new();
    public List<Text> yourNumberWinAmount = new();
    public int winAmount;
    public bool makePotrait = true;
    public List<int> winningNumberGetter = new();

    protected override void OnCreate()
    {
        if (makePotrait) PortraitScreen.Set();
        StartDrawing();
    }

    protected override void OnStart()
    {
        if (makePotrait) PortraitScreen.Set();
    }

    public void PlayAgain()
    {
        DrawingManager.instance?.ClearInstances();
        StartDrawing();
    }

    protected override IEnumerator DrawNumbers()
    {
        winningNumberGetter.Clear();
        yield return DrawList(winningNumber.Count, (i, n) => { SetText(winningNumber, i, n.ToString()); winningNumberGetter.Add(n); });
        yield return DrawList(yourNumber.Count, (i, n) =>
        {
            SetText(yourNumber, i, n.ToString());
            SetText(yourNumberWinAmount, i, winningNumberGetter.Contains(n) ? "$" + winAmount : "");
        });
    }
}

/// <summary>The second number ticket, sized by its counts.</summary>
public class ScratchUpManager : NumberDrawer
{
    public int winningNumberCount;
    public int yourNumberCount;
    public List<Text> winningNumberText = new();
    public List<Text> yourNumberText = new();
    public List<Text> yourNumberWinText = new();
    public int winAmount;
    public List<int> winningNumber = new();

    protected override void OnCreate()
    {
        PortraitScreen.Set();
        StartDrawing();
    }

    public void PlayAgain()
    {
        DrawingManager.instance?.ClearInstances();
        StartDrawing();
    }

    protected override IEnumerator DrawNumbers()
    {
        winningNumber.Clear();
        yield return DrawList(winningNumberCount, (i, n) => { SetText(winningNumberText, i, n.ToString()); winningNumber.Add(n); });
        yield return DrawList(yourNumberCount, (i, n) =>
        {
            SetText(yourNumberText, i, n.ToString());
            SetText(yourNumberWinText, i, winningNumber.Contains(n) ? "$" + winAmount : "");
        });
    }
}

/// <summary>The crossword ticket: the player's letters, the grid (a space is a cell with no letter) and the bonus letters.</summary>
public class CrossWordScratchOffManager : Component
{
    public List<char> _letters = new();
    public List<Text> _lettersToSet = new();
    public List<char> _crosswordLetter = new();
    public List<Text> _crosswordLetterToSet = new();
    /// <summary>One per grid cell, shown where the cell holds no letter.</summary>
    public List<SceneObject> _nonLetterBackgrounds = new();
    public List<char> _bonusLetter = new();
    public List<Text> _bonusLetterToSet = new();
    public bool hasBonusLetters;

    protected override void OnCreate() => PortraitScreen.Set();

    protected override void OnStart()
    {
        PortraitScreen.Set();
        for (var i = 0; i < _lettersToSet.Count && i < _letters.Count; i++) _lettersToSet[i].Value = _letters[i].ToString();
        foreach (var b in _nonLetterBackgrounds) b.SetActive(true);
        foreach (var t in _crosswordLetterToSet) t.Value = "";
        for (var i = 0; i < _crosswordLetterToSet.Count && i < _crosswordLetter.Count; i++)
        {
            _crosswordLetterToSet[i].Value = _crosswordLetter[i].ToString();
            if (_crosswordLetter[i] != ' ' && i < _nonLetterBackgrounds.Count) _nonLetterBackgrounds[i].SetActive(false);
        }
        if (!hasBonusLetters) return;
        for (var i = 0; i < _bonusLetterToSet.Count && i < _bonusLetter.Count; i++) _bonusLetterToSet[i].Value = _bonusLetter[i].ToString();
    }
}

/// <summary>A cell that holds its mark one time in two: otherwise its text is cleared and it takes no touch.</summary>
public class Element : Component
{
    public SceneObject? topImage;
    public Text? letter;
    public Image? button;
    public Random random = new();
    string? _mark;

    protected override void OnStart() => Roll();

    /// <summary>
    /// Draws whether the cell keeps its mark (also for a fresh ticket, which may win where the last one did not);
    /// a cell without its mark shows no empty mark either.
    /// </summary>
    public void Roll()
    {
        _mark ??= letter?.Value ?? "";
        var keep = random.Next(0, 100) >= 50;
        if (letter != null) letter.Value = keep ? _mark : "";
        if (button == null) return;
        button.RaycastTarget = keep;
        button.Enabled = keep;
    }
}

public class CrosswordManager : Component
{
    protected override void OnCreate() => PortraitScreen.Set();
    protected override void OnStart() => PortraitScreen.Set();
}

public class LoteriaManager : Component
{
    protected override void OnCreate() => PortraitScreen.Set();
}

/// <summary>Shows the scratch menu again when its ticket closes.</summary>
public class EnableScratchMenu : Component
{
    public SceneObject? scratchMenu;

    protected override void OnDisable() => scratchMenu?.SetActive(true);
}
