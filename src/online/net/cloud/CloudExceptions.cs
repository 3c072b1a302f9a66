using System.Net;

namespace Varnhold.Utility.Aws;

/// <summary>A cloud service refused a call.</summary>
internal abstract class CloudServiceException(CloudError error) : Exception($"{error.Code}: {error.Message}")
{
    public string ErrorCode => error.Code;

    public HttpStatusCode Status => error.Status;
}

/// <summary>The function service refused a call.</summary>
internal sealed class LambdaException(CloudError error) : CloudServiceException(error);

/// <summary>The identity service refused a call.</summary>
internal sealed class CognitoException(CloudError error) : CloudServiceException(error);
