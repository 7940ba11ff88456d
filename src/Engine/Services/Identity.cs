using System.Security.Cryptography;

namespace Engine.Services;

/// <summary>A signed-in player: its id and the token a game server has the identity service confirm.</summary>
public sealed record SignedInPlayer(string PlayerId, string AccessToken);

/// <summary>Anonymous sign-in that a game server can check: a player's token is confirmed against its id.</summary>
public interface IIdentityService
{
    Task<SignedInPlayer> SignInAnonymouslyAsync();

    /// <summary>The player id the token was issued to, or null when the service does not know it.</summary>
    Task<string?> VerifyAsync(string accessToken);
}

public sealed class IdentityException(string message) : Exception(message);

/// <summary>The identity service the current loop uses; a process-wide in-memory stand-in unless one is set.</summary>
public static class Identity
{
    sealed class Slot { public IIdentityService? Service; }
    static readonly Lazy<InMemoryIdentity> Shared = new(() => new InMemoryIdentity());

    public static IIdentityService Service
    {
        get => EngineLoop.Current.Local<Slot>().Service ?? Shared.Value;
        set => EngineLoop.Current.Local<Slot>().Service = value;
    }
}

/// <summary>In-memory identity stand-in: random ids and tokens; <see cref="FailNextSignIns"/> makes sign-ins fail (tests).</summary>
public sealed class InMemoryIdentity : IIdentityService
{
    readonly object _gate = new();
    readonly Dictionary<string, string> _tokens = new(StringComparer.Ordinal);

    public int FailNextSignIns { get; set; }
    public int SignIns { get; private set; }

    public Task<SignedInPlayer> SignInAnonymouslyAsync()
    {
        lock (_gate)
        {
            SignIns++;
            if (FailNextSignIns > 0)
            {
                FailNextSignIns--;
                return Task.FromException<SignedInPlayer>(new IdentityException("The identity service refused the sign-in."));
            }
            var player = new SignedInPlayer(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)), Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));
            _tokens[player.AccessToken] = player.PlayerId;
            return Task.FromResult(player);
        }
    }

    public Task<string?> VerifyAsync(string accessToken)
    {
        lock (_gate) return Task.FromResult(_tokens.GetValueOrDefault(accessToken ?? ""));
    }
}
