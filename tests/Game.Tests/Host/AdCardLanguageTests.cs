/*
 * Creates each advertisement card template in a headless game, once per language, and checks which
 * script its texts are written in. The language flag is static, so it is set before the card
 * exists and put back in the finally block. GameState.Reset comes before the flag is set, so that
 * the chosen language is the one in force.
 */
using Game.Core.Lang;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Host;

/// <summary>The desktop's advertisement cards speak the run's language only, as every screen of the game does.</summary>
public class AdCardLanguageTests
{
    [Theory]
    [InlineData("Host/Interstitial", true)]
    [InlineData("Host/Interstitial", false)]
    [InlineData("Host/RewardedVideo", true)]
    [InlineData("Host/RewardedVideo", false)]
    public void An_advertisement_card_shows_no_word_of_the_other_language(string template, bool chinese)
    {
        bool was = LanguageLocalization.IsChinese;
        // a fresh run first: it has set no language yet
        GameState.Reset();
        LanguageLocalization.IsChinese = chinese;
        try
        {
            using var game = new HeadlessGame("Smoke");
            game.Frames(1);
            var card = EngineObject.Instantiate(Resources.Load<GameObject>(template));
            game.Frames(2);
            // Inactive texts count too, while a text without letters, such as "5", belongs to
            // neither language and is dropped.
            var words = card.GetComponentsInChildren<Text>(true).Select(t => t.Value).Where(v => v.Any(char.IsLetter)).ToList();
            Assert.NotEmpty(words);
            foreach (var w in words)
            {
                bool cjk = w.Any(c => c >= 0x2E80);
                bool latin = w.Any(c => c is >= 'A' and <= 'z');
                Assert.True(chinese ? cjk && !latin : latin && !cjk, $"'{w}' on {template} in {(chinese ? "Chinese" : "English")}");
            }
        }
        finally { LanguageLocalization.IsChinese = was; }
    }
}
