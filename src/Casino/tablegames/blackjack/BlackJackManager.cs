/*
 * Turns each backend reply into moves on the table. A socket event stores the reply through Take,
 * then a routine or a scheduled step deals pooled cards, adds up the badges and raises static
 * events that tell the screen what to offer or show. handIndex and the split flags decide which
 * hand gets the next card and whether one result or two are raised. Outcomes come from the reply's
 * isDone, gameOver and result, while the badge totals are mostly added up here from the card
 * values. ResetGame must clear the table before a new deal, since totals and card slots build on
 * what lies there.
 */
using System.Collections;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.TableGames.BlackJack;

/// <summary>
/// Plays the backend's replies on the table: deals the cards one by one, keeps the value badges, tells the screen
/// which extra actions to offer, walks the two hands of a split game, turns the dealer's face-down card when the
/// player's turn ends, raises the results and clears the table. It decides no outcome.
/// </summary>
public sealed class BlackJackManager : Component
{
    /// <summary>
    /// A card's flight (0.25 s) and its flip (0.2 s) start together and both end within the 0.75 s
    /// before the next card.
    /// </summary>
    public const float CardDistributeWaitTime = 0.75f, HalfSecondDelay = 0.5f, CardCleanDelay = 0.3f, CardMoveTime = 0.25f;
    public const float CardSpacing = 120;
    public const string AceText = "1/11";

    public PlayerInActive? playerInActive;
    public SceneObject? playerCardParent, playerCardParent2, dealerCardParent;
    /// <summary>Where the cards fly when the table is cleared.</summary>
    public SceneObject? cardDeck;
    public SceneObject? playerCardValueObject, playerCardValueObject2, dealerCardValueObject;
    public Text? playerCardValueText, playerCardValueText2, dealerCardValueText;
    /// <summary>The card faces of each suit, each picture named by its rank after the suit ("Clubs-A").</summary>
    public List<Sprite> club = new(), diamond = new(), heart = new(), spade = new();
    /// <summary>The card back.</summary>
    public Sprite? defaultSprite;

    public BlackJackDealResponse? dealResponse;
    public readonly List<Card> cardOnBoard = new();
    public int handIndex;

    /// <summary>
    /// Running totals behind the badges, raised by DisplayCardValue as cards turn up. The dealer's
    /// total leaves out the face-down card until it is turned.
    /// </summary>
    int _playerCardValue, _playerCardValue2, _dealerCardValue, _aceCountDealer;
    // Aces still counted as 11, per hand: the two hands of a split pair count their own.
    readonly int[] _aceCountPlayer = new int[2];
    /// <summary>
    /// _split holds while split hands are being played and makes stand and double go on to the next
    /// hand. _resetAfterSplit outlives it until the table is cleared, so results and clearing still
    /// know the game was split. The two complete flags mark a hand that went bust, not one that
    /// merely ended.
    /// </summary>
    bool _split, _resetAfterSplit, _firstHandComplete, _secondHandComplete;
    /// <summary>
    /// The dealer's card that still lies face down; null when there is none or it has been turned.
    /// </summary>
    Card? _dealerFlipCard;
    readonly Dictionary<string, Sprite> _clubDictionary = new(), _diamondDictionary = new(), _heartDictionary = new(), _spadeDictionary = new();

    public static BlackJackManager? Instance => EngineLoop.Current.Singletons.Get<BlackJackManager>();

    static readonly LoopEvent<Action> _dealComplete = new(), _enableSplit = new(), _enableDouble = new(), _enableInsurance = new(),
        _displayResult = new(), _enablePlay = new(), _insuranceLost = new(), _resetAfterSplitEvent = new(), _splitBust = new();
    static readonly LoopEvent<Action<int, bool>> _splitResult = new();

