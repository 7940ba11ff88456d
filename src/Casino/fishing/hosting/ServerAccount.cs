using Engine;

namespace Casino.Fishing.Hosting;

/// <summary>
/// The dedicated server's backend account. It comes from the environment (CASINO_FISHSERVER_USERNAME,
/// CASINO_FISHSERVER_PASSWORD) or from a file that only its owner can read ("FishServer:AccountFile": the user
/// name on the first line, the password on the second); never from the command line, and it is never logged.
/// A server the backend allocated is also given the key that claims its allocation, the same ways
/// (CASINO_FISHSERVER_ALLOCATIONKEY, or the file's third line).
/// </summary>
public sealed class ServerAccount
{
    public const string UserVariable = "CASINO_FISHSERVER_USERNAME";
    public const string PasswordVariable = "CASINO_FISHSERVER_PASSWORD";
    public const string AllocationKeyVariable = "CASINO_FISHSERVER_ALLOCATIONKEY";
    public const string FileSetting = "FishServer:AccountFile";

    ServerAccount(string username, string password, string? allocationKey)
    {
        Username = username;
        Password = password;
        AllocationKey = string.IsNullOrEmpty(allocationKey) ? null : allocationKey;
    }

    public string Username { get; }
    public string Password { get; }
    /// <summary>Claims the allocation this process was started for; null for a server started by hand.</summary>
    public string? AllocationKey { get; }

    public override string ToString() => $"server account {Username}";

    /// <summary>The account, or null with the reason (which never holds the password).</summary>
    public static ServerAccount? Load(IReadOnlyList<string> commandLine, Func<string, string?> environment, out string why)
    {
        if (commandLine.Any(a => a.Contains("password", StringComparison.OrdinalIgnoreCase) || a.Contains("allocationkey", StringComparison.OrdinalIgnoreCase)))
        {
            why = "a password or key on the command line is refused (anyone on the machine can read it); use the environment or an account file";
            return null;
        }
        var user = environment(UserVariable);
        var password = environment(PasswordVariable);
        if (!string.IsNullOrEmpty(user) && !string.IsNullOrEmpty(password))
        {
            why = "";
            return new ServerAccount(user, password, environment(AllocationKeyVariable));
        }
        var file = Settings.Get(FileSetting);
        if (string.IsNullOrEmpty(file))
        {
            why = $"no server account: set {UserVariable} and {PasswordVariable}, or {FileSetting}";
            return null;
        }
        return FromFile(file, out why);
    }

    static ServerAccount? FromFile(string file, out string why)
    {
        try
        {
            if (!OperatingSystem.IsWindows())
            {
                var mode = File.GetUnixFileMode(file);
                const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
                    | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
                if ((mode & others) != 0)
                {
                    why = $"the account file {file} can be read by others than its owner (chmod 600 it)";
                    return null;
                }
            }
            var lines = File.ReadAllLines(file);
            if (lines.Length < 2 || lines[0].Trim().Length == 0 || lines[1].Length == 0)
            {
                why = $"the account file {file} needs the user name on its first line and the password on its second";
                return null;
            }
            why = "";
            return new ServerAccount(lines[0].Trim(), lines[1].TrimEnd('\r'), lines.Length > 2 ? lines[2].Trim() : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"the account file {file} cannot be read: {e.Message}";
            return null;
        }
    }
}
