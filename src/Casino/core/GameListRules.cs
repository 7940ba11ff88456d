using System.Text.RegularExpressions;
using Engine;
using Engine.Content;

namespace Casino.Core;

/// <summary>
/// What the app does to a game list before anything reads it: entries whose names could not safely become
/// preference keys, content labels or sprite names are dropped, and the scratch-off games are marked as ticket games.
/// </summary>
public static partial class GameListRules
{
    // Slugs and sprite names end up as preference keys, content keys and socket namespaces: keep them plain.
    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_\-]{0,63}$", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();

    /// <summary>A slug or poster name: 1 to 64 letters, digits, '_' or '-', starting with a letter or digit.</summary>
    public static bool IsValidName(string? s) => s != null && NamePattern().IsMatch(s);

    /// <summary>Sets <c>hasTicket</c> on every game of every variant of the first category named exactly "Scratch Off".</summary>
    public static void MarkTicketGames(MainMenuDTO? list)
    {
        var scratch = list?.result?.categories?.FirstOrDefault(c => c?.IsScratchOff == true);
        if (scratch == null) return;
        foreach (var variant in scratch.variants)
            foreach (var game in variant.games)
                game.hasTicket = true;
    }

    /// <summary>Removes null entries and games or featured entries with unusable names; each removal is logged.</summary>
    public static void Sanitize(MainMenuDTO list)
    {
        list.result ??= new MainMenuResult();
        var r = list.result;
        r.featuredGames = (r.featuredGames ?? new()).Where(f =>
        {
            if (f != null && IsValidName(f.slug) && IsValidName(f.thumbnail)) return true;
            Log.Warning($"Game list: featured entry dropped, its slug or thumbnail is not usable ({Shown(f?.slug)}, {Shown(f?.thumbnail)}).");
            return false;
        }).ToList();
        r.categories = (r.categories ?? []).Where(c => c != null).ToArray();
        foreach (var c in r.categories)
        {
            c.name ??= "";
            c.games = Games(c.games, c.name);
            c.variants = (c.variants ?? new()).Where(v => v != null).ToList();
            foreach (var v in c.variants) v.games = Games(v.games, c.name);
        }
    }

    static List<GamesDto> Games(List<GamesDto>? games, string category)
    {
        var kept = new List<GamesDto>();
        foreach (var g in games ?? new())
        {
            if (g == null) continue;
            if (!IsValidName(g.slug))
            {
                Log.Warning($"Game list: a game of \"{Shown(category)}\" was dropped, its slug {Shown(g.slug)} is not usable.");
                continue;
            }
            g.name ??= "";
            if (!string.IsNullOrEmpty(g.addressable) && !ContentNames.IsValidLabel(g.addressable))
            {
                Log.Warning($"Game list: {g.slug} has an unusable content label {Shown(g.addressable)}; its slug is used instead.");
                g.addressable = g.slug;
            }
            g.addressable ??= "";
            if (!string.IsNullOrEmpty(g.thumbnail) && !IsValidName(g.thumbnail))
            {
                Log.Warning($"Game list: {g.slug} has an unusable thumbnail name; it is ignored.");
                g.thumbnail = "";
            }
            g.thumbnail ??= "";
            kept.Add(g);
        }
        return kept;
    }

    // Server text in a log line: escaped and cut short.
    static string Shown(string? s)
    {
        if (s == null) return "(none)";
        var cut = s.Length > 40 ? s[..40] + "…" : s;
        return "\"" + Regex.Escape(cut) + "\"";
    }
}
