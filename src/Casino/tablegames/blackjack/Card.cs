using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames.BlackJack;

/// <summary>One card on the table: its face picture when turned up, the back while it lies face down.</summary>
public sealed class Card : Component
{
    // Without pictures (a bundle that lacks one) a card is a plain face with its rank and suit written on it.
    public static readonly Color FaceColor = new(0.97f, 0.97f, 0.95f);
    public static readonly Color BackColor = new(0.55f, 0.1f, 0.14f);
    public static readonly Color Grey = new(110 / 255f, 110 / 255f, 110 / 255f, 1);

    public Image? cardImage;
    public Text? faceText;
    /// <summary>The card back.</summary>
    public Sprite? defaultSprite;
    public string suit = "";
    public string rank = "";
    public int value;
    public bool hidden;

    public bool FaceUp { get; private set; }

    public void SetCardData(string cardSuit, string cardRank, int cardValue, bool isHidden)
    {
        suit = cardSuit;
        rank = cardRank;
        value = cardValue;
        hidden = isHidden;
    }

    public void DisplayCardSuitAndRank()
    {
        FaceUp = true;
        var face = Require<BlackJackManager>().GetSpriteForCard(suit, rank);
        if (cardImage != null)
        {
            cardImage.Sprite = face;
            cardImage.Color = face != null ? Color.White : FaceColor;
        }
        if (faceText == null) return;
        faceText.Value = face != null ? "" : rank + "\n" + SuitSymbol(suit);
        faceText.Color = suit is "Hearts" or "Diamonds" ? new Color(0.8f, 0.1f, 0.12f) : new Color(0.08f, 0.08f, 0.1f);
    }

    public void ResetDefaultSprite()
    {
        FaceUp = false;
        if (cardImage != null)
        {
            cardImage.Sprite = defaultSprite;
            cardImage.Color = defaultSprite != null ? Color.White : BackColor;
        }
        if (faceText != null) faceText.Value = "";
    }

    /// <summary>Greys the card (the hand not in play) or gives it its full colour back.</summary>
    public void Tint(bool grey)
    {
        if (cardImage == null) return;
        cardImage.Color = grey ? Grey : cardImage.Sprite != null ? Color.White : FaceUp ? FaceColor : BackColor;
    }

    public static string SuitSymbol(string suit) => suit switch
    {
        "Clubs" => "\u2663",
        "Spades" => "\u2660",
        "Diamonds" => "\u2666",
        "Hearts" => "\u2665",
        _ => "?",
    };
}

/// <summary>The scene's reusable card objects: a hidden one is free; the pool grows when every one is in use.</summary>
public sealed class BlackJackObjectPool : Component
{
    public const int PlayerCardCount = 20, DealerCardCount = 10;
    public const float CardWidth = 110, CardHeight = 160;

    public SceneObject? cardHolder;
    /// <summary>The back the pooled cards show.</summary>
    public Sprite? cardBack;
    public readonly List<Card> playerCards = new();
    public readonly List<Card> dealerCards = new();
    public bool poolCreated;

    public static BlackJackObjectPool? SharedInstance => EngineLoop.Current.Singletons.Get<BlackJackObjectPool>();

    protected override void OnCreate()
    {
        EngineLoop.Current.Singletons.Take(this);
        CreatePool();
    }

    protected override void OnDestroy()
    {
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
    }

    public void CreatePool()
    {
        for (var i = 0; i < PlayerCardCount; i++) playerCards.Add(Make("Player Card"));
        for (var i = 0; i < DealerCardCount; i++) dealerCards.Add(Make("Dealer Card"));
        poolCreated = true;
    }

    public Card PlayerCard() => Take(playerCards, "Player Card");
    public Card DealerCard() => Take(dealerCards, "Dealer Card");

    Card Take(List<Card> cards, string name)
    {
        foreach (var c in cards) if (!c.SceneObject.ActiveSelf) return c;
        var made = Make(name);
        cards.Add(made);
        return made;
    }

    Card Make(string name)
    {
        var parent = cardHolder ?? SceneObject;
        var o = parent.Ui(name).Size(CardWidth, CardHeight).With<Image>(i => i.Color = Card.BackColor);
        var face = o.Text("Face", "", 44);
        face.Stretch(6);
        var card = o.Add<Card>(c => { c.cardImage = o.Get<Image>(); c.faceText = face; c.defaultSprite = cardBack; });
        card.ResetDefaultSprite();
        o.SetActive(false);
        return card;
    }
}
