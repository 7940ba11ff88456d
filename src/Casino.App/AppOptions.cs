/*
 * Parse goes through the arguments once, takes out the options it knows with their values, and
 * hands the others on in their order as SettingArgs. It stops at the first malformed option and
 * returns null with a message; on success the message is empty. A repeated option takes its last
 * value.
 */
using System.Globalization;

namespace Casino.App;

/// <summary>The program's own options; everything else on the command line is left to the settings.</summary>
public sealed record AppOptions(bool Headless, int Frames, string? Screenshot, string[] SettingArgs, bool Server = false)
{
    public const string Usage = "options: --headless  --frames N  --screenshot FILE.png  --server (a dedicated fish server)  [--Section:Key=value ...]";

    /// <summary>Null with <paramref name="error"/> when an option is malformed.</summary>
    public static AppOptions? Parse(string[] args, out string error)
    {
        error = "";
        bool headless = false, server = false;
        // Stays -1 when --frames is not given, which keeps that apart from an explicit 0.
        int frames = -1;
        string? shot = null;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--server":
                    server = true;
                    break;
                case "--frames":
                    // NumberStyles.None takes digits only, so "-5", "+5" and " 5" are refused
                    // while "0" passes.
                    if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames))
                    {
                        error = "--frames needs a whole number of frames";
                        return null;
                    }
                    i++;
                    break;
                case "--screenshot":
                    // With "--screenshot --headless" the name was left out; this reports it
                    // instead of taking the next option as a file name.
                    if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }
                    shot = args[++i];
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        // A server is headless even when --headless is not given.
        return new AppOptions(headless || server, frames, shot, rest.ToArray(), server);
    }
}
