using System.Text;
using System.Text.Json.Serialization;
using Engine;
using Engine.Prefs;
using Engine.Rendering;

namespace Casino.Fishing.Hosting.MatchFramework;

public enum Map { holliskVorquill, quilldaven, ostrelwick, sellumbra, vintalquor }

public enum GameQueue { holliskVorquill, quilldaven, ostrelwick, sellumbra, vintalquor }

public enum GameMode { Staring, Meditating }

/// <summary>A user's game preferences; travels with the user record.</summary>
public sealed class GameInfo
{
    [JsonConverter(typeof(JsonStringEnumConverter<Map>))] public Map map { get; set; } = Map.holliskVorquill;
    [JsonConverter(typeof(JsonStringEnumConverter<GameMode>))] public GameMode gameMode { get; set; } = GameMode.Staring;
    [JsonConverter(typeof(JsonStringEnumConverter<GameQueue>))] public GameQueue gameQueue { get; set; } = GameQueue.holliskVorquill;
    public int MaxUsers { get; set; } = 10;

    public static readonly IReadOnlyDictionary<string, GameQueue> k_HostingToLocalQueueNames = new Dictionary<string, GameQueue>
    {
        ["ostrelwick"] = GameQueue.ostrelwick,
        ["holliskVorquill"] = GameQueue.holliskVorquill,
    };

    public override string ToString() =>
        $"GameInfo: \n- map:        {map}\n- gameMode:   {gameMode}\n- gameQueue:  {gameQueue}";
}

/// <summary>One player as the framework knows him; its JSON is the connection payload.</summary>
public sealed class UserData
{
    public string userName { get; set; } = "";
    public string userAuthId { get; set; } = "";
    public ulong networkId { get; set; }
    public GameInfo userGamePreferences { get; set; } = new();
    /// <summary>The sign-in token the server has the identity service confirm against <see cref="userAuthId"/>.</summary>
    public string authToken { get; set; } = "";

    // The token stays out of the text form: it is logged.
    public override string ToString() =>
        $"UserData: \n- User Name:             {userName}\n- User Auth Id:          {userAuthId}\n- User Game Preferences: {userGamePreferences}";
}

/// <summary>The local user of a client.</summary>
public sealed class QuellbrookUser
{
    public QuellbrookUser()
    {
        var id = Guid.NewGuid().ToString();
        Data = new UserData { userAuthId = id, userName = NameGenerator.GetName(id), networkId = 0, userGamePreferences = new GameInfo() };
    }

    public UserData Data { get; }

    public event Action<string>? onNameChanged;

    public string Name
    {
        get => Data.userName;
        set
        {
            Data.userName = value;
            onNameChanged?.Invoke(value);
        }
    }

    public string AuthId { get => Data.userAuthId; set => Data.userAuthId = value; }
    public Map MapPreferences { get => Data.userGamePreferences.map; set => Data.userGamePreferences.map = value; }
    public GameMode GameModePreferences { set => Data.userGamePreferences.gameMode = value; }
    public GameQueue QueuePreference { set => Data.userGamePreferences.gameQueue = value; }

    public override string ToString() => $"QuellbrookUser: \n- {Data}";
}

/// <summary>Text of 32 bytes in all on the wire: one byte count and up to 31 UTF-8 bytes, cut at a character boundary.</summary>
public readonly struct NetworkString : IEquatable<NetworkString>
{
    public const int Size = 32;
    public const int Capacity = Size - 1;
    readonly string? _value;

    public NetworkString(string? value) => _value = Cut(value ?? "");

    public string Value => _value ?? "";
    public override string ToString() => Value;
    public static implicit operator NetworkString(string? s) => new(s);
    public static implicit operator string(NetworkString s) => s.Value;

    public byte[] ToBytes()
    {
        var bytes = new byte[Size];
        var n = Encoding.UTF8.GetBytes(Value, 0, Value.Length, bytes, 1);
        bytes[0] = (byte)n;
        return bytes;
    }

    /// <summary>Reads the 32 raw bytes; a count beyond the capacity is taken as the capacity.</summary>
    public static NetworkString FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Size) throw new ArgumentException($"A network string is {Size} bytes.");
        var n = Math.Min(bytes[0], (byte)Capacity);
        return new NetworkString(Encoding.UTF8.GetString(bytes.Slice(1, n)));
    }

    static string Cut(string s) => Engine.Networking.FixedText128.CutUtf8(s, Capacity);

    public bool Equals(NetworkString other) => string.Equals(Value, other.Value, StringComparison.Ordinal);
    public override bool Equals(object? obj) => obj is NetworkString s && Equals(s);
    public override int GetHashCode() => Value.GetHashCode(StringComparison.Ordinal);
    public static bool operator ==(NetworkString a, NetworkString b) => a.Equals(b);
    public static bool operator !=(NetworkString a, NetworkString b) => !a.Equals(b);
}

public static class NameGenerator
{
    static readonly string[] Words =
    [
        "Ant", "Bear", "Crow", "Dog", "Eel", "Frog", "Gopher", "Heron", "Ibex", "Jerboa", "Koala", "Llama", "Moth", "Newt",
        "Owl", "Puffin", "Rabbit", "Snake", "Trout", "Vulture", "Wolf", "Zebra",
    ];

    /// <summary>A word and three digits from a stable hash of the text (FNV-1a), so one id always gives one name.</summary>
    public static string GetName(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) { h ^= c; h *= 16777619u; }
        var signed = unchecked((int)h);
        // The most negative hash has no positive twin: take its neighbour.
        var magnitude = signed == int.MinValue ? int.MaxValue : Math.Abs(signed);
        return Words[magnitude % Words.Length] + (magnitude % 1000).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
    }
}

public static class Customization
{
    static readonly Color[] Colors =
    [
        new(0.7f, 0.2f, 0.2f), new(0.7f, 0.4f, 0.2f), new(0.7f, 0.6f, 0.1f), new(0.6f, 0.2f, 0.5f), new(0.2f, 0.5f, 0.1f),
        new(0.3f, 0.7f, 0.7f), new(0.2f, 0.4f, 0.7f), new(0.7f, 0.5f, 0.9f), new(0.9f, 0.6f, 0.6f), new(0.9f, 0.9f, 0.9f),
        new(0.2f, 0.7f, 0.3f),
    ];

    public static Color IDToColor(double id)
    {
        var i = Math.Round(id);
        return i >= 0 && i < Colors.Length ? Colors[(int)i] : Color.Black;
    }
}

/// <summary>Start-up settings of the framework.</summary>
public static class ApplicationData
{
    sealed class Slot { public bool IsServerUnitTest; }

    public static string IP() => Prefs.GetString("ip");
    public static int Port() => Prefs.GetInt("port");
    public static int QPort() => Prefs.GetInt("queryPort");

    /// <summary>Switches the client-side reactions of the player object, the seats and the game screen off.</summary>
    public static bool IsServerUnitTest { get => EngineLoop.Current.Local<Slot>().IsServerUnitTest; set => EngineLoop.Current.Local<Slot>().IsServerUnitTest = value; }
}

/// <summary>Paints a renderer; optionally with its start colour when it starts.</summary>
public class RendererColorer : Component
{
    public SpriteRenderer? renderer;
    public Color startColor = Color.Black;
    public bool setColorAtStart;

    protected override void OnStart()
    {
        if (setColorAtStart) SetColor(startColor);
    }

    public void SetColor(Color color)
    {
        if (renderer != null) renderer.Color = color;
    }
}
