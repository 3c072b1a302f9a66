using System.Globalization;

namespace Varnhold.Foundation;

/// <summary>Times as seconds since 1970, the form in which the servers and the settings store keep them.</summary>
public static class DateTimeTransfer
{
    public static readonly DateTime REFERENCE_DATE_TIME = new(1970, 1, 1);
    public static readonly TimeSpan LocalToServerShift = TimeSpan.Zero;

    public static double ToDouble(DateTime time) => (time - REFERENCE_DATE_TIME).TotalSeconds;

    public static DateTime ToDateTime(double timeSeconds) => REFERENCE_DATE_TIME.AddSeconds(timeSeconds);

    public static DateTime ToDateTime(string timeString) =>
        ToDateTime(double.Parse(timeString, NumberStyles.Float, CultureInfo.InvariantCulture));

    public static DateTime ToServer(DateTime localTime) => localTime + LocalToServerShift;
}
