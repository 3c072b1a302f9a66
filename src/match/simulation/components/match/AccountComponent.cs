namespace Varnhold.EcsComponent;

/// <summary>Who the local player is. It lives in the default context.</summary>
public sealed class AccountComponent
{
    public int Id { get; set; }

    public string? Token { get; set; }
}
