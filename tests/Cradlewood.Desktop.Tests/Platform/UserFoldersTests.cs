using Cradlewood.Desktop.Platform;

namespace Cradlewood.Desktop.Tests.Platform;

/// <summary>Tests that the user's folders and language follow the XDG variables with sensible fallbacks.</summary>
public sealed class UserFoldersTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "cradlewood-home-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(home))
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private UserFolders With(params (string Name, string Value)[] variables)
    {
        var map = variables.ToDictionary(v => v.Name, v => v.Value);
        map.TryAdd("HOME", home);
        return new UserFolders(name => map.GetValueOrDefault(name));
    }

    /// <summary>Tests the pictures folder: the variable first, then user-dirs.dirs, then ~/Pictures.</summary>
    [Fact]
    public void Pictures_folder_follows_xdg()
    {
        Assert.Equal(Path.Combine(home, "Pictures"), With().Pictures());
        Assert.Equal("/srv/pics", With(("XDG_PICTURES_DIR", "/srv/pics")).Pictures());

        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "# comment\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal(home + "/Bilder", With().Pictures());
    }

    /// <summary>Tests the data and config folders with and without the XDG variables.</summary>
    [Fact]
    public void Data_and_config_folders_follow_xdg()
    {
        Assert.Equal(Path.Combine(home, ".local", "share", "cradlewood"), With().Data());
        Assert.Equal("/x/cradlewood", With(("XDG_DATA_HOME", "/x")).Data());
        Assert.Equal("/y/cradlewood", With(("XDG_CONFIG_HOME", "/y")).Config());
    }

    /// <summary>Tests that the language comes from the locale variables in order, and falls back to English.</summary>
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "de")]
    [InlineData("ru_RU.UTF-8", null, "de_DE.UTF-8", "ru")]
    [InlineData(null, "fr_FR", null, "fr")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    public void Language_comes_from_the_locale(string? all, string? messages, string? lang, string expected)
    {
        var variables = new List<(string, string)>();
        if (all != null)
        {
            variables.Add(("LC_ALL", all));
        }

        if (messages != null)
        {
            variables.Add(("LC_MESSAGES", messages));
        }

        if (lang != null)
        {
            variables.Add(("LANG", lang));
        }

        Assert.Equal(expected, With(variables.ToArray()).Language());
    }
}
