namespace Cradlewood.Desktop.Platform;

/// <summary>The user's folders by the XDG conventions, read from an environment that tests can replace.</summary>
public sealed class UserFolders
{
    private readonly Func<string, string?> environment;

    /// <summary>Reads folders from the given environment lookup.</summary>
    public UserFolders(Func<string, string?> environment) => this.environment = environment;

    /// <summary>Reads folders from the process environment.</summary>
    public static UserFolders FromProcess() => new(Environment.GetEnvironmentVariable);

    private string Home => NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>The pictures folder: XDG_PICTURES_DIR, else the one named in user-dirs.dirs, else ~/Pictures.</summary>
    public string Pictures()
    {
        if (NonEmpty(environment("XDG_PICTURES_DIR")) is { } direct)
        {
            return ExpandHome(direct);
        }

        string config = NonEmpty(environment("XDG_CONFIG_HOME")) ?? Path.Combine(Home, ".config");
        string dirsFile = Path.Combine(config, "user-dirs.dirs");
        if (File.Exists(dirsFile))
        {
            foreach (string line in File.ReadLines(dirsFile))
            {
                string trimmed = line.Trim();
                if (!trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                {
                    continue;
                }

                string value = trimmed["XDG_PICTURES_DIR=".Length..].Trim('"');
                if (value.Length > 0)
                {
                    return ExpandHome(value);
                }
            }
        }
        return Path.Combine(Home, "Pictures");
    }

    /// <summary>The game's data folder: $XDG_DATA_HOME/cradlewood, else ~/.local/share/cradlewood.</summary>
    public string Data() => Path.Combine(NonEmpty(environment("XDG_DATA_HOME")) ?? Path.Combine(Home, ".local", "share"), "cradlewood");

    /// <summary>The game's config folder: $XDG_CONFIG_HOME/cradlewood, else ~/.config/cradlewood.</summary>
    public string Config() => Path.Combine(NonEmpty(environment("XDG_CONFIG_HOME")) ?? Path.Combine(Home, ".config"), "cradlewood");

    /// <summary>The two-letter language of LC_ALL, LC_MESSAGES or LANG ("de_DE.UTF-8" gives "de"); "en" when unset or "C".</summary>
    public string Language()
    {
        string? locale = NonEmpty(environment("LC_ALL")) ?? NonEmpty(environment("LC_MESSAGES")) ?? NonEmpty(environment("LANG"));
        if (locale == null)
        {
            return "en";
        }

        string code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
        return code.Length is 2 or 3 && code.All(char.IsAsciiLetterLower) && code != "c" ? code : "en";
    }

    private string ExpandHome(string path)
    {
        if (path.StartsWith("$HOME", StringComparison.Ordinal))
        {
            return Home + path[5..];
        }

        if (path.StartsWith("~/", StringComparison.Ordinal))
        {
            return Path.Combine(Home, path[2..]);
        }

        return path;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
