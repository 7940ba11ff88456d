using System.Collections;
using Casino.Core;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>The count-up on the big-win, mega-win and jackpot pop-ups; runs each time its object is shown.</summary>
public class CountToWinAmount : Component
{
    public Text? winAmountText;
    public bool isJackpotAmount;
    /// <summary>Frames the count takes.</summary>
    public int timer = 50;
    public AudioSource? audioSource;
    /// <summary>The scene's connection, whose big-win or jackpot push the count shows.</summary>
    public SlotWebSocketConnection? connection;

    Routine? _count;

    protected override void OnEnable()
    {
        StopRoutine(_count);
        _count = StartRoutine(Count());
    }

    IEnumerator Count()
    {
        Show(CoinText.Format(0m));
        if (connection == null) yield break;
        var amount = isJackpotAmount ? connection.GetJackpotWinAmount() : connection.GetBigWinAmount();
        var whole = connection.isScoreX100 && !isJackpotAmount;
        if (amount <= 0 || timer <= 0)
        {
            Show(Format(Math.Max(amount, 0), whole));
            yield break;
        }
        var step = amount / timer;
        var v = 0m;
        while (true)
        {
            yield return Wait.NextFrame;
            if (v > amount) break;
            v += step;
            // Never more than was won, even on the last step.
            Show(Format(Math.Min(v, amount), whole));
        }
        Show(Format(amount, whole));
    }

    static string Format(decimal value, bool whole) => whole ? CoinText.Whole(value) : CoinText.Format(value);

    void Show(string text)
    {
        if (winAmountText != null) winAmountText.Value = text;
    }
}
