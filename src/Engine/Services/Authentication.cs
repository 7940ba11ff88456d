using System.Security.Cryptography;
using System.Text;
using Engine.Prefs;

namespace Engine.Services;

/// <summary>
/// Sign-in of the cloud services: anonymous, or with the tokens of a session made elsewhere (by our backend). The
/// player id and its session token are kept in the credential store, so a later anonymous sign-in resumes the same
/// player; the player's name is kept beside them, as the service would keep it.
/// </summary>
public static class Authentication
{
    internal const string StoredIdKey = "cloudServices.anonymousPlayerId";
    internal const string StoredSessionKey = "cloudServices.sessionToken";
    const string NameKeyPrefix = "cloudServices.playerName.";
    public const int MaxPlayerNameLength = 50;

    sealed class Session { public bool IsSignedIn; public string? PlayerId; }
    static Session S => EngineLoop.Current.Local<Session>();
    static readonly LoopEvent<Action> SignedInEvent = new(), SignedOutEvent = new();

    public static bool IsSignedIn { get => S.IsSignedIn; private set => S.IsSignedIn = value; }
    public static string? PlayerId { get => S.PlayerId; private set => S.PlayerId = value; }

    /// <summary>A session of an earlier sign-in is stored on the device.</summary>
    public static bool SessionTokenExists => CredentialStore.Get(StoredSessionKey).Length > 0;

    public static event Action? SignedIn { add => SignedInEvent.Add(value); remove => SignedInEvent.Remove(value); }
    public static event Action? SignedOut { add => SignedOutEvent.Add(value); remove => SignedOutEvent.Remove(value); }

    /// <summary>Signs in as the stored session's player, or as a new anonymous player when none is stored.</summary>
    public static Task SignInAnonymouslyAsync() => OnServices(() =>
    {
        var id = CredentialStore.Get(StoredIdKey);
        if (id.Length == 0) id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        Keep(id, SessionTokenExists ? CredentialStore.Get(StoredSessionKey) : Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));
        SignInAs(id);
    });

    /// <summary>
    /// Signs in with the tokens of a session made for this player elsewhere; the session is stored for later sign-ins.
    /// The player is the one the id token names.
    /// </summary>
    public static Task ProcessAuthenticationTokens(string idToken, string sessionToken)
    {
        if (string.IsNullOrEmpty(idToken) || string.IsNullOrEmpty(sessionToken))
            return Task.FromException(new CloudServicesException("The session has no id token or no session token."));
        return OnServices(() =>
        {
            var id = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(idToken)))[..32];
            Keep(id, sessionToken);
            SignInAs(id);
        });
    }

    /// <summary>Sets the signed-in player's name; gives the name as the service keeps it.</summary>
    public static Task<string> UpdatePlayerNameAsync(string name) => OnPlayer(id =>
    {
        var trimmed = (name ?? "").Trim();
        if (trimmed.Length == 0 || trimmed.Length > MaxPlayerNameLength)
            throw new CloudServicesException($"A player name has 1 to {MaxPlayerNameLength} characters.");
        CredentialStore.Set(NameKeyPrefix + id, trimmed);
        return trimmed;
    });

    /// <summary>The signed-in player's name; the service makes one up for a player that has none.</summary>
    public static Task<string> GetPlayerNameAsync() => OnPlayer(id =>
    {
        var name = CredentialStore.Get(NameKeyPrefix + id);
        if (name.Length > 0) return name;
        name = "Player" + (BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(4)) % 1_000_000).ToString("000000", System.Globalization.CultureInfo.InvariantCulture);
        CredentialStore.Set(NameKeyPrefix + id, name);
        return name;
    });

    /// <summary>Signs out; with <paramref name="clearCredentials"/> the stored session is forgotten too.</summary>
    public static void SignOut(bool clearCredentials = false)
    {
        var was = IsSignedIn;
        IsSignedIn = false;
        PlayerId = null;
        if (clearCredentials) ClearSessionToken();
        if (was) SignedOutEvent.Handlers?.Invoke();
    }

    /// <summary>Forgets the stored session (the next anonymous sign-in makes a new player).</summary>
    public static void ClearSessionToken()
    {
        CredentialStore.Delete(StoredIdKey);
        CredentialStore.Delete(StoredSessionKey);
    }

    static void Keep(string id, string sessionToken)
    {
        CredentialStore.Set(StoredIdKey, id);
        CredentialStore.Set(StoredSessionKey, sessionToken);
    }

    static void SignInAs(string id)
    {
        PlayerId = id;
        IsSignedIn = true;
        SignedInEvent.Handlers?.Invoke();
    }

    static Task OnServices(Action action)
    {
        try { CloudServices.RequireInitialized(); }
        catch (CloudServicesException e) { return Task.FromException(e); }
        return CloudServices.OnMainThread(action);
    }

    static Task<string> OnPlayer(Func<string, string> action)
    {
        try { CloudServices.RequireInitialized(); }
        catch (CloudServicesException e) { return Task.FromException<string>(e); }
        return CloudServices.OnMainThread(() =>
            IsSignedIn && PlayerId is { } id ? action(id) : throw new CloudServicesException("No player is signed in."));
    }
}
