namespace Varnhold.Journeys.Tests;

/// <summary>
/// Every Chinese and Japanese sentence, in a dialog and a toast at every size of the window, ends its lines between
/// the words or phrases it marks and leaves no word alone on a line.
/// </summary>
public sealed class PhrasedLineTests
{
    [Theory]
    [InlineData(LanguageType.Japanese)]
    [InlineData(LanguageType.SimplifiedChinese)]
    [InlineData(LanguageType.TraditionalChinese)]
    public void Every_marked_sentence_ends_its_lines_between_phrases_in_a_dialog_and_a_toast_at_every_size(
        LanguageType language
    )
    {
        var faults = EverySentence.Faults(language, text => text.Contains(PhraseMarks.Mark), LineEnds.Fault);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
