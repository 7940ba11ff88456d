using System.Security.Cryptography;
using Engine.Prefs;

namespace Engine.Services;

/// <summary>Anonymous sign-in of the cloud services. The anonymous player id is kept in the credential store.</summary>
public static class Authentication
{
    internal const string StoredIdKey = "cloudServices.anonymousPlayerId";

    sealed class Session { public bool IsSignedIn; public string? PlayerId; }
    static Session S => EngineLoop.Current.Local<Session>();
    static readonly LoopEvent<Action> SignedInEvent = new(), SignedOutEvent = new();

    public static bool IsSignedIn { get => S.IsSignedIn; private set => S.IsSignedIn = value; }
    public static string? PlayerId { get => S.PlayerId; private set => S.PlayerId = value; }

    public static event Action? SignedIn { add => SignedInEvent.Add(value); remove => SignedInEvent.Remove(value); }
    public static event Action? SignedOut { add => SignedOutEvent.Add(value); remove => SignedOutEvent.Remove(value); }

    /// <summary>Signs in as the device's anonymous player, making one up on the first sign-in.</summary>
    public static Task SignInAnonymouslyAsync()
    {
        try { CloudServices.RequireInitialized(); }
        catch (CloudServicesException e) { return Task.FromException(e); }
        return CloudServices.OnMainThread(() =>
        {
            var id = CredentialStore.Get(StoredIdKey);
            if (id.Length == 0)
            {
                id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
                CredentialStore.Set(StoredIdKey, id);
            }
            PlayerId = id;
            IsSignedIn = true;
            SignedInEvent.Handlers?.Invoke();
        });
    }

    /// <summary>Signs out; with <paramref name="clearCredentials"/> the stored anonymous id is forgotten too.</summary>
    public static void SignOut(bool clearCredentials = false)
    {
        var was = IsSignedIn;
        IsSignedIn = false;
        PlayerId = null;
        if (clearCredentials) CredentialStore.Delete(StoredIdKey);
        if (was) SignedOutEvent.Handlers?.Invoke();
    }

    /// <summary>Forgets the stored anonymous id (the next sign-in makes a new player).</summary>
    public static void ClearSessionToken() => CredentialStore.Delete(StoredIdKey);
}
