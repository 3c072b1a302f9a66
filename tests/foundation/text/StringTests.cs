/*
 * Checks that interface texts follow the chosen language and are complete. One test watches a live
 * label, one asks for texts that do not exist, and one goes through the string ids by reflection
 * and compares them across languages.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Varnhold.UI;

namespace Varnhold.Foundation.Tests;

public sealed class StringTests : ClientTest
{
    [Fact]
    public void A_label_follows_a_change_of_language_also_one_made_while_it_was_hidden()
    {
        Client.Show(Kit.Label(out var label, TextStyle.Body, StringDefine.YES));

        Speak(LanguageType.Japanese);
        Assert.Equal(("はい", HanStyle.Japanese), (label.Text, Typography.Instance.HanStyle));

        // A hidden label may miss the change event, so it has to look up its text again when it is
        // shown.
        label.Visible = false;
        Speak(LanguageType.Spanish);
        label.Visible = true;
        Assert.Equal("Sí", label.Text);
    }

    [Fact]
    public void A_missing_text_is_reported_and_reads_as_empty()
    {
        Client.ExpectError("Design string data not found. id: -4");

        Assert.Equal("", StringHelper.GetString(-4));
        // A language value outside the supported ones also gives an empty string instead of
        // throwing.
        Assert.Equal("", StringHelper.GetString((LanguageType)6, StringDefine.YES));
    }

    [Theory]
    [InlineData(typeof(StringDefine))]
    [InlineData(typeof(OverlayStrings))]
    public void Every_named_text_is_there_in_every_language_with_the_same_placeholders(Type names)
    {
        foreach (
            var id in names
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(name => (int)name.GetValue(null)!)
        )
        {
            var texts = Enum.GetValues<LanguageType>()
                .Select(language => StringHelper.GetString(language, id))
                .ToList();
            Assert.All(texts, Assert.NotEmpty);
            // Placeholders are sorted before comparing, since languages may order them
            // differently: "{1} of {0}" and "{0}: {1}" both become "{0}{1}". A missing or repeated
            // one gives a second distinct value and fails.
            Assert.Single(
                texts.DistinctBy(text =>
                    string.Concat(Regex.Matches(text, @"\{\d\}").Select(found => found.Value).Order())
                )
            );
        }
    }

    private static void Speak(LanguageType language)
    {
        // The language is set before the event goes out, because listeners read it as they
        // refresh.
        Localization.Instance.Language = language;
        GameEvents.OnLanguageChange.Dispatch();
    }
}