    /// <summary>
    /// Raised when the player may act: after the deal, after a hit that ends nothing, after a lost
    /// insurance and after a restored game.
    /// </summary>
    public static event Action? DealComplete { add => _dealComplete.Add(value); remove => _dealComplete.Remove(value); }
    public static event Action? EnableSplit { add => _enableSplit.Add(value); remove => _enableSplit.Remove(value); }
    public static event Action? EnableDouble { add => _enableDouble.Add(value); remove => _enableDouble.Remove(value); }
    public static event Action? EnableInsurance { add => _enableInsurance.Add(value); remove => _enableInsurance.Remove(value); }
    public static event Action? DisplayResult { add => _displayResult.Add(value); remove => _displayResult.Remove(value); }
    public static event Action? EnablePlay { add => _enablePlay.Add(value); remove => _enablePlay.Remove(value); }
    public static event Action? InsuranceLost { add => _insuranceLost.Add(value); remove => _insuranceLost.Remove(value); }
    public static event Action? ResetAfterSplit { add => _resetAfterSplitEvent.Add(value); remove => _resetAfterSplitEvent.Remove(value); }
    /// <summary>
    /// Raised when one split hand goes bust and the other has not; when both are bust, SplitResult
    /// is raised instead.
    /// </summary>
    public static event Action? SplitBust { add => _splitBust.Add(value); remove => _splitBust.Remove(value); }
    /// <summary>A split hand's result: the hand index, and whether the table is cleared after it.</summary>
    public static event Action<int, bool>? SplitResult { add => _splitResult.Add(value); remove => _splitResult.Remove(value); }

    /// <summary>
    /// Hand 1 has its own area only in a split game, also after _split is cleared for the results.
    /// Cards and badge text both follow this, so handIndex and the flags must be set before a card
    /// is dealt.
    /// </summary>
    SceneObject ActiveParent => handIndex == 1 && (_split || _resetAfterSplit) ? playerCardParent2! : playerCardParent!;
    Text? ActiveText => ActiveParent == playerCardParent2 ? playerCardValueText2 : playerCardValueText;
    /// <summary>
    /// Reads the stored reply anew at each use, so a routine that resumes after a wait works with
    /// the latest reply taken. Throws before the first one.
    /// </summary>
    DealCardData Data => dealResponse?.data ?? throw new InvalidOperationException("no reply is being played");

    /// <summary>The shown value of a hand (0 or 1) and of the dealer, as the badges show them.</summary>
    public int PlayerValue(int hand) => hand == 0 ? _playerCardValue : _playerCardValue2;
    public int DealerValue => _dealerCardValue;
    public bool IsSplit => _split;

    protected override void OnCreate()
    {
        EngineLoop.Current.Singletons.Take(this);
        Time.TargetFrameRate = 60;
    }

    protected override void OnStart()
    {
        // The faces are entered before the replies are listened to, so that GetSpriteForCard can
        // answer for the first card dealt.
        Enter(club, _clubDictionary);
        Enter(diamond, _diamondDictionary);
        Enter(heart, _heartDictionary);
        Enter(spade, _spadeDictionary);
        Listen(() =>
        {
            BlackJackSocketConnection.DealCardResponseReceived += OnDeal;
            BlackJackSocketConnection.HitResponseReceived += OnHit;
            BlackJackSocketConnection.StandResponseReceived += OnStand;
            BlackJackSocketConnection.DoubleResponseReceived += OnDouble;
            BlackJackSocketConnection.InsuranceResponseReceived += OnInsurance;
            BlackJackSocketConnection.SplitResponseReceived += OnSplit;
        });
    }

    protected override void OnDestroy()
    {
        // Gives up the slot only while this manager holds it, so a manager that has since taken it
        // stays in place.
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
    }

    static void Enter(List<Sprite> faces, Dictionary<string, Sprite> byRank)
    {
        // The key is the text after the last dash, "A" for "Clubs-A"; a name without a dash is its
        // own key. Of two faces with the same rank the first is kept.
        foreach (var f in faces) byRank.TryAdd(f.Name[(f.Name.LastIndexOf('-') + 1)..], f);
    }

