using Engine;

namespace Casino.Core;

/// <summary>
/// The session-wide holder of the lobby's data: the app-wide coin count and the login form's remember-me flag.
/// The game-list fetch joins it with the lobby.
/// </summary>
public class APICommunicationManager : Component
{
    static APICommunicationManager? _instance;

    public static APICommunicationManager? Instance => SessionInstance.Read(_instance);
    internal static APICommunicationManager? Existing => SessionInstance.Peek(_instance);

    /// <summary>The login form's remember-me choice; starts true for the run.</summary>
    public bool isRemmemberMeOn = true;

    float _coinCount = 1000f;

    protected override void OnCreate()
    {
        SessionInstance.Claim(ref _instance, this);
    }

    protected override void OnDestroy() => SessionInstance.Release(ref _instance, this);

    /// <summary>Sets the coin count and mirrors it into the fish shooter's manager when one exists.</summary>
    public void SetCoins(float balance)
    {
        if (float.IsNaN(balance) || float.IsInfinity(balance))
        {
            Log.Error($"SetCoins: refused a balance that is not a number ({balance}).");
            return;
        }
        _coinCount = balance;
        if (Fishing.Hosting.MultiplayerManager.Existing is { } mm) mm.playerCoins = balance;
    }

    public float GetCoinCount() => _coinCount;
}
