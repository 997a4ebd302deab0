using Cradlewood.Engine.Core;

namespace Tessellon.Tests;

/// <summary>Tests that the default theme and the English text file hold what the puzzle looks up.</summary>
public class ThemeAndTextTests
{
    /// <summary>Tests that every text tag the code asks for has an English text.</summary>
    [Theory]
    [InlineData("txtGameOver_gridfull")]
    [InlineData("txtGameOver_timeover")]
    [InlineData("txtGameOver_bombexplode")]
    [InlineData("txtQuitTitle")]
    [InlineData("txtQuitConfirm")]
    [InlineData("txtYes")]
    [InlineData("txtNo")]
    [InlineData("txtOk")]
    [InlineData("txtTimeTip1")]
    [InlineData("txtTimeTip2")]
    [InlineData("txtBombTip")]
    [InlineData("txtGems_FR")]
    [InlineData("txtDay_FR")]
    [InlineData("txtTutorial1")]
    [InlineData("txtTutorial2")]
    [InlineData("txtTutorial3")]
    public void EnglishFileHasEveryCodeTag(string tag)
    {
        var table = LocalizationManagerP.ParseTextFile(EnglishTextP.XML, null);
        Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(tag)), tag);
    }

    /// <summary>Tests that the two format texts take their one value.</summary>
    [Theory]
    [InlineData("txtGems_FR", 35, "35")]
    [InlineData("txtDay_FR", 3, "3")]
    public void FormatTextsTakeTheirValue(string tag, int value, string expected)
    {
        var text = LocalizationManagerP.ParseTextFile(EnglishTextP.XML, null)[tag];
        Assert.Contains(expected, string.Format(System.Globalization.CultureInfo.InvariantCulture, text, value));
    }

    /// <summary>Tests that a damaged text file gives an empty table and a log line, and odd elements are skipped.</summary>
    [Theory]
    [InlineData("<resources><string name=\"a\" text=\"A\"", 0, true)]
    [InlineData("<resources><string text=\"no name\"/><string name=\"b\"/><other name=\"c\" text=\"C\"/><string name=\"d\" text=\"D\"/><string name=\"d\" text=\"again\"/></resources>", 1, false)]
    public void DamagedTextFileIsReadSafely(string xml, int count, bool logged)
    {
        var log = new GameLog();
        var table = LocalizationManagerP.ParseTextFile(xml, log);
        Assert.Equal(count, table.Count);
        Assert.Equal(logged, log.Lines.Any(l => l.Contains("Text file could not be read", StringComparison.Ordinal)));
        if (count == 1)
        {
            Assert.Equal("D", table["d"]);
        }
    }

    /// <summary>Tests that every block tag of both shape sets, the empty cell and the bomb have a picture in the default theme.</summary>
    [Fact]
    public void DefaultThemeDrawsEveryBlockTag()
    {
        var theme = DefaultThemeP.Build();
        var tags = ShapeCatalogP.Standard().Concat(ShapeCatalogP.Advanced()).Select(s => s.blockSpriteTag)
            .Append(PuzzleGameP.DEFAULT_EMPTY_CELL_TAG).Append("bomb").Distinct();
        Assert.All(tags, tag => Assert.NotNull(theme.GetSprite(tag)));
        // Block tags go into saved boards, whose entries are split at ',' and '-'.
        Assert.All(tags, tag => Assert.True(tag.IndexOfAny([',', '-']) < 0, tag));
    }

    /// <summary>Tests that the colour tags the theme screens and the daily reward read are in the default theme.</summary>
    [Theory]
    [InlineData("GPBG")]
    [InlineData("PopUpText")]
    [InlineData("PopUpButton")]
    [InlineData("UnlockThemeButton")]
    [InlineData("PopUpTitle")]
    [InlineData("DCReward")]
    [InlineData("DCCollectBorder")]
    public void DefaultThemeHasCodeColourTags(string tag) => Assert.NotNull(DefaultThemeP.Build().GetColor(tag));
}
