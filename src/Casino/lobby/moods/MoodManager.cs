using Casino.Core;
using Engine;

namespace Casino.Lobby;

/// <summary>
/// The session's themes: loads the moods once, holds the current one and raises <see cref="MoodChanged"/> when it
/// changes. Lobby parts that follow the theme read <see cref="CurrentMoodData"/> on each raise.
/// </summary>
public class MoodManager : SessionSingleton<MoodManager>
{
    public static event Action? MoodChanged { add => MoodChangedEvent.Add(value); remove => MoodChangedEvent.Remove(value); }
    static readonly LoopEvent<Action> MoodChangedEvent = new();

    /// <summary>The moods to load, by name.</summary>
    public List<string> moodAssetReference = [.. MoodAssets.Names];
    /// <summary>The loaded moods, in the order their loads completed.</summary>
    public List<Mood> moodDataArray = new();
    public Mood? CurrentMoodData { get; private set; }
    /// <summary>True after the player logged out from the lobby: the login screen then skips the theme choice.</summary>
    public bool userLogOut;
    /// <summary>False while a lobby mood change is being applied.</summary>
    public bool moodApplied = true;

    /// <summary>Loads one mood by its reference; null or a fault means it failed. Tests put their own in place.</summary>
    public Func<string, Task<Mood?>> Load = name => Task.FromResult(MoodAssets.Find(name));

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        // Mission events and the lobby's playlists carry the current mood's name.
        AudioManager.CurrentMoodName = () => Existing?.CurrentMoodData?.moodName;
    }

    protected override void OnStart()
    {
        moodDataArray.Clear();
        foreach (var reference in moodAssetReference) _ = LoadOne(reference);
    }

    protected override void OnDestroy() => ReleaseInstance();

    async Task LoadOne(string reference)
    {
        Mood? mood;
        try { mood = await Load(reference).OnLoop(); }
#pragma warning disable CA1031 // a mood that cannot be loaded is skipped; the others still serve
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"Mood '{reference}' could not be loaded: {e.Message}");
            return;
        }
        if (mood == null)
        {
            Log.Error($"Mood '{reference}' could not be loaded.");
            return;
        }
        if (IsAlive) moodDataArray.Add(mood);
    }

    /// <summary>Makes the first loaded mood of that name (ordinal) current and raises <see cref="MoodChanged"/>; an unknown name changes nothing.</summary>
    public bool SetMood(string moodName)
    {
        var mood = moodDataArray.FirstOrDefault(m => string.Equals(m.moodName, moodName, StringComparison.Ordinal));
        if (mood == null)
        {
            Log.Warning($"No mood named '{moodName}' is loaded.");
            return false;
        }
        CurrentMoodData = mood;
        // Scenes built from now on take the mood's palette.
        UiTheme.Choose(mood.moodName);
        MoodChangedEvent.Handlers?.Invoke();
        return true;
    }

    /// <summary>The current mood's name, or "normal" before one is chosen.</summary>
    public static string CurrentName => Existing?.CurrentMoodData?.moodName ?? "normal";
}
