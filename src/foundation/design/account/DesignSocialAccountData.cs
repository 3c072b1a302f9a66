namespace Varnhold.Utility.Design;

/// <summary>A sign-in provider; the id is its <see cref="ProviderType"/>.</summary>
public sealed class DesignSocialAccountData : DesignDataBase
{
    [Column("provider_name")]
    public string ProviderName { get; init; } = "";
}

public sealed class DesignSocialAccountTable : DesignTableBase<DesignSocialAccountData>;
