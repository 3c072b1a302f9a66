using Varnhold.GameDefine;

namespace Varnhold.Devkit.Tests;

public sealed class TourTests
{
    // test.sh takes the tour in English, with a window. Japanese goes at every size, for at each width its lines
    // must end between phrases, in the fonts that draw them; Chinese, which ends its lines between marked words too,
    // goes at two.
    [Theory]
    [InlineData(LanguageType.TraditionalChinese, 1024, 768)]
    [InlineData(LanguageType.SimplifiedChinese, 2560, 1080)]
    [InlineData(LanguageType.Japanese, 1280, 720)]
    [InlineData(LanguageType.Japanese, 1024, 768)]
    [InlineData(LanguageType.Japanese, 2560, 1080)]
    [InlineData(LanguageType.Spanish, 1280, 720)]
    [InlineData(LanguageType.Portuguese, 1024, 768)]
    public void Every_screen_has_room_for_its_texts_and_logs_no_error(LanguageType language, int width, int height)
    {
        var faults = TourArea.All.SelectMany(area => Tour.Take(area, language, (width, height), folder: null)).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
