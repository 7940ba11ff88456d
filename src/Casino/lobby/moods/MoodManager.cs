using Casino.Core;
using Engine;
using Engine.Content;
using Engine.Rendering;

namespace Casino.Lobby;

/// <summary>
/// The session's themes: loads the moods once, holds the current one and raises <see cref="MoodChanged"/> when it
/// changes. Lobby parts that follow the theme read <see cref="CurrentMoodData"/> on each raise.
/// </summary>
public class MoodManager : SessionSingleton<MoodManager>
{
    public static event Action? MoodChanged { add => MoodChangedEvent.Add(value); remove => MoodChangedEvent.Remove(value); }
    static readonly LoopEvent<Action> MoodChangedEvent = new();

    /// <summary>The content keys of the mood assets to load.</summary>
    public List<string> moodAssetReference = [.. MoodAssets.Names.Select(MoodAssets.KeyOf)];
    /// <summary>The loaded moods, in the order their loads completed.</summary>
    public List<Mood> moodDataArray = new();
    public Mood? CurrentMoodData { get; private set; }
    /// <summary>True after the player logged out from the lobby: the login screen then skips the theme choice.</summary>
    public bool userLogOut;
    /// <summary>False while a lobby mood change is being applied.</summary>
    public bool moodApplied = true;

    /// <summary>Loads one mood by its reference; null or a fault means it failed.</summary>
    public Func<string, Task<Mood?>> Load = reference => Source(reference);

    sealed class Sources { public Func<string, Task<Mood?>> Load = FromContent; }

    /// <summary>Where the moods of this loop come from: the content system unless a test puts its own in place.</summary>
    public static Func<string, Task<Mood?>> Source
    {
        get => EngineLoop.Current.Local<Sources>().Load;
        set => EngineLoop.Current.Local<Sources>().Load = value;
    }

    /// <summary>The mood asset stored under the key, with the pictures of its bundle.</summary>
    public static async Task<Mood?> FromContent(string reference)
    {
        if (!ContentDelivery.IsConfigured) throw new InvalidOperationException("there is no content delivery");
        AssetConverters.Register<MoodReader.Unresolved>(MoodReader.FromAsset);
        var content = ContentDelivery.Current;
        var op = content.LoadAsset<MoodReader.Unresolved>(reference);
        await op;
        if (op.Status != ContentStatus.Succeeded || op.Result == null) throw new InvalidOperationException(op.Error ?? "the load failed");
        return MoodReader.Resolve(op.Result, content.LoadedAssets<Sprite>(reference));
    }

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

    /// <summary>
    /// The mood the lobby wears: the current one, or before any choice (a development run that logs in by itself)
    /// the loaded normal mood; null while none is loaded.
    /// </summary>
    public static Mood? Worn => Existing is { } m ? m.CurrentMoodData ?? m.moodDataArray.FirstOrDefault(x => x.moodName == "normal") : null;
}
