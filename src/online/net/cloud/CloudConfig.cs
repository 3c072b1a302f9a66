namespace Varnhold.Utility.Aws;

/// <summary>Where the cloud services are. An endpoint is a full address, or a path on the backend.</summary>
public sealed class CloudConfig
{
    public static CloudConfig Instance => ConfigManager.Get<CloudConfig>();

    public string Region { get; set; } = "";
    public string DevelopIdentityPoolId { get; set; } = "";
    public string ReleaseIdentityPoolId { get; set; } = "";

    /// <summary>Empty for Amazon Cognito itself.</summary>
    public string IdentityEndpoint { get; set; } = "";

    /// <summary>Empty for AWS Lambda itself.</summary>
    public string FunctionEndpoint { get; set; } = "";

    /// <summary>The page that tells a bug report the device's public address.</summary>
    public string AddressEchoPage { get; set; } = "";

    /// <summary>The page on which a developer can try the version check.</summary>
    public string TestGooglePlayEn { get; set; } = "";

    /// <summary>The id code of a record that has not logged in yet.</summary>
    public string DebugIdCode { get; set; } = "";

    internal Uri IdentityAddress => Address(IdentityEndpoint, "cognito-identity");

    internal Uri FunctionAddress => Address(FunctionEndpoint, "lambda");

    private Uri Address(string endpoint, string service) =>
        new(
            endpoint.Length == 0
                ? $"https://{service}.{Region}.amazonaws.com/"
                : ConfigManager.ConnectionConfig.Resolve(endpoint).TrimEnd('/') + "/"
        );
}