    /// <summary>The face of a card, or null when the suit or the rank has none.</summary>
    public Sprite? GetSpriteForCard(string suit, string rank)
    {
        var faces = suit switch
        {
            "Clubs" => _clubDictionary,
            "Spades" => _spadeDictionary,
            "Diamonds" => _diamondDictionary,
            "Hearts" => _heartDictionary,
            _ => null,
        };
        return faces != null && faces.TryGetValue(rank, out var s) ? s : null;
    }

    void Take() => dealResponse = Require<BlackJackSocketConnection>().GetResponse();

    void OnDeal() { Take(); StartRoutine(DistributeCard()); }
    void OnHit() { Take(); Hit(); }
    void OnStand() { Take(); StartRoutine(StandRoutine()); }
    void OnDouble() { Take(); StartRoutine(DoubleRoutine()); }
    void OnInsurance() { Take(); StartRoutine(InsuranceWinLogic()); }

    void OnSplit()
    {
        Take();
        // Both flags are set before Hit, because CheckAfterHit reads _split. handIndex is still 0,
        // so this card goes to the first hand; the second gets its card when DisableCardOnHand
        // moves on.
        _split = true;
        _resetAfterSplit = true;
        Hit();
    }

    public void UpdatePlayerActive() => playerInActive?.UpdateTime();

    public int GetHandIndex() => handIndex;

    // ---- dealing ----

    void DealCardToPlayer(Cards c, bool firstCard)
    {
        AudioManager.Instance?.Play("CardSwipe");
        var card = BlackJackObjectPool.SharedInstance!.PlayerCard();
        card.SetCardData(c.suit, c.rank, c.value, false);
        Place(card, ActiveParent);
        FlipCardAnimation(card, playerCard: true, firstCard);
    }

    void DealCardToDealer(DealerHand c, bool firstCard)
    {
        AudioManager.Instance?.Play("CardSwipe");
        var card = BlackJackObjectPool.SharedInstance!.DealerCard();
        card.SetCardData(c.suit, c.rank, c.value, c.hidden);
        Place(card, dealerCardParent!);
        // A hidden card is neither flipped nor counted, just remembered for TurnDealerCard.
        if (c.hidden) _dealerFlipCard = card;
        else FlipCardAnimation(card, playerCard: false, firstCard);
    }

    void Place(Card card, SceneObject area)
    {
        var o = card.SceneObject;
        // Counted before the card joins the area, or it would count itself: with two cards there,
        // the slot is 2 and the card lands at 240.
        var slot = area.Transform.ChildCount;
        card.ResetDefaultSprite();
        o.Transform.SetParent(area.Transform);
        o.Anchor(UiAnchor.Left).At(slot * CardSpacing, 0);
        o.Transform.LocalScale = Vector3.One;
        o.SetActive(true);
        cardOnBoard.Add(card);
        // From the holder off the table to its place on the hand.
        if (BlackJackObjectPool.SharedInstance?.cardHolder is { IsDestroyed: false } from)
        {
            // The resting place is read before the card is put at the holder, as the tween needs
            // it to fly back to.
            var target = o.Transform.LocalPosition;
            o.Transform.Position = from.Transform.Position;
            o.Transform.LocalMoveTo(target, CardMoveTime).SetEase(Ease.OutQuad);
        }
    }

    void FlipCardAnimation(Card card, bool playerCard, bool firstCard)
    {
        var tr = card.SceneObject.Transform;
        var seq = Tween.Sequence();
        seq.Append(tr.ScaleXTo(0, 0.1f).SetEase(Ease.InQuad));
        seq.Append(tr.ScaleXTo(1, 0.1f).SetEase(Ease.OutQuad));
        seq.OnComplete(() => card.DisplayCardSuitAndRank());
        // The value counts at once: the next step reads it before the turn has finished showing.
        DisplayCardValue(card.value, playerCard, firstCard);
    }

