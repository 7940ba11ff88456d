using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Catalog;

/// <summary>
/// One game of the catalog: its slug, its kind, the builder of its entry scene (null while the game is not
/// built), the content label its download and downloaded flag go by, and the scene the launcher opens.
/// </summary>
public sealed record GameEntry(string Slug, GameKind Kind, Action<Scene>? Build, string ContentLabel, string EntryScene)
{
    /// <summary>A game whose content label and entry scene are its slug, as most games are.</summary>
    public GameEntry(string slug, GameKind kind, Action<Scene>? build) : this(slug, kind, build, slug, slug) { }

    /// <summary>Runs just before the launcher loads the entry scene (a fish room picks its room here).</summary>
    public Action? Prepare { get; init; }

    /// <summary>
    /// Whether the entry scene carries the play hook (<see cref="ISlotPlay"/>) an unattended run drives: every slot
    /// title does; a table game says so where its scene has one.
    /// </summary>
    public bool HasPlayHook { get; init; } = Kind.IsSlot();

    /// <summary>A slot title's wire shapes (its set-up and spin forms); null plays the common ones.</summary>
    public SlotMessages? SlotMessages { get; init; }

    public bool IsBuilt => Build != null;
}
