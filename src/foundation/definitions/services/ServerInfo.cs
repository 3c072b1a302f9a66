using System.Diagnostics.CodeAnalysis;

namespace Varnhold.GameDefine;

/// <summary>Where one real-time server is and which token it expects.</summary>
public readonly record struct ServerInfo(string? Ip, int Port, string? Token)
{
    [MemberNotNullWhen(true, nameof(Ip), nameof(Token))]
    public bool IsValid => !string.IsNullOrEmpty(Ip) && Port >= 0 && !string.IsNullOrEmpty(Token);

    // The generated text would put the token into logs.
    public override string ToString() => FormattableString.Invariant($"{Ip}:{Port}");
}
