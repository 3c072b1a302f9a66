/*
 * Shows the Japanese strings that contain a phrase mark through EverySentence.Faults and fails
 * with a list of what LineEnds.Fault rejects.
 */
namespace Varnhold.Journeys.Tests;

public sealed class JapaneseLineTests
{
    [Fact]
    public void Every_japanese_sentence_ends_its_lines_between_phrases_in_a_dialog_and_a_toast_at_every_size()
    {
        var faults = EverySentence.Faults(
            LanguageType.Japanese,
            text => text.Contains(PhraseMarks.Mark),
            LineEnds.Fault
        );

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
