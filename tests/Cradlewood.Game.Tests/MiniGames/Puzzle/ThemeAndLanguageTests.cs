using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon.Tests;

/// <summary>Tests that themes are bought with gems and repaint every tagged element at once, and that texts follow the device's or the chosen language.</summary>
public class ThemeAndLanguageTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost Start(Action<GameHost>? before = null)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 2 });
        ReturningPlayerP.Set(host);
        before?.Invoke(host);
        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Run(1.5f);
        return host;
    }

    private static void Press(GameHost host, string name)
    {
        Assert.True(host.Find(name)!.GetComponent<Button>()!.Press(), name);
        host.Run(0.4f);
    }

    private static IEnumerable<T> All<T>(GameHost host) where T : Component =>
        host.Scenes.GetSceneByName(PuzzleScene.SCENE_NAME)!.AllObjects().SelectMany(o => o.GetComponents<T>());

    /// <summary>Tests that a theme costs its gems once: too few opens the shop and keeps it locked; enough unlocks it without applying it; a second press applies it.</summary>
    [Theory]
    [InlineData(150, false)]
    [InlineData(260, true)]
    public void ThemeIsBoughtWithGemsThenChosen(int gems, bool enough)
    {
        var host = Start(h => h.Prefs.SetInt(CurrencyManagerP.BALANCE_KEY, gems));
        Press(host, "Button_Theme");
        Assert.Equal(1, host.Prefs.GetInt("ThemeUnlockStatus_" + ShippedThemesP.DAYLIGHT));
        Press(host, ShippedThemesP.FOREST);

        Assert.Equal(enough, host.Prefs.HasKey("ThemeUnlockStatus_" + ShippedThemesP.FOREST));
        Assert.Equal(enough ? gems - 200 : gems, CurrencyManagerP.Instance!.GetCurrentGemsBalance());
        Assert.Equal(enough ? ScreenNamesP.SELECT_THEME : ScreenNamesP.SHOP, UIControllerP.Instance!.Peek());
        Assert.Equal(DefaultThemeP.THEME_NAME, ThemeManagerP.Instance!.currentThemeName);
        if (!enough)
        {
            return;
        }

        host.Run(1.5f);
        var button = host.Find(ShippedThemesP.FOREST)!.GetComponent<ThemeButtonP>()!;
        Assert.True(button.selectButton!.activeSelf);
        Press(host, ShippedThemesP.FOREST);
        Assert.Equal(ShippedThemesP.FOREST, host.Prefs.GetString(ThemeManagerP.CURRENT_THEME_KEY));
        Assert.True(button.activeButton!.activeSelf);
        Assert.False(host.Find(DefaultThemeP.THEME_NAME)!.GetComponent<ThemeButtonP>()!.activeButton!.activeSelf);
    }

    /// <summary>Tests that switching the theme repaints every tagged element of every screen, and the board's cells and the tray's shapes.</summary>
    [Fact]
    public void ThemeRepaintsEveryTaggedElementAndTheBlocks()
    {
        var host = Start();
        UIControllerP.Instance!.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);
        var forest = ShippedThemesP.Settings().allThemeConfigs.Single(c => c.themeName == ShippedThemesP.FOREST);
        ThemeManagerP.Instance!.SetTheme(forest);
        var theme = forest.uiTheme!;

        // What is on screen changes at once; the screens not open yet take the theme as they open.
        AssertPainted(host, theme, 5);
        foreach (var screen in host.Find("Screens")!.transform.Children.ToList())
        {
            screen.gameObject.SetActive(true);
        }

        AssertPainted(host, theme, 120);
        var cell = GamePlayP.Instance!.allRows[0][0];
        Assert.Same(theme.GetSprite("empty"), cell.cellImage!.sprite);
        var shape = GamePlayP.Instance.blockShapeController!.allShapeContainers.First(c => c.blockShape is not null).blockShape!;
        // Blocks carry their colour's mark by default.
        Assert.Same(theme.GetBlockSprite(shape.spriteTag, marked: true), shape.activeBlocks[0].GetComponent<Image>()!.sprite);

        // The theme stays on the next start.
        host.Quit();
        var again = new GameHost(new HostOptions { RethrowExceptions = true, Prefs = host.Prefs });
        PuzzleScene.Register(again.Scenes);
        again.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        again.Step(FRAME);
        Assert.Equal(ShippedThemesP.FOREST, ThemeManagerP.Instance!.currentThemeName);
    }

    private static void AssertTexts(GameHost host, Dictionary<string, string> table, int atLeast)
    {
        var texts = All<LocalizedTextP>(host).Where(t => t is not LocalizedTextFormattedP && t.isActiveAndEnabled).ToList();
        Assert.True(texts.Count > atLeast, $"{texts.Count} texts");
        Assert.All(texts, t => Assert.Equal(t.upperCase ? table[t.textTag].ToUpperInvariant() : table[t.textTag], t.text!.text));
    }

    private static void AssertPainted(GameHost host, UIThemeP theme, int atLeast)
    {
        var colours = All<ImageColorTagP>(host).Where(t => t.isActiveAndEnabled).ToList();
        Assert.True(colours.Count > atLeast, $"{colours.Count} coloured images");
        Assert.All(colours, t => Assert.Equal(theme.GetColor(t.themeTag)!.Value.WithAlpha(t.alpha >= 0 ? t.alpha : theme.GetColor(t.themeTag)!.Value.a), t.image!.color));
        Assert.All(All<TextColorTagP>(host).Where(t => t.isActiveAndEnabled),
            t => Assert.Equal(theme.GetColor(t.themeTag)!.Value.WithAlpha(t.alpha >= 0 ? t.alpha : 1f), t.text!.color.WithAlpha(t.alpha >= 0 ? t.text.color.a : 1f)));
        Assert.All(All<ImageSpriteTagP>(host).Where(t => t.isActiveAndEnabled), t => Assert.Same(theme.GetSprite(t.themeTag), t.image!.sprite));
    }

    /// <summary>Tests the choice of the first theme: the default among the free ones by index, a stored name, and a stored name no longer offered.</summary>
    [Theory]
    [InlineData(1, null, ShippedThemesP.DAYLIGHT)]
    [InlineData(0, ShippedThemesP.CANDY, ShippedThemesP.CANDY)]
    [InlineData(0, "Gone", DefaultThemeP.THEME_NAME)]
    public void FirstThemeIsTheDefaultOrTheStoredOne(int defaultTheme, string? stored, string expected)
    {
        var host = Start(h =>
        {
            var settings = ShippedThemesP.Settings();
            settings.defaultTheme = defaultTheme;
            // A third free theme after an unnamed one that does not count.
            settings.allThemeConfigs = [settings.allThemeConfigs[0], new ThemeConfig { themeName = "", uiTheme = DefaultThemeP.Build(), defaultStatus = 1 }, .. settings.allThemeConfigs[1..]];
            h.Resources.Register(UIThemeSettingsP.RESOURCE_PATH, settings);
            if (stored is not null)
            {
                h.Prefs.SetString(ThemeManagerP.CURRENT_THEME_KEY, stored);
            }
        });
        Assert.Equal(expected, ThemeManagerP.Instance!.currentThemeName);
    }

    /// <summary>Tests that with themes switched off the theme button is gone and the fixed theme still draws the blocks.</summary>
    [Fact]
    public void ThemesOffKeepOneFixedTheme()
    {
        var host = Start(h => h.Resources.Register(UIThemeSettingsP.RESOURCE_PATH, new UIThemeSettingsP { useUIThemes = false }));
        var manager = ThemeManagerP.Instance!;
        Assert.False(manager.UIThemeEnabled);
        Assert.False(manager.hasInitialised);
        Assert.Null(host.Find("Button_Theme"));
        Assert.NotNull(manager.GetBlockSpriteWithTag("red"));
        Assert.False(host.Prefs.HasKey(ThemeManagerP.CURRENT_THEME_KEY));
    }

    /// <summary>Tests the first start's language: the device's when offered, else the default (English); a stored code that is gone falls back to English with a log line.</summary>
    [Theory]
    [InlineData("French", null, "FR", "Jouer")]
    [InlineData("Russian", null, "RU", "Играть")]
    [InlineData("Klingon", null, "EN", "Play")]
    [InlineData("French", "DE", "DE", "Spielen")]
    [InlineData("English", "XX", "EN", "Play")]
    public void FirstLanguageFollowsTheDevice(string device, string? stored, string code, string play)
    {
        var host = Start(h =>
        {
            ((FixedDevice)h.Platform.Device).Language = device;
            if (stored is not null)
            {
                h.Prefs.SetString(LocalizationManagerP.CURRENT_LANG_KEY, stored);
            }
        });
        Assert.Equal(code, LocalizationManagerP.Instance!.currentLanaguage!.languageCode);
        Assert.Equal(play, host.Find("Button_Play")!.transform.Find("Text")!.GetComponent<Text>()!.text);
        Assert.Equal(stored == "XX", host.Log.Lines.Any(l => l.Contains("\"XX\" is not offered", StringComparison.Ordinal)));
    }

    /// <summary>Tests that choosing a language on the language screen changes every localised text at once and moves the checkmark; it stays on the next start.</summary>
    [Fact]
    public void LanguageScreenChangesEveryText()
    {
        var host = Start();
        Press(host, "Button_Language");
        Press(host, "German");
        var german = LocalizationManagerP.ParseTextFile(EnglishTextP.LanguageFile("German")!, null);
        // What is on screen changes at once; the screens not open yet take the language as they open.
        AssertTexts(host, german, 10);
        Assert.True(host.Find("German")!.GetComponent<LanguageButtonP>()!.checkmark!.activeSelf);
        foreach (var screen in host.Find("Screens")!.transform.Children.ToList())
        {
            screen.gameObject.SetActive(true);
        }

        AssertTexts(host, german, 60);
        foreach (var screen in host.Find("Screens")!.transform.Children.ToList())
        {
            screen.gameObject.SetActive(screen.name is ScreenNamesP.HOME_SCREEN or ScreenNamesP.SELECT_LANGAUGE);
        }

        Assert.True(host.Find("German")!.GetComponent<LanguageButtonP>()!.checkmark!.activeSelf);
        Assert.False(host.Find("English")!.GetComponent<LanguageButtonP>()!.checkmark!.activeSelf);
        Assert.Equal("DE", host.Prefs.GetString(LocalizationManagerP.CURRENT_LANG_KEY));
        Press(host, "SelectLangauge_Close");
        Press(host, "Button_GemShop");
        Assert.Equal("Video ansehen für 35 Edelsteine", UIControllerP.Instance!.shopScreen!.GetComponent<ShopScreenP>()!.txtOffer!.text);
    }

    /// <summary>Tests that a language file that lacks a tag, or does not parse, shows those texts in English and says which in the log.</summary>
    [Theory]
    [InlineData("<resources><string name=\"txtPlay\" text=\"Jouer\" /></resources>", "Jouer", "txtTitle")]
    [InlineData("<resources><string name=", "Play", "txtPlay")]
    public void MissingTextsFallBackToEnglish(string file, string play, string loggedTag)
    {
        var host = Start(h =>
        {
            var settings = LocalizationSettingsP.Shipped();
            settings.localizedLanguages[1].localizedTextFile = file;
            h.Resources.Register(LocalizationSettingsP.RESOURCE_PATH, settings);
            ((FixedDevice)h.Platform.Device).Language = "French";
        });
        Assert.Equal(play, host.Find("Button_Play")!.transform.Find("Text")!.GetComponent<Text>()!.text);
        Assert.Equal("Block Puzzle", host.Find("HomeScreen")!.transform.Find("Title")!.GetComponent<Text>()!.text);
        Assert.Contains(host.Log.Lines, l => l.Contains("The French texts lack", StringComparison.Ordinal) && l.Contains(loggedTag, StringComparison.Ordinal));
    }

    /// <summary>Tests that every language file has every tag of the English file, none empty, and keeps the format placeholders.</summary>
    [Theory]
    [InlineData("French")]
    [InlineData("German")]
    [InlineData("Spanish")]
    [InlineData("Russian")]
    public void EveryTagIsTranslated(string language)
    {
        var english = LocalizationManagerP.ParseTextFile(EnglishTextP.XML, null);
        var table = LocalizationManagerP.ParseTextFile(EnglishTextP.LanguageFile(language)!, null);
        Assert.Equal(english.Keys.Order(), table.Keys.Order());
        Assert.All(table, p => Assert.False(string.IsNullOrWhiteSpace(p.Value), p.Key));
        Assert.Contains("{0}", table["txtGems_FR"]);
        Assert.Contains("{0}", table["txtDay_FR"]);
        // Most texts really are translated; a few words are the same in both languages.
        Assert.True(table.Count(p => p.Value != english[p.Key]) > english.Count * 0.85, language);
    }

    /// <summary>Tests that in every language each localised text fits its box at the smallest size it may shrink to (glyphs about 0.6 of the size wide, lines 1.2 high).</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("French")]
    [InlineData("German")]
    [InlineData("Spanish")]
    [InlineData("Russian")]
    public void EveryTextFitsItsBox(string language)
    {
        var host = Start(h => ((FixedDevice)h.Platform.Device).Language = language);
        var table = LocalizationManagerP.ParseTextFile(EnglishTextP.LanguageFile(language)!, null);
        foreach (var localized in All<LocalizedTextP>(host))
        {
            var label = localized.text!;
            string text = localized is LocalizedTextFormattedP ? table[localized.textTag].Replace("{0}", "888", StringComparison.Ordinal) : table[localized.textTag];
            var box = label.rectTransform.rect;
            float size = label.resizeTextForBestFit ? label.resizeTextMinSize : label.fontSize;
            float glyph = size * 0.6f;
            int lines = 1;
            float line = 0f;
            foreach (var word in text.Split(' '))
            {
                float w = word.Length * glyph;
                Assert.True(w <= box.width, $"\"{word}\" of {localized.textTag} is wider than its box in {language}");
                if (line > 0 && line + glyph + w > box.width)
                {
                    lines++;
                    line = w;
                }
                else
                {
                    line += (line > 0 ? glyph : 0) + w;
                }
            }
            Assert.True(lines * size * 1.2f <= box.height + 1f, $"{localized.textTag} needs {lines} lines in {language} ({box.width} x {box.height})");
        }
    }
}
