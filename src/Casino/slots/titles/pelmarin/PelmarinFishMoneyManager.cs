using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Tweening;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>
/// The fish money's flights in a free spin: every fish's money label flies to every wild card in turn and is added to
/// the card's money; from stage 2 on the card's multiplier then flies onto it and the card shows the server's multiplied
/// amount. The amounts added here are for the eye only; what is counted up is the server's.
/// </summary>
public class PelmarinFishMoneyManager : Component
{
    public const float FlightSeconds = 1f;
    public const float FlightGap = 1.3f;
    public const float MultiplierFlight = 0.6f;
    public const float AfterMultiplier = 3f;
    public const float AfterCardInFirstStage = 1f;

    public List<PelmarinDisplayItem> fishesInMoney = new();
    public List<PelmarinDisplayItem> wildCards = new();
    /// <summary>The flights of the current free spin are done.</summary>
    public bool canIncrementWild;
    public float fishMoveTime = FlightSeconds;
    [Part] public PelmarinBonusManager? bonus;
    [Part] public PelmarinGameManager? manager;

    static void Play(string name) => AudioManager.Existing?.Play(name);

    public void StartFlights() => StartRoutine(MoveFishMoneyToWildCards());

    public IEnumerator MoveFishMoneyToWildCards()
    {
        canIncrementWild = false;
        if (wildCards.Count > 0) ResetWildCardMoney();
        foreach (var card in wildCards)
        {
            foreach (var fish in fishesInMoney)
            {
                Play("MoneyReel");
                Fly(fish, card);
                yield return Wait.Seconds(FlightGap);
            }
            if (IsNextStage())
            {
                DisplayMultiplier(card);
                yield return Wait.Seconds(AfterMultiplier);
            }
            else yield return Wait.Seconds(AfterCardInFirstStage);
        }
        canIncrementWild = true;
    }

    void Fly(PelmarinDisplayItem fish, PelmarinDisplayItem card)
    {
        if (fish.moneyObject is not { } money || card.wildMoneyHolder is not { } holder) return;
        fish.LiftMoney(true);
        Tween.Kill(money.Transform);
        var amount = fish.fishMoney;
        money.Transform.MoveTo(holder.Transform.Position, FlightSeconds).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            if (!IsAlive) return;
            ResetFishMoney(fish);
            AddFishMoneyToWildCards(amount, card);
        });
    }

    /// <summary>Stages 2 to 4, where the wilds carry a multiplier.</summary>
    public bool IsNextStage() => bonus is { isSecondStage: true } or { isThirdStage: true } or { isFourthStage: true };

    /// <summary>The fish's money label back on its cell.</summary>
    public static void ResetFishMoney(PelmarinDisplayItem fish) => fish.MoneyHome();

    public void ResetWildCardMoney()
    {
        foreach (var card in wildCards) card.ResetHolderMoney();
    }

    public static void AddFishMoneyToWildCards(decimal fishMoney, PelmarinDisplayItem card)
    {
        card.SetHolderMoney(card.holderMoney + fishMoney);
        card.PulseHolder();
    }

    /// <summary>The card's multiplier flies onto its money, which becomes the server's multiplied amount.</summary>
    public void DisplayMultiplier(PelmarinDisplayItem card)
    {
        if (card.multiplierImage is not { } image || card.wildMoneyHolder is not { } holder) return;
        var multiplied = manager?.CurrentFreeSpin?.win?.every4thWildMltWinAmt ?? 0;
        Tween.Kill(image.Transform);
        image.Transform.MoveTo(holder.Transform.Position, MultiplierFlight).OnComplete(() =>
        {
            if (!IsAlive) return;
            image.SceneObject.SetActive(false);
            card.SetInitPosition();
            card.SetHolderMoney(multiplied);
            card.PulseHolder();
        });
    }
}
