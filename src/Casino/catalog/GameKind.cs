namespace Casino.Catalog;

/// <summary>What kind of game a slug names: it decides how the launcher opens it and what drives it unattended.</summary>
public enum GameKind
{
    /// <summary>A reel slot on the first slot framework.</summary>
    FirstFrameworkSlot,
    /// <summary>A reel slot on the second slot framework.</summary>
    SecondFrameworkSlot,
    /// <summary>A reel slot with its own game managers on the shared stand-alone pattern.</summary>
    StandAloneSlot,
    /// <summary>A fish shooter room: opened through the shared room selection.</summary>
    FishRoom,
    /// <summary>Blackjack, the keno family, plinko, gems and mines.</summary>
    TableGame,
    /// <summary>A draw lottery.</summary>
    Lottery,
    /// <summary>A scratch-off ticket.</summary>
    ScratchTicket,
}

public static class GameKinds
{
    public static bool IsSlot(this GameKind kind) =>
        kind is GameKind.FirstFrameworkSlot or GameKind.SecondFrameworkSlot or GameKind.StandAloneSlot;
}
