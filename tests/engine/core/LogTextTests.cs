/*
 * Checks that LogText.Escape turns line breaks, control and direction characters into visible
 * backslash codes, while ordinary text in several scripts and an emoji pass unchanged.
 */
namespace Varnhold.Engine.Tests;

public sealed class LogTextTests
{
    /// <summary>
    /// With keepsLines true the line feed survives, yet the direction override behind it is still
    /// written out.
    /// </summary>
    [Theory]
    [InlineData("Ann", false, "Ann")]
    [InlineData("¡Vamos! 行こう 🙂", false, "¡Vamos! 行こう 🙂")]
    [InlineData("evil\u202Egnp.exe", false, @"evil\u202Egnp.exe")]
    [InlineData("cut\0off", false, @"cut\0off")]
    [InlineData("one\r\nERROR: forged", false, @"one\r\nERROR: forged")]
    [InlineData("\u2066hidden\u2069\u200F\u001B[2J\u2028", false, @"\u2066hidden\u2069\u200F\u001B[2J\u2028")]
    [InlineData("at A\n  at B\u202E", true, "at A\n  at B\\u202E")]
    public void Text_from_outside_stays_on_its_line_and_in_its_direction(
        string text,
        bool keepsLines,
        string written
    ) => Assert.Equal(written, LogText.Escape(text, keepsLines));
}