    // The face-down card shows what the reply that ends the player's turn says it is: the deal reply carries only a back.
    void TurnDealerCard()
    {
        if (_dealerFlipCard is not { } card) return;
        // Forgotten before it is turned, so a second call cannot add its value to the dealer's
        // total again.
        _dealerFlipCard = null;
        // The face-down card is the dealer's second, index 1. If the reply lacks it or still marks
        // it hidden, the card stays face down and uncounted.
        if (Data.dealerHand.Count > 1 && Data.dealerHand[1] is { hidden: false } hole) card.SetCardData(hole.suit, hole.rank, hole.value, false);
        else
        {
            Log.Warning("blackjack: the dealer's face-down card was not revealed by the reply.");
            return;
        }
        FlipCardAnimation(card, playerCard: false, firstCard: false);
    }

    void DisplayCardValue(int cardValue, bool playerCard, bool firstCard)
    {
        var ace = cardValue == 11;
        if (playerCard)
        {
            var hand = handIndex == 1 ? 1 : 0;
            if (ace) _aceCountPlayer[hand]++;
            var value = (hand == 0 ? _playerCardValue : _playerCardValue2) + cardValue;
            // An ace comes in as 11 and drops to 1 when the hand passes 21. Ace and 6 show 17; a 9
            // makes 26, which becomes 16 and uses up the ace. The count of aces still at 11 keeps
            // a later card from lowering the same ace twice.
            if (!firstCard && value >= 22 && _aceCountPlayer[hand] > 0)
            {
                value -= 10;
                _aceCountPlayer[hand]--;
            }
            if (hand == 0) _playerCardValue = value; else _playerCardValue2 = value;
            if (ActiveText is { } text) text.Value = firstCard && ace ? AceText : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            (hand == 0 ? playerCardValueObject : playerCardValueObject2)?.SetActive(true);
            return;
        }
        if (ace) _aceCountDealer++;
        _dealerCardValue += cardValue;
        // The same rule for the dealer: ace and 5 make 16, and a 10 brings 26, shown as 16.
        if (!firstCard && _dealerCardValue > 21 && _aceCountDealer > 0)
        {
            _dealerCardValue -= 10;
            _aceCountDealer--;
        }
        if (dealerCardValueText != null)
            dealerCardValueText.Value = firstCard && ace ? AceText : _dealerCardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        dealerCardValueObject?.SetActive(true);
    }

    IEnumerator DistributeCard()
    {
        handIndex = 0;
        var player = Data.playerHands.Count > 0 ? Data.playerHands[0].cards : new List<Cards>();
        var dealer = Data.dealerHand;
        int p = 0, d = 0;
        // Odd steps go to the player and even ones to the dealer; once one side has run out, the
        // other takes the remaining steps. Two cards each give player, dealer, player, dealer;
        // with three for the dealer, step 5 falls through to the dealer.
        for (var step = 1; step <= player.Count + dealer.Count; step++)
        {
            if (step % 2 == 1 && p < player.Count) { DealCardToPlayer(player[p], p == 0); p++; }
            else if (d < dealer.Count) { DealCardToDealer(dealer[d], d == 0); d++; }
            else if (p < player.Count) { DealCardToPlayer(player[p], p == 0); p++; }
            yield return Wait.Seconds(CardDistributeWaitTime);
        }
        // A game that the deal already ends goes straight to its result, with no extra actions
        // offered.
        if (Data.gameOver)
        {
            _displayResult.Handlers?.Invoke();
            yield break;
        }
        SplitConditionCheck();
        DoubleConditionCheck();
        InsuranceCheck();
        _dealComplete.Handlers?.Invoke();
    }

