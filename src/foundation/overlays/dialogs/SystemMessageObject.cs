namespace Varnhold.Foundation;

/// <summary>One dialog, shown or waiting for its turn.</summary>
/// <param name="OkCallback">Runs on OK or Yes.</param>
/// <param name="CancelCallback">Runs on Cancel or No.</param>
public sealed record SystemMessageObject(
    SystemMessageType MsgType,
    string MsgTitle,
    string MsgContent,
    Action? OkCallback = null,
    Action? CancelCallback = null
);

public enum SystemMessageType
{
    YesNoMessage = 1,
    OkCancelMessage = 2,
    OkMessage = 3,
    NoButtonMessage = 4,
    CancelMessage = 5,
}
