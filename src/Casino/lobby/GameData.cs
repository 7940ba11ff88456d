using Engine.Rendering;

namespace Casino.Lobby;

/// <summary>One tile of a carousel: the game and its poster (null while none is cached).</summary>
public sealed record GameData(Sprite? image, string imageURL, string name, string location, string slug, bool hasTicket, bool coming_soon);
