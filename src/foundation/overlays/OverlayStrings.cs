/*
 * Ids of texts that are looked up through StringHelper.
 */
namespace Varnhold.Foundation;

internal static class OverlayStrings
{
    public const int Loading = 20100;
    /// <summary>
    /// Formatted with a whole percentage, such as 42 for a share of 0.42.
    /// </summary>
    public const int Downloading = 20101;
    public const int DownloadFailed = 20102;
    public const int DownloadUnreadable = 20103;

    public const int DuneTip = 20110;
    public const int IronBoxTip = 20111;
    public const int GolemTip = 20112;
    public const int TeamTip = 20113;
    public const int SpecialSkillTip = 20114;
}
