/*
 * Defines the screens command, which tours areas of the game in one language and size and saves
 * the pictures in a folder. Run turns the options into checked values and then calls Tour.Take for
 * one area after another. Faults are printed without stopping the later areas, and a single one
 * makes the exit code 1.
 */
using System.Globalization;
using Varnhold.GameDefine;

namespace Varnhold.Devkit;

/// <summary>Plays through the real game and saves a picture of every screen and popup.</summary>
internal static class ScreensCommand
{
    public static readonly Command Command = new(
        "screens",
        "DIR [--language en_us] [--size 1280x720] [--area NAME]",
        Run
    );

    private static int Run(Arguments arguments)
    {
        var language = ReadLanguage(arguments.Text("--language") ?? "en_us");
        var size = ReadSize(arguments.Text("--size") ?? "1280x720");
        var only = arguments.Text("--area");
        // Without --area all are kept. A name must match exactly, case included, and an unknown
        // one leaves none, which brings up the list of names.
        var areas = Array.FindAll(TourArea.All, area => only is null || area.Name == only);
        if (areas.Length == 0)
            throw new UsageException($"The areas are {string.Join(", ", TourArea.All.Select(area => area.Name))}.");
        var folder = Directory.CreateDirectory(arguments.Rest(1, 1)[0]).FullName;

        // Stays open until the last area is done, as the tours open their windows while it is
        // held.
        using var display = OwnDisplay.OpenUnlessPresent(size);
        var faults = 0;
        foreach (var area in areas)
        {
            foreach (var fault in Tour.Take(area, language, size, folder))
            {
                Console.Error.WriteLine(fault);
                faults++;
            }
        }
        return faults == 0 ? 0 : 1;
    }

    private static LanguageType ReadLanguage(string code) =>
        code switch
        {
            "en_us" => LanguageType.English,
            "zh_tw" => LanguageType.TraditionalChinese,
            "zh_cn" => LanguageType.SimplifiedChinese,
            "ja_jp" => LanguageType.Japanese,
            "es_es" => LanguageType.Spanish,
            "pt_pt" => LanguageType.Portuguese,
            _ => throw new UsageException("The languages are en_us, zh_tw, zh_cn, ja_jp, es_es and pt_pt."),
        };

    private static (int Width, int Height) ReadSize(string text)
    {
        // Exactly two parts are accepted, so "1280" and "1280x720x2" both end in the usage
        // message.
        return text.Split('x') is [var width, var height] && Side(width) is { } across && Side(height) is { } down
            ? (across, down)
            : throw new UsageException($"--size needs two numbers from 240 to 8192, as in 1280x720, not \"{text}\".");

        // Null stands for both a text that is no whole number and one out of range: 240 passes,
        // 239 does not.
        static int? Side(string number) =>
            int.TryParse(number, CultureInfo.InvariantCulture, out var pixels) && pixels is >= 240 and <= 8192
                ? pixels
                : null;
    }
}