    void SplitConditionCheck()
    {
        var hands = Data.playerHands;
        // Compares ranks, not values: two kings offer a split, a king and a queen do not, though
        // both count 10. With two hands on the table no further split is offered.
        if (hands.Count == 1 && hands[0].cards.Count == 2 && hands[0].cards[0].rank == hands[0].cards[1].rank) _enableSplit.Handlers?.Invoke();
    }

    void DoubleConditionCheck()
    {
        // Uses the reply's value for the hand in play, not the badge; 9, 10 and 11 qualify.
        if (handIndex < Data.playerHands.Count && Data.playerHands[handIndex].value is >= 9 and <= 11) _enableDouble.Handlers?.Invoke();
    }

    void InsuranceCheck()
    {
        if (Data.dealerHand.Count > 0 && Data.dealerHand[0].rank == "A") _enableInsurance.Handlers?.Invoke();
    }

    void Hit()
    {
        // The reply holds the whole hand and its last card is the new one, so just that card is
        // dealt. The split's first card and the start of the second hand come through here too.
        var hand = Data.playerHands[handIndex];
        if (hand.cards.Count > 0) DealCardToPlayer(hand.cards[^1], false);
        // Waits until the card has landed and flipped before the reply's outcome is acted on.
        Schedule(CheckAfterHit, 1f);
    }

    void CheckAfterHit()
    {
        // A finished split hand is handled before gameOver is looked at, because NextHand must
        // first note a bust; DisableCardOnHand then checks gameOver itself.
        if (_split && Data.playerHands[handIndex].isDone) NextHand();
        else if (Data.gameOver)
        {
            if (Data.playerHands.Count > 1)
            {
                // The split game ended on its last hand: the dealer's turn, then both results.
                handIndex = 0;
                // Ends the split play but leaves _resetAfterSplit set, which is what makes
                // DealerTurnThenResult show two results.
                _split = false;
                StartRoutine(DealerTurnThenResult());
            }
            else
            {
                StartRoutine(RevealThen(() => _displayResult.Handlers?.Invoke()));
            }
        }
        else
        {
            DoubleConditionCheck();
            _dealComplete.Handlers?.Invoke();
        }
    }

    // A bust ends the player's turn: the face-down card is turned before the result.
    IEnumerator RevealThen(Action then)
    {
        if (_dealerFlipCard != null)
        {
            TurnDealerCard();
            yield return Wait.Seconds(HalfSecondDelay);
        }
        then();
    }

    IEnumerator DealerTurn()
    {
        // Card 0 already lies open. Card 1 is the face-down one and is turned; the later ones are
        // drawn. A dealer hand of four takes 0.5 + 0.75 + 0.75 = 2 seconds.
        for (var i = 1; i < Data.dealerHand.Count; i++)
        {
            if (i == 1 && _dealerFlipCard != null)
            {
                TurnDealerCard();
                yield return Wait.Seconds(HalfSecondDelay);
            }
            else if (i > 1)
            {
                DealCardToDealer(Data.dealerHand[i], false);
                yield return Wait.Seconds(CardDistributeWaitTime);
            }
        }
    }

    IEnumerator DealerTurnThenResult()
    {
        yield return DealerTurn();
        // Asks _resetAfterSplit, since _split is already false when a split game gets here.
        if (_resetAfterSplit) DisplaySplitResult();
        else _displayResult.Handlers?.Invoke();
    }

    IEnumerator StandRoutine()
    {
        if (_split)
        {
            // Standing on the second hand ends the player's turn at once. On the first, NextHand
            // goes on only if the reply marks that hand done.
            if (handIndex == 1) DisableCardOnHand(); else NextHand();
            yield break;
        }
        yield return DealerTurnThenResult();
    }

    IEnumerator DoubleRoutine()
    {
        var hand = Data.playerHands[handIndex];
        // A double brings exactly one card and ends the hand, so the play then passes to the next
        // hand or to the dealer.
        DealCardToPlayer(hand.cards[^1], false);
        yield return Wait.Seconds(CardDistributeWaitTime);
        if (_split)
        {
            if (handIndex == 1) DisableCardOnHand(); else NextHand();
            yield break;
        }
        yield return DealerTurn();
        _displayResult.Handlers?.Invoke();
    }

