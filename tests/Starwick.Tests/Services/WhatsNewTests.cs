/*
 * Checks in four languages that the what's-new message has one "- " line for each change key, in
 * key order.
 */
using Starwick.Core;
using Starwick.Services;

namespace Starwick.Tests.Services;

/// <summary>The what's-new box tells the player what the release brings, in the player's language.</summary>
public sealed class WhatsNewTests : ServicesTest
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    [InlineData("ChineseSimplified")]
    [InlineData("Portuguese")]
    public void TheNews_IsFourTranslatedLines(string language)
    {
        LocalizableText.setCurrentLanguage(language);
        var lines = WhatsNew.Message.Split('\n');
        // Comparing the counts first keeps the index below within ChangeKeys.
        Assert.Equal(WhatsNew.ChangeKeys.Length, lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            // Looking the key up in the named language makes a missing translation fail.
            Assert.True(LocalizableText.TryGetText(WhatsNew.ChangeKeys[i], language, out var text), $"{WhatsNew.ChangeKeys[i]} has no {language} text");
            Assert.Equal("- " + text, lines[i]);
        }
    }
}
