namespace Casino.Core;

// The game list reply of "/api/v3/game-categories"; keys are the field names exactly.
// Lists start empty so an absent key never leaves a null for the lobby to trip over.

public class MainMenuDTO
{
    public string status = "";
    public string message = "";
    public MainMenuResult result = new();
}

public class MainMenuResult
{
    public int totalGames;
    public List<FeaturedGames> featuredGames = new();
    public CatogeryDto[] categories = [];
}

public class FeaturedGames
{
    public string name = "";
    public string slug = "";
    public string thumbnail = "";
}

/// <summary>One category of the list; also the stored favourites record.</summary>
public class CatogeryDto
{
    public const string ScratchOffName = "Scratch Off";

    public int id;
    public string name = "";
    public List<LotterySubCategory> variants = new();
    public List<GamesDto> games = new();

    // Not part of the record: the stored favourites keep the record's own fields only.
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsScratchOff => name == ScratchOffName;
}

public class LotterySubCategory
{
    public string price = "";
    public List<GamesDto> games = new();
}

public class GamesDto
{
    public string name = "";
    public string slug = "";
    public string addressable = "";
    public string thumbnail = "";
    public bool hasTicket;
    public bool coming_soon;
}