    IEnumerator InsuranceWinLogic()
    {
        AudioManager.Instance?.Play("CardSwipe");
        if (_dealerFlipCard is { } card)
        {
            // The dealer peeks: the face-down card lifts and settles back.
            var tr = card.SceneObject.Transform;
            // The height is kept so the card settles back where it lay; the wait covers both
            // halves of the move before anything is turned.
            var y = tr.LocalPosition.Y;
            var seq = Tween.Sequence();
            seq.Append(tr.LocalMoveYTo(y + 30, CardMoveTime).SetEase(Ease.OutQuad));
            seq.Append(tr.LocalMoveYTo(y, CardMoveTime).SetEase(Ease.OutQuad));
            yield return Wait.Seconds(CardMoveTime * 2);
        }
        if (Data.gameOver)
        {
            TurnDealerCard();
            yield return Wait.Seconds(HalfSecondDelay);
            _displayResult.Handlers?.Invoke();
            yield break;
        }
        // The insurance did not end the game, so play resumes. Here DealComplete comes before the
        // split and double offers, whereas DistributeCard raises it after them; a listener meets
        // both orders.
        _insuranceLost.Handlers?.Invoke();
        yield return Wait.Seconds(HalfSecondDelay);
        _dealComplete.Handlers?.Invoke();
        SplitConditionCheck();
        DoubleConditionCheck();
    }

    // ---- split ----

    /// <summary>The player splits: the pair's second card moves to the split hand and each hand shows half the value.</summary>
    public void SplitCard()
    {
        // Must run before the split's new card is dealt, because it takes the last card of the
        // first hand as the pair's second.
        var first = playerCardParent!.Transform;
        if (first.ChildCount == 0) return;
        var card = first.GetChild(first.ChildCount - 1).SceneObject;
        // A pair of aces: each hand keeps its own ace, counted as 11 until its own total passes 21.
        var aces = card.GetComponent<Card>()?.value == 11;
        // Two eights show 16 and become 8 and 8. Two aces show 12, since one was already lowered,
        // and half of that would be wrong, so each hand restarts at 11 with one ace to lower.
        _playerCardValue = aces ? 11 : _playerCardValue / 2;
        _aceCountPlayer[0] = _aceCountPlayer[1] = aces ? 1 : 0;
        _playerCardValue2 = _playerCardValue;
        var shown = aces ? AceText : _playerCardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (playerCardValueText != null) playerCardValueText.Value = shown;
        card.Transform.SetParent(playerCardParent2!.Transform);
        card.Anchor(UiAnchor.Left).At(0, 0);
        card.GetComponent<Card>()?.Tint(true);
        if (playerCardValueText2 != null) playerCardValueText2.Value = shown;
        playerCardValueObject2?.SetActive(true);
    }

    void NextHand()
    {
        var hand = Data.playerHands[handIndex];
        // A hand that the reply leaves open stays in play and nothing changes.
        if (!hand.isDone) return;
        if (hand.result == BlackJackResults.Bust)
        {
            if (handIndex == 1) _secondHandComplete = true; else _firstHandComplete = true;
            // True when the other split hand has already gone bust.
            var other = handIndex == 1 ? _firstHandComplete : _secondHandComplete;
            if (!other)
            {
                _splitBust.Handlers?.Invoke();
                // A pause for the bust message, then the game goes on to the second hand or to the
                // dealer.
                Schedule(DisableCardOnHand, 1f);
                return;
            }
            // Both hands are bust, so the dealer's turn is skipped. Clearing _split lets ResetGame
            // work, and true tells the screen to clear the table.
            handIndex = 0;
            _split = false;
            _resetAfterSplit = true;
            _splitResult.Handlers?.Invoke(1, true);
            return;
        }
        DisableCardOnHand();
    }

