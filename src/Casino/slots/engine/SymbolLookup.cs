using Engine;
using Engine.Rendering;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// A title's symbol sprites by lower-cased name and the sprite of a board's cell. A symbol without a sprite, or a
/// cell the board lacks, gets a placeholder with a warning (once per symbol).
/// </summary>
public sealed class SymbolLookup(string owner, Dictionary<string, Sprite> byName)
{
    readonly Dictionary<string, Sprite> _placeholders = new(StringComparer.Ordinal);

    /// <summary>Fills the map from the scene's sprites; a second sprite of the same name (letter case aside) is left out.</summary>
    public void Build(IEnumerable<Sprite?> sprites)
    {
        byName.Clear();
        foreach (var sprite in sprites)
        {
            if (sprite == null) continue;
            if (!byName.TryAdd(sprite.Name.ToLowerInvariant(), sprite))
                Log.Error($"{owner}: two symbol sprites are named \"{sprite.Name}\" (letter case aside); the first is used.");
        }
    }

    /// <summary>The sprite of a symbol, or null when the map has none (no placeholder, no warning).</summary>
    public Sprite? Find(string? symbol) => symbol != null && byName.TryGetValue(symbol.ToLowerInvariant(), out var sprite) ? sprite : null;

    public Sprite SpriteFor(string? symbol)
    {
        var name = symbol ?? "";
        if (byName.TryGetValue(name.ToLowerInvariant(), out var sprite)) return sprite;
        if (!_placeholders.TryGetValue(name, out var placeholder))
        {
            Log.Warning($"{owner}: no sprite for symbol \"{name}\"; a placeholder is drawn.");
            placeholder = Sprite.Placeholder(name.Length == 0 ? "?" : name);
            _placeholders[name] = placeholder;
        }
        return placeholder;
    }

    /// <summary>The sprite of <paramref name="board"/>'s cell at a row and reel; <paramref name="which"/> names the board in the warning.</summary>
    public Sprite Cell(List<List<string?>>? board, int row, int reel, string which)
    {
        if (board != null && row >= 0 && row < board.Count && board[row] is { } cells && reel >= 0 && reel < cells.Count)
            return SpriteFor(cells[reel]);
        Log.Warning($"{owner}: the {which} has no cell at row {row}, reel {reel}.");
        return SpriteFor(null);
    }
}
