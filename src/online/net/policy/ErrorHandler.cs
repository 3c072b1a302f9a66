using static Varnhold.Utility.Design.DesignServerResponseData;

namespace Varnhold.Utility.Network;

/// <summary>The response policy: looks a response up in the server-response table and does what its row says.</summary>
public sealed class ErrorHandler<T>
{
    private readonly Action<T>? _onSuccess;
    private readonly Action<T>? _onFail;
    private readonly Action? _onRetry;
    private readonly Func<T, int> _funcGetId;

    internal ErrorHandler(Action<T>? onSuccess, Action<T>? onFail, Action? onRetry, Func<T, int> funcGetId) =>
        (_onSuccess, _onFail, _onRetry, _funcGetId) = (onSuccess, onFail, onRetry, funcGetId);

    /// <param name="canGiveUp">A box that offers a retry has a Cancel too, which fails the call.</param>
    public void Handle(T response, bool canGiveUp = false)
    {
        var responseId = _funcGetId(response);
        var table = ResponseRows.Table;
        var row = table.GetData(responseId) ?? table.Row(ResponseRows.IdOf(ResponseRows.UndefinedError));
        if (row.Code == CodeType.RunSuccess)
        {
            _onSuccess?.Invoke(response);
            return;
        }

        var cloud = response as Response ?? (response as LambdaResponseMessage)?.Response;
        new FailureReaction(
            row,
            responseId,
            cloud?.ServerInfo,
            () => _onFail?.Invoke(response),
            _onRetry,
            canGiveUp
        ).Run();

        if (response is not LogReportResponse)
        {
            var text = cloud?.SourceString ?? (response as IResponseMessage)?.Message ?? "";
            ErrorReporter.Report(row.LogLevel, responseId, text);
        }
    }
}