    void DisableCardOnHand()
    {
        // After the second hand the colour returns to the first, whose result is shown first. If
        // the first is bust it has no result left to show, so the colours stay.
        if (handIndex == 1 && !_firstHandComplete) SecondHandActive();
        else if (handIndex == 0) FirstHandActive();
        if (Data.gameOver)
        {
            handIndex = 0;
            _split = false;
            StartRoutine(DealerTurnThenResult());
            return;
        }
        // The second hand starts with one card; Hit deals it the last card the reply lists for it,
        // and CheckAfterHit then judges the hand.
        handIndex = 1;
        Hit();
    }

    // The hand in play in full colour, the other greyed.
    void FirstHandActive() { TintHand(playerCardParent, true); TintHand(playerCardParent2, false); }
    /// <summary>
    /// Named after the hand that is greyed: this one greys the second hand and restores the first,
    /// and FirstHandActive does the reverse, so that one is called when hand 1 comes into focus.
    /// </summary>
    void SecondHandActive() { TintHand(playerCardParent2, true); TintHand(playerCardParent, false); }

    static void TintHand(SceneObject? area, bool grey)
    {
        if (area == null) return;
        foreach (var child in area.Transform.Children) child.SceneObject.GetComponent<Card>()?.Tint(grey);
    }

    void DisplaySplitResult()
    {
        // Two busts were already reported by NextHand. With one bust just the other hand's result
        // is raised; with none, hand 0 comes first with false and hand 1 later with true, so the
        // table is cleared once, after the last.
        if (_firstHandComplete && _secondHandComplete) return;
        if (_firstHandComplete) { _splitResult.Handlers?.Invoke(1, true); return; }
        if (_secondHandComplete) { _splitResult.Handlers?.Invoke(0, true); return; }
        _splitResult.Handlers?.Invoke(0, false);
        var r = Data.playerHands[0].result;
        // A winning first hand stays up longer: the second result follows after 2.5 + 0.5 = 3
        // seconds, otherwise after 2.
        Schedule(WaitAfterFirstHand, r is BlackJackResults.Win or BlackJackResults.BlackJack or BlackJackResults.Insurance ? 2.5f : 1.5f);
    }

    void WaitAfterFirstHand()
    {
        FirstHandActive();
        Schedule(DisplaySecondHandResult, 0.5f);
    }

    void DisplaySecondHandResult() => _splitResult.Handlers?.Invoke(1, true);

    // ---- clearing ----

    /// <summary>Sweeps the cards back into the deck and offers a new deal; nothing while a split game is still played.</summary>
    public void ResetGame()
    {
        if (_split) return;
        StartRoutine(MoveCardToDeck());
    }

    IEnumerator MoveCardToDeck()
    {
        if (_resetAfterSplit) { TintHand(playerCardParent, false); TintHand(playerCardParent2, false); }
        foreach (var c in cardOnBoard) c.ResetDefaultSprite();
        ResetCardValue();
        // The sweep works on a copy, so cardOnBoard is empty for the cards of the next deal.
        var swept = cardOnBoard.ToList();
        cardOnBoard.Clear();
        if (_resetAfterSplit)
        {
            _resetAfterSplit = false;
            _resetAfterSplitEvent.Handlers?.Invoke();
        }
        _firstHandComplete = _secondHandComplete = false;
        _dealerFlipCard = null;
        handIndex = 0;
        // A listener may start a new deal from here, so the list, badges, flags and handIndex are
        // all reset before it, ahead of the sweep.
        _enablePlay.Handlers?.Invoke();
        yield return Wait.Seconds(CardCleanDelay);
        AudioManager.Instance?.Play("Clear");
        var holder = BlackJackObjectPool.SharedInstance?.cardHolder;
        for (var k = 0; k < swept.Count; k++)
        {
            var o = swept[k].SceneObject;
            // Off the hand at once, so a new deal's cards take their slots while these still fly.
            var at = o.Transform.Position;
            if (holder != null) o.Transform.SetParent(holder.Transform);
            o.Transform.Position = at;
            void BackInPool()
            {
                // The card can be destroyed while it still flies, for instance when the scene
                // closes.
                if (o.IsDestroyed) return;
                o.SetActive(false);
                if (holder != null) o.Transform.Position = holder.Transform.Position;
            }
            // A card still flying stays shown, so a new deal takes other cards from the pool.
            if (cardDeck is { IsDestroyed: false } deck)
                o.Transform.MoveTo(deck.Transform.Position, CardMoveTime).SetDelay(0.05f * k).SetEase(Ease.InBack).OnComplete(BackInPool);
            else BackInPool();
        }
    }

