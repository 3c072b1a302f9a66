/*
 * Holds the asset paths that Kit.Icon takes and hands on to Kit.Picture, which loads the image.
 * They are constants, so code in another assembly keeps the old path until it is rebuilt.
 */
namespace Varnhold.UI;

/// <summary>The plain cream signs that go on buttons.</summary>
public static class Icons
{
    public const string Check = "UI/Icon/Check";
    public const string Close = "UI/Icon/Close";
    public const string Copy = "UI/Icon/Copy";
    public const string Down = "UI/Icon/Down";
    public const string Up = "UI/Icon/Up";
    public const string Edit = "UI/Icon/Edit";
    public const string Gear = "UI/Icon/Gear";
    public const string Info = "UI/Icon/Info";
    public const string Left = "UI/Icon/Left";
    public const string Plus = "UI/Icon/Plus";
    public const string Question = "UI/Icon/Question";
    public const string Refresh = "UI/Icon/Refresh";
    public const string Right = "UI/Icon/Right";
    public const string Send = "UI/Icon/Send";
    public const string Play = "UI/Icon/Play";
    /// <summary>
    /// Kit.Spinner turns this one from 0 to -360 at an even pace without reversing, so each turn
    /// ends where the next begins.
    /// </summary>
    public const string Spinner = "UI/Icon/Spinner";
}
