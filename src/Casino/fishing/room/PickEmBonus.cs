using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// The owner's pick-em board. The server has shuffled the board and knows the prize; whichever tile the player
/// picks shows it, the others show the rest of the board.
/// </summary>
public class PickEmBonus : Component
{
    public const float RevealTime = 2f, ResultTime = 2f;
    /// <summary>The multipliers that win the board; the last of them in shuffled order is the prize.</summary>
    static readonly int[] Prizes = [50, 100];

    public readonly List<Text> winningsText = new();
    public readonly List<Button> pickButtons = new();
    public readonly List<int> winnings = new();
    public int winningMultiplier;
    public PlayerBonus? playerBonus;
    public SceneObject? pickObject, pickHeader, congratsHeader;
    public Text? winAmount;
    public decimal multiplier;
    bool _picked;

    /// <summary>
    /// Shuffles a board and finds its prize: each entry is swapped with one drawn from the whole board, and the prize
    /// is the last 50 or 100 (position 0 when there is none).
    /// </summary>
    public static (int[] Board, int Prize) Draw(IReadOnlyList<int> board)
    {
        var shuffled = board.ToArray();
        for (var i = 0; i < shuffled.Length; i++)
        {
            var j = FishRoomRandom.Range(0, shuffled.Length);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        return (shuffled, PrizeOf(shuffled));
    }

    public static int PrizeOf(IReadOnlyList<int> board)
    {
        var prize = 0;
        for (var i = 0; i < board.Count; i++)
            if (Prizes.Contains(board[i])) prize = i;
        return prize;
    }

    /// <summary>The board as the server sent it ("10,50,20,..."); null when it is not a list of whole numbers.</summary>
    public static int[]? ParseBoard(string text)
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return null;
        return values.Length == 0 ? null : values;
    }

    /// <summary>Shows a fresh board for the bet of the killing shot with the server's shuffled multipliers.</summary>
    public void Show(decimal bet, IReadOnlyList<int> board)
    {
        multiplier = bet;
        winnings.Clear();
        winnings.AddRange(board);
        _picked = false;
        CancelAllScheduled();
        for (var i = 0; i < pickButtons.Count; i++)
        {
            pickButtons[i].Interactable = i < winnings.Count;
            if (i < winningsText.Count) winningsText[i].SceneObject.SetActive(false);
        }
        congratsHeader?.SetActive(false);
        pickHeader?.SetActive(true);
        pickObject?.SetActive(true);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetMultiplier(decimal mul) => multiplier = mul;

    public void Pick(int id)
    {
        if (_picked || id < 0 || id >= winnings.Count) return;
        _picked = true;
        var prize = PrizeOf(winnings);
        var labels = winnings.ToArray();
        // The picked tile and the prize tile trade labels.
        (labels[id], labels[prize]) = (labels[prize], labels[id]);
        winningMultiplier = winnings[prize];
        for (var i = 0; i < pickButtons.Count; i++)
        {
            pickButtons[i].Interactable = false;
            if (i >= winningsText.Count || i >= labels.Length) continue;
            winningsText[i].Value = "x" + labels[i].ToString(CultureInfo.InvariantCulture);
            winningsText[i].SceneObject.SetActive(true);
        }
        Schedule(DisableAnimations, RevealTime);
    }

    void DisableAnimations()
    {
        pickObject?.SetActive(false);
        if (winAmount != null) winAmount.Value = CoinText.Whole(multiplier * 100 * winningMultiplier);
        pickHeader?.SetActive(false);
        congratsHeader?.SetActive(true);
        AudioManager.Existing?.Play("Win");
        Schedule(DisableBonus, ResultTime);
    }

    void DisableBonus() => playerBonus?.ResetPickEmBonus(multiplier * winningMultiplier);
}