    void ResetCardValue()
    {
        playerCardValueObject?.SetActive(false);
        playerCardValueObject2?.SetActive(false);
        dealerCardValueObject?.SetActive(false);
        foreach (var t in new[] { playerCardValueText, playerCardValueText2, dealerCardValueText }) if (t != null) t.Value = "";
        // DisplayCardValue adds to these totals, so a leftover would count towards the next game.
        _playerCardValue = _playerCardValue2 = _dealerCardValue = _aceCountDealer = 0;
        _aceCountPlayer[0] = _aceCountPlayer[1] = 0;
    }

    // ---- restoring ----

    /// <summary>Rebuilds an unfinished game from the "init" reply's game state.</summary>
    public void PreviousGameState()
    {
        Take();
        StartRoutine(PreviousCardSetup());
    }

    IEnumerator PreviousCardSetup()
    {
        // The dealer's cards come at once, without waits; a hidden one is remembered again, so the
        // later turn works as in a fresh game.
        for (var i = 0; i < Data.dealerHand.Count; i++) DealCardToDealer(Data.dealerHand[i], i == 0);
        var hands = Data.playerHands;
        if (hands.Count == 1)
        {
            handIndex = 0;
            for (var i = 0; i < hands[0].cards.Count; i++)
            {
                DealCardToPlayer(hands[0].cards[i], i == 0);
                yield return Wait.Seconds(CardDistributeWaitTime);
            }
            _dealComplete.Handlers?.Invoke();
            if (hands[0].cards.Count == 2)
            {
                InsuranceCheck();
                SplitConditionCheck();
                DoubleConditionCheck();
            }
            yield break;
        }
        // Set before any card is dealt, or the second hand's cards would land in the first area.
        // From here on the reply must hold two hands.
        _split = _resetAfterSplit = true;
        var current = hands[0].isDone ? 1 : 0;
        handIndex = 0;
        foreach (var c in hands[0].cards) { DealCardToPlayer(c, false); yield return Wait.Seconds(CardDistributeWaitTime); }
        // The reply's value replaces the total added up while dealing, and likewise for the second
        // hand below.
        _playerCardValue = hands[0].value;
        if (playerCardValueText != null) playerCardValueText.Value = _playerCardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        playerCardValueObject?.SetActive(true);
        handIndex = 1;
        playerCardValueObject2?.SetActive(true);
        foreach (var c in hands[1].cards) { DealCardToPlayer(c, false); yield return Wait.Seconds(CardDistributeWaitTime); }
        _playerCardValue2 = hands[1].value;
        if (playerCardValueText2 != null) playerCardValueText2.Value = _playerCardValue2.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The loops moved handIndex to deal both hands; it returns to the hand in play, the second
        // if the first is done, before the double check reads it.
        handIndex = current;
        if (current == 1) FirstHandActive(); else SecondHandActive();
        _dealComplete.Handlers?.Invoke();
        if (hands[current].cards.Count == 2) DoubleConditionCheck();
    }
}
