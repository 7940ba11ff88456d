using System.Security.Cryptography;
using Engine.Prefs;

namespace Engine.Services;

/// <summary>Anonymous sign-in of the cloud services. The anonymous player id is kept in the credential store.</summary>
public static class Authentication
{
    internal const string StoredIdKey = "cloudServices.anonymousPlayerId";

    public static bool IsSignedIn { get; private set; }
    public static string? PlayerId { get; private set; }

    public static event Action? SignedIn;
    public static event Action? SignedOut;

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
            SignedIn?.Invoke();
        });
    }

    /// <summary>Signs out; with <paramref name="clearCredentials"/> the stored anonymous id is forgotten too.</summary>
    public static void SignOut(bool clearCredentials = false)
    {
        var was = IsSignedIn;
        IsSignedIn = false;
        PlayerId = null;
        if (clearCredentials) CredentialStore.Delete(StoredIdKey);
        if (was) SignedOut?.Invoke();
    }

    /// <summary>Forgets the stored anonymous id (the next sign-in makes a new player).</summary>
    public static void ClearSessionToken() => CredentialStore.Delete(StoredIdKey);

    internal static void ResetSession()
    {
        IsSignedIn = false;
        PlayerId = null;
    }
}
