namespace Casino.Lobby;

/// <summary>
/// Which open tasks of a set an event advances, and the copy of the event each of them is sent. Ordinal,
/// case-sensitive comparisons; a text the request leaves out never equals a rule's text.
/// </summary>
public static class MissionEventRules
{
    /// <summary>One event to send per matching task, in the set's order; none when nothing matches.</summary>
    public static List<MissionEventRequest> EventsFor(MissionData set, MissionEventRequest request)
    {
        var sent = new List<MissionEventRequest>();
        if (set.tasks == null) return sent;
        foreach (var task in set.tasks)
        {
            if (task == null || task.isCompleted || !string.Equals(task.eventId, request.eventId, StringComparison.Ordinal)) continue;
            if (!Matches(task, request)) continue;
            var copy = request.Copy();
            // The service takes an amount or a mood only where the task has a rule for it.
            if (task.eventValidation?.amount == null) copy.amount = 0;
            if (task.eventValidation?.mood == null) copy.mood = null;
            sent.Add(copy);
        }
        return sent;
    }

    public static bool Matches(MissionTask task, MissionEventRequest request)
    {
        var v = task.eventValidation;
        if (task.goalCriteria?.multi == true)
        {
            var openSubTask = task.goalCriteria.subTasks?.Any(s => s != null && !s.isCompleted && Eq(s.gameSlug, request.gameSlug)) == true;
            return openSubTask && v != null && CategoryPasses(v.gameCategory, request);
        }
        if (v == null) return false;
        if (!CategoryPasses(v.gameCategory, request)) return false;
        if (v.gameSlug is { } slug)
        {
            if (slug.unique && task.goalCriteria?.history?.Any(h => h != null && Eq(h.gameSlug, request.gameSlug)) == true) return false;
            if (slug.eq != null && !Eq(slug.eq, request.gameSlug)) return false;
            if (slug.gameSlug != null && !Contains(slug.gameSlug, request.gameSlug)) return false;
        }
        if (v.gameMode?.eq is { } mode && !Eq(mode, request.gameMode)) return false;
        if (v.mood is { } mood)
        {
            if (mood.moodNameList != null && !Contains(mood.moodNameList, request.mood)) return false;
            if (mood.eq != null && !Eq(mood.eq, request.mood)) return false;
        }
        if (v.rankCategory?.eq is { } category && !Eq(category, request.rankCategory)) return false;
        if (v.rankNumber is { } rank && rank.lte < request.rankNumber) return false;
        return true;
    }

    static bool CategoryPasses(MissionGameCategory? rule, MissionEventRequest request) =>
        rule == null
        || ((rule.slug == null || Contains(rule.slug, request.gameCategory)) && (rule.eq == null || Eq(rule.eq, request.gameCategory)));

    static bool Contains(List<string> list, string? value) => value != null && list.Contains(value, StringComparer.Ordinal);

    static bool Eq(string? rule, string? value) => rule != null && value != null && string.Equals(rule, value, StringComparison.Ordinal);
}
